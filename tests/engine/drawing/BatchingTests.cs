using SkiaSharp;

namespace Tervanholt.Engine.Tests;

public sealed class BatchingTests
{
    [Theory]
    [InlineData(1024)]
    [InlineData(300)]
    public void BatchingLeavesThePictureAsItWasEvenWhenThePageIsTooSmall(int pageSide)
    {
        using var host = new HeadlessHost(width: 400, height: 300);
        using var batch = new SpriteBatch(SKSurface.Create(new SKImageInfo(pageSide, pageSide)));
        var toys = new SpriteSheet("items").sprites.Values.Take(60).Select(Toy).ToList();
        toys[20].Require<Renderer>().mask = new SpriteMask { sprite = "ui/disc" }.As(out var mask);
        toys[20].Add(new SceneObject { mask }.Scaled(0.4f));
        toys[30].Add(new LineRenderer { points = [new(-5, 0), new(5, 0)], width = 0.5f });
        toys[40].Require<Renderer>().material.blend = BlendMode.Multiply;
        new SceneObject { new Camera { orthographicSize = 3 }, toys }.Place();
        var plain = Picture.Take();

        // The first frame fills the page, and the second draws from it.
        Assert.Equal(0, Picture.Take(batch).DifferenceFrom(plain));
        Assert.InRange(Picture.Take(batch).DifferenceFrom(plain), 0, 0.003);
    }

    // Something that grows past a size gets its new picture from other cores, and that picture joins the page only after
    // the frame it arrives in. For that frame the size before stands in from the page, rather than a draw of its own.
    [Fact]
    public void APictureArrivingAtANewSizeLetsTheSizeBeforeStandInFromThePageForOneFrame()
    {
        using var host = new HeadlessHost(width: 400, height: 300);
        using var batch = new SpriteBatch(SKSurface.Create(new SKImageInfo(1024, 1024)));
        var toy = new SpriteSheet("items").sprites.Values.First();
        var shown = new SceneObject { new SpriteRenderer { sprite = toy } }.Scaled(4);
        new SceneObject { new Camera { orthographicSize = 3 }, shown }.Place();
        var whole = Picture.Take();
        toy.Unload();
        shown.Scaled(1);
        Picture.Take(batch);
        Picture.Take(batch);

        try
        {
            // Drawn elsewhere only once that frame is over, however quick the other cores are.
            var held = new List<Action>();
            SpriteLibrary.drawingTimePerFrame = TimeSpan.FromHours(1);
            DrawingThreads.executor = held.Add;
            shown.Scaled(4);
            Picture.Take(batch);
            held.ForEach(work => work());

            var arrival = Picture.Take(batch);
            Assert.True(arrival.CountColors() > 1, "the toy was left out");
            Assert.True(arrival.DifferenceFrom(whole) > 0.003, "the new picture was drawn by itself");
            Assert.InRange(Picture.Take(batch).DifferenceFrom(whole), 0, 0.003);
        }
        finally
        {
            SpriteLibrary.drawingTimePerFrame = TimeSpan.MaxValue;
        }
    }

    static SceneObject Toy(Sprite sprite, int index)
    {
        var color = index % 3 == 0 ? new Color(0.3f, 1, 0.6f, 0.7f) : Color.White;
        return new SceneObject { new SpriteRenderer { sprite = sprite, color = color, flipX = index % 4 == 0 } }
            .At(Rng.Range(-3f, 3), Rng.Range(-2.5f, 2)).Turned(index % 2 * 7 * index);
    }
}
