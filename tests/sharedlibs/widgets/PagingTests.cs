/*
 * Tests a row or stack of pages that scrolls by swipe or by call, along with its dots, resizing,
 * trimming and nested scroll views. ShowPages sets the pages and scroller fields and must run
 * before Swipe or AssertShows; the one test without a layout builds its own pages. Moves play out
 * over time, so a test waits before checking where they end. AssertShows then compares the page's
 * place, the selected index and the lit dot.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class PagingTests : CanvasFixture
{
    const float PageSize = 400;

    /// <summary>
    /// The centre of the viewport, which spans 500 to 900 across and 300 to 700 upwards. Swipes
    /// start here so that they land on the pages.
    /// </summary>
    static readonly Vector2 Middle = new(700, 500);

    PageScrollHandler pages = null!;
    PageScroller scroller = null!;

    /// <summary>
    /// Pages lie 440 apart, 400 plus a tenth for spacing. A quick 100 turns the page, while a slow
    /// drag needs more than half, 220: 280 reaches page 2 and 180 falls back to 1. The end pages
    /// stay put.
    /// </summary>
    [Theory]
    [InlineData(1, -100, 0.1, 2)]
    [InlineData(1, 100, 0.1, 0)]
    [InlineData(0, 100, 0.1, 0)]
    [InlineData(4, -100, 0.1, 4)]
    [InlineData(1, -280, 2, 2)]
    [InlineData(1, -180, 2, 1)]
    public void AFlickTurnsThePageAndASlowDragSettlesOnTheClosest(int from, float x, double seconds, int to)
    {
        ShowPages(new HorizontalLayout());
        pages.ScrollToPanel(from, instant: true);
        // Recording starts after the jump to the first page, so only the swipe is seen. It is
        // reported once even when it ends on the page it began on; the 5 is the number of pages.
        var changes = Record(pages.onPageChangeTriggered);

        Swipe(new Vector2(x, 0), seconds);
        driver.Wait(1.1);

        Assert.Equal([(from, to, 5)], changes);
        AssertShows(to);
    }

    [Fact]
    public void AStackRunsUpwardsAndIgnoresDragsAcrossIt()
    {
        ShowPages(new VerticalLayout());
        (scroller.scrollHorizontal, scroller.scrollVertical) = (false, true);

        Swipe(new Vector2(-150, 0), 0.1);
        Assert.False(pages.isChangingPage);
        // Pages run upwards, so pulling down by 150 brings in the one above, page 1.
        Swipe(new Vector2(0, -150), 0.1);
        driver.Wait(1.1);

        AssertShows(1);
    }

    [Fact]
    public void OnlyTheLastMoveCallsBackAndAnInstantMoveStopsTheOneRunning()
    {
        ShowPages(new HorizontalLayout());
        var arrivals = new List<int>();
        // Five pages have indexes 0 to 4, so 5 is refused.
        Assert.False(pages.ScrollToPanel(5, instant: false));

        pages.ScrollToPanel(1, () => arrivals.Add(1));
        pages.ScrollToPanel(2, () => arrivals.Add(2));
        driver.Wait(1.1);
        pages.ScrollToPanel(4, () => arrivals.Add(4));
        driver.Wait(0.15);
        // Proves that the move from 2 to 4 is under way when the instant one cuts in. Its callback
        // must then never run, even after the full time has passed.
        Assert.InRange(pages.panelScrollPosition, 2.1f, 3.9f);
        pages.ScrollToPanel(0, instant: true);
        driver.Wait(1.1);

        Assert.Equal([2], arrivals);
        AssertShows(0);
    }

    [Fact]
    public void PagesThatAreStillGlidingCanBeCaught()
    {
        ShowPages(new HorizontalLayout());
        pages.ScrollToNext(instant: false);
        driver.Wait(0.5);

        driver.Press(Middle);
        driver.MoveTo(Middle + new Vector2(150, 0));
        driver.Wait(0.3);

        // Page 1 has to stay where the pointer took it, up to 150 right of the middle. A glide
        // still running would have drawn it back towards 0.
        Assert.InRange(Aim.CenterOf(driver.Find("page 1")).X - Middle.X, 120, 150);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSelectedPageStaysInViewThroughAResizeEvenWhileHidden(bool active)
    {
        ShowPages(new HorizontalLayout());
        pages.ScrollToPanel(3, instant: true);
        var changes = Record(pages.onPageChangeTriggered);

        pages.sceneObject.SetActive(active);
        // In the second case the width changes while the pages are hidden, so they must catch up
        // when shown again.
        pages.sceneObject.rect!.width = 300;
        pages.sceneObject.SetActive(true);
        driver.Wait(0.3);

        AssertShows(3);
        // Five pages and four gaps of a tenth make 5.4 page widths, 1620 at the new width of 300.
        Assert.Equal(5.4 * 300, pages.panelParent.width, 0.01);
        Assert.Empty(changes);
    }

    [Fact]
    public void TrimmingPagesWithoutALayoutLeavesTheirShapeAlone()
    {
        var content = Sheet("content");
        pages = new PageScrollHandler { panelParent = content.rect!, spacingAmount = 0.1f };
        Show(Box("viewport", Middle.X, Middle.Y, PageSize, PageSize).With(pages).With(content));
        for (var i = 0; i < 3; i++)
            pages.AddPanel(Sheet($"page {i}").rect!);

        pages.SetMaxPanels(2);
        host.Step();

        // With no layout on the content, trimming must not resize it: its anchors stay stretched
        // and the pages keep the height of the viewport.
        Assert.Equal(Vector2.One, content.rect!.anchorMax);
        Assert.Equal(PageSize, driver.Find("page 1").rect!.height, 0.01);
    }

    [Fact]
    public void TrimmingDestroysPagesAndDotsAndSelectsTheLastLeft()
    {
        ShowPages(new HorizontalLayout());
        pages.ScrollToPanel(4, instant: true);

        pages.SetMaxPanels(2);
        driver.Wait(0.3);

        // The selected page, 4, is among those destroyed, so selection falls to the last one left,
        // index 1. Its dot has the selected width of 40 and the other the plain 20.
        Assert.Equal((1, 2), (pages.selectedPanelIndex, pages.panelParent.sceneObject.children.Count));
        Assert.Equal([20, 40], driver.FindAll("dot").Select(dot => dot.rect!.width));
    }

    [Fact]
    public void NestedViewsPauseDuringADragAndWakeWhenPagingIsTurnedOff()
    {
        ShowPages(new HorizontalLayout());
        var nested = pages.GetInChildren<ScrollView>()!;
        driver.Press(Middle);
        driver.MoveTo(Middle + new Vector2(-100, 0));
        Assert.False(nested.enabled);

        // Paging is turned off in mid-drag, before the release, so the nested view has to be woken
        // here and the release must not start a page change.
        scroller.pageScrollingEnabled = false;
        driver.Release();

        Assert.Equal((true, false), (nested.enabled, pages.isChangingPage));
    }

    void ShowPages(LinearLayout layout)
    {
        var dot = Box("dot");
        dot.With(
            new LayoutElement { preferredWidth = 20 }.As(out var element),
            new SpriteOverrider { image = dot.Require<Image>() }.As(out var overrider),
            new SelectionDot { layoutElement = element, spriteOverrider = overrider, selectedWidth = 40 });
        var content = Sheet("content").With(layout);
        (layout.childWidths, layout.childHeights) = (ChildSizing.Fill, ChildSizing.Fill);
        // Names matter here: the strip is called "dots", so a search for "dot" finds the
        // indicators made from the template and not their parent.
        pages = new PageScrollHandler
        {
            panelParent = content.rect!,
            spacingAmount = 0.1f,
            pageIndicatorParent = Show(Box("dots", y: 100, width: 400).With(new HorizontalLayout())),
            pageIndicatorTemplate = dot.Require<SelectionDot>(),
        };
        scroller = new PageScroller { pageChangeHandler = pages };
        var nested = Box("nested", 0, 0, 10, 10).With(Sheet("list").As(out var list));
        Show(Box("viewport", Middle.X, Middle.Y, PageSize, PageSize).With(pages, scroller)
            .With(content, nested.With(new ScrollView { content = list.rect! })));
        for (var i = 0; i < 5; i++)
            pages.AddPanel(Box($"page {i}").rect!);
        // Gives the layout a frame to place the new pages before a test measures or drags them.
        host.Step();
    }

    void Swipe(Vector2 by, double seconds)
    {
        driver.Press(Middle);
        driver.MoveTo(Middle + by, seconds);
        driver.Release();
    }

    void AssertShows(int page)
    {
        var (shown, viewport) = (driver.Find($"page {page}").rect!.worldRect, pages.sceneObject.rect!.worldRect);
        // Adds the distances between both pairs of corners, so the page must match the viewport in
        // place and in size.
        Assert.Equal(0, Vector2.Distance(shown.min, viewport.min) + Vector2.Distance(shown.max, viewport.max), 0.1);
        Assert.Equal(page, pages.selectedPanelIndex);
        Assert.Equal(page, driver.FindAll("dot").ToList().FindIndex(dot => dot.rect!.width == 40));
    }
}
