/*
 * Checks that a new rectangle width rescales the skeleton without a frame in between, by shorter
 * side over longer side: 100 / 200 gives 0.5, and 400 / 200 gives 2, held to 1 unless enlargement
 * is allowed.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class UISkeletonSizerTests
{
    [Theory]
    [InlineData(100, false, 0.5f)]
    [InlineData(400, false, 1)]
    [InlineData(400, true, 2)]
    public void TheSkeletonsLongerSideFitsTheRectanglesShorterSide(float width, bool allowEnlargement, float scale)
    {
        using var host = new HeadlessHost();
        var view = new SkeletonGraphic { data = new SkeletonData { size = new Vector2(200, 100) } };
        var sizer = new UISkeletonSizer { skeletonView = view, allowEnlargement = allowEnlargement };
        new SceneObject { UIRect.Sized(10, 400), view, sizer }.Place();

        sizer.rect.width = width;

        Assert.Equal(new Vector3(scale), sizer.sceneObject.localScale);
    }
}
