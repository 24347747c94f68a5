/*
 * Checks the sizes and places that layout groups and fitters give to their children and to
 * themselves, by building small trees, showing them and reading the rects. A change made after
 * Show is followed by a host step, since the layout is settled there and not at the assignment.
 * Expected numbers follow from boxes that are centred on x = 500 and 200 wide unless told
 * otherwise.
 */
namespace Tervanholt.Engine.Tests;

public sealed class LayoutTests : CanvasFixture
{
    [Fact]
    public void ARowFollowsItsChildrenAsTheyGrowHideAndGo()
    {
        var row = Show(Box("row").With(
            new HorizontalLayout { spacing = 10, padding = new Padding(5) }, new ContentSizeFitter { fitsWidth = true })
            .With(Box("a", width: 100), Box("b").With(new LayoutElement { preferredWidth = 50 }), Box("c", width: 30)));
        Assert.Equal([(400, 500), (510, 560), (570, 600)], Spans(row));

        // A hidden child gives up its spacing as well as its width: 5 + 100 + 10 + 150 + 5 is 270.
        // Without the first child, 5 + 150 + 5 is 160.
        row.Find("b")!.Require<LayoutElement>().preferredWidth = 150;
        row.Find("c")!.SetActive(false);
        host.Step();
        Assert.Equal(270, row.rect!.width);

        row.Find("a")!.DestroyNow();
        host.Step();
        Assert.Equal(160, row.rect.width);
    }

    /// <summary>
    /// The preferred widths add up to 300 and the minimums to 100. A room of 500 has 200 to spare,
    /// shared 1 to 3 as 50 and 150. A room of 200 is halfway between the sums, so each child is
    /// halfway too. A room of 50 is overrun, as no child goes below its minimum. The ornament keeps
    /// its own 200.
    /// </summary>
    [Theory]
    [InlineData(500, 150, 350)]
    [InlineData(200, 75, 125)]
    [InlineData(50, 50, 50)]
    public void SpareRoomGoesByWeightAndAShortageShrinksToTheMinimum(float room, float first, float second)
    {
        var row = Show(Box("row", width: room).With(new HorizontalLayout()).With(
            Box("a").With(new LayoutElement { minWidth = 50, preferredWidth = 100, flexibleWidth = 1 }),
            Box("b").With(new LayoutElement { minWidth = 50, preferredWidth = 200, flexibleWidth = 3 }),
            Box("ornament").With(new LayoutElement { ignoreLayout = true })));

        Assert.Equal([first, second, 200], row.children.Select(child => child.rect!.width));
    }

    [Fact]
    public void NestedGroupsSettleInOneFrameAndThenRest()
    {
        var grid = Box("grid").With(new GridLayout { spacing = new(10), childAlignment = Anchor.TopLeft })
            .With(Enumerable.Range(0, 5).Select(i => Box($"cell {i}")));
        var label = new Label { text = "one two three four five six" };
        var column = Show(Box("column", width: 320).With(
            new VerticalLayout { childWidths = ChildSizing.Fill, childHeights = ChildSizing.Preferred },
            new ContentSizeFitter { fitsHeight = true },
            new RebuildCounter().As(out var counter)).With(grid, new SceneObject { new UIRect(), label }));

        // A width of 320 holds three cells of 100 with gaps of 10, so five cells take two rows,
        // 210 high. The label wraps to two lines at that width, so heights can only be right once
        // widths are known.
        Assert.Equal(210 + 2 * label.fontSize * TextLayout.LineHeight, column.rect!.height);
        var fifth = grid.children[4].rect!.worldRect;
        Assert.Equal((450, 210), (fifth.left, column.rect.worldRect.top - fifth.bottom));

        // Counting starts after the layout has settled, so a single Fit in the idle frames would
        // show a layout that keeps rebuilding itself.
        counter.count = 0;
        host.Step(5);
        Assert.Equal(0, counter.count);
    }

    [Theory]
    [InlineData(AspectMode.FitInParent, 400, 200)]
    [InlineData(AspectMode.EnvelopeParent, 600, 300)]
    [InlineData(AspectMode.WidthControlsHeight, 100, 50)]
    [InlineData(AspectMode.HeightControlsWidth, 160, 80)]
    [InlineData(AspectMode.None, 100, 80)]
    public void AnAspectFitterFollowsItsParent(AspectMode mode, float width, float height)
    {
        var picture = Box("picture", width: 100, height: 80)
            .With(new AspectRatioFitter { aspectMode = mode, aspectRatio = 2 });
        var frame = Show(Box("frame").With(picture));

        // The frame is resized after it was shown, so the fitter has to react. At a ratio of 2,
        // fitting inside 400 by 300 is bound by the width, and covering it by the height.
        frame.rect!.size = new Vector2(400, 300);
        host.Step();

        Assert.Equal(new Vector2(width, height), picture.rect!.size);
    }

    static IEnumerable<(float, float)> Spans(SceneObject row) =>
        row.children.Select(child => (child.rect!.worldRect.left, child.rect.worldRect.right));

    sealed class RebuildCounter : LayoutFitter
    {
        public int count;

        protected internal override void Fit(Axis axis) => count++;
    }
}
