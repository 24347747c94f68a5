/*
 * Puts a vertical list on the first of two horizontally turned pages and drives both with one
 * finger. A vertical drag must scroll the list, and a sideways fling that starts on the same list
 * must reach the pager.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class NestedPagingTests : CanvasFixture
{
    [Fact]
    public void AListOnAPageScrollsOneWayAndTurnsThePageTheOtherWay()
    {
        var content = Sheet("pages").With(new HorizontalLayout { childHeights = ChildSizing.Fill });
        var pages = new PageScrollHandler { panelParent = content.rect! };
        var rows = Box("rows", 200, 200, 400, 2000);
        var list = new ScrollRectNested { content = rows.rect!, horizontal = false };
        var viewport = Box("viewport", width: 400, height: 400)
            .With(pages, new PageScroller { pageChangeHandler = pages }).With(content).Place(canvas.sceneObject);
        pages.AddPanel(Box("first").With(list).With(rows).rect!);
        pages.AddPanel(Box("second").rect!);
        host.Step();

        driver.Drag(new Vector2(500, 400), new Vector2(500, 600));
        Assert.True(rows.position.Y > 650);
        driver.Fling(new Vector2(600, 500), new Vector2(450, 500));
        driver.Wait(1.1);

        Assert.Equal(0, Vector2.Distance(Aim.CenterOf(viewport), Aim.CenterOf(driver.Find("second"))), 0.1);
        // Passing the fling on to the pager must not leave the list switched off.
        Assert.True(list.enabled);
    }
}
