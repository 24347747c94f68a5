/*
 * Draws toys from a sprite sheet, hides them, and takes enough pictures for their protection to
 * lapse, then reads how many bytes the library still keeps. Each picture taken counts as a frame,
 * so TakePictures is how time passes here. The budget and the kept pixels are static and outlive a
 * test: the constructor empties them first, and Dispose puts the budget back to null.
 */
namespace Tervanholt.Engine.Tests;

/// <summary>The pixels of pictures that are kept for drawing again, within a budget in bytes.</summary>
public sealed class PictureBudgetTests : IDisposable
{
    // A picture drawn within two seconds is kept whatever the budget.
    const int FramesUntilUnprotected = 121;

    readonly HeadlessHost host = new(width: 400, height: 300);

    public PictureBudgetTests()
    {
        new SceneObject { new Camera { orthographicSize = 3 } }.Place();
        // Starts from nothing kept, whatever earlier tests drew.
        SpriteLibrary.imageBudget = 0;
        // With a budget of zero, pictures go only once they have been undrawn long enough, so this
        // many frames must pass before the budget is lifted.
        TakePictures(FramesUntilUnprotected);
        SpriteLibrary.imageBudget = long.MaxValue;
    }

    public void Dispose()
    {
        SpriteLibrary.imageBudget = null;
        host.Dispose();
    }

    [Fact]
    public void PastTheBudgetThePictureDrawnLongestAgoGoesFirstAndWhatIsOnScreenStays()
    {
        Assert.Equal(0, SpriteLibrary.imageBytes);
        var toys = new SpriteSheet("items").sprites.Values.Take(3)
            .Select((toy, index) => new SceneObject { new SpriteRenderer { sprite = toy } }.At(2 * index - 2, 0))
            .ToList();
        // The toys are placed one at a time, with a picture after each, so the growth in kept
        // bytes is that toy's own size.
        var bytes = toys.Select(toy =>
        {
            var before = SpriteLibrary.imageBytes;
            toy.Place();
            Picture.Take();
            return SpriteLibrary.imageBytes - before;
        }).ToList();
        Assert.All(bytes, size => Assert.True(size > 0));

        toys[0].SetActive(false);
        // The ten frames between hiding the first toy and the second make the first the one drawn
        // longest ago.
        TakePictures(10);
        toys[1].SetActive(false);
        SpriteLibrary.imageBudget = bytes[1] + bytes[2];
        TakePictures(FramesUntilUnprotected);
        // The budget holds exactly two toys, so dropping the oldest is enough, although the second
        // has lost its protection too.
        Assert.Equal(bytes[1] + bytes[2], SpriteLibrary.imageBytes);

        SpriteLibrary.imageBudget = 0;
        Picture.Take();
        // At zero the second toy goes as well, while the third stays over budget because it is
        // still drawn.
        Assert.Equal(bytes[2], SpriteLibrary.imageBytes);
    }

    [Fact]
    public void APictureThatWentOverTheBudgetIsDrawnAgainAsSharpAsBefore()
    {
        var toy = new SceneObject { new SpriteRenderer { sprite = new SpriteSheet("items").sprites.Values.First() } }
            .Place();
        var sharp = Picture.Take();
        toy.SetActive(false);
        SpriteLibrary.imageBudget = 0;
        TakePictures(FramesUntilUnprotected);
        Assert.Equal(0, SpriteLibrary.imageBytes);

        toy.SetActive(true);
        Assert.Equal(0, Picture.Take().DifferenceFrom(sharp));
    }

    [Fact]
    public void UnsetTheBudgetIsTheScreensOfPicturesThatHousekeepingKeeps()
    {
        var toy = new SceneObject { new SpriteRenderer { sprite = new SpriteSheet("items").sprites.Values.First() } }
            .Place();
        Picture.Take();
        toy.SetActive(false);
        SpriteLibrary.imageBudget = null;
        TakePictures(FramesUntilUnprotected);
        Assert.True(SpriteLibrary.imageBytes > 0, "a toy was freed although four screens of pixels hold it");

        // The toy is already past its protection, so with no screens kept a single further picture
        // is enough to free it.
        MemoryHousekeeping.settings = new HousekeepingSettings { screensOfPicturesKept = 0 };
        Picture.Take();
        Assert.Equal(0, SpriteLibrary.imageBytes);
    }

    static void TakePictures(int count)
    {
        for (var i = 0; i < count; i++)
            Picture.Take();
    }
}
