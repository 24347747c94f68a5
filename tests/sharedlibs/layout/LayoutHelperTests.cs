/*
 * Places small interface trees on the inherited canvas and compares the rectangles, scales or
 * pixels that come out with worked numbers. Show, host and driver come from CanvasFixture. Some
 * checks read a result straight after an assignment, others only after host.Step has run a frame.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class LayoutHelperTests : CanvasFixture
{
    /// <summary>
    /// The numbers fit four cells to a line: eight cells make two lines, so 150 / 2 gives 75, and
    /// 400 - 4 × 75 leaves 100, or 50 at each end. Four cells fill 400 at 100 each.
    /// </summary>
    [Theory]
    [InlineData(FitMode.FixedColumnCount, 400, 150, 8, 75, 50)]
    [InlineData(FitMode.FixedColumnCount, 400, 150, 4, 100, 0)]
    [InlineData(FitMode.FixedRowCount, 150, 400, 8, 75, 50)]
    public void AGridShrinksItsCellsUntilAllFit(
        FitMode mode, float width, float height, int cells, float size, float margin)
    {
        var grid = Show(Box("grid", width: width, height: height)
            .With(new GridLayout().As(out var layout), new DynamicGridLayout { fitMode = mode, fitToSize = true }));

        grid.Add(Enumerable.Range(0, cells).Select(_ => Box("cell")));
        host.Step();

        // Left and top padding are summed so that one expected margin serves both fit modes.
        Assert.Equal((new Vector2(size), margin), (layout.cellSize, layout.padding.left + layout.padding.top));
        Assert.All(grid.children, cell => Assert.True(grid.rect!.worldRect.Contains(cell.rect!.worldRect)));
    }

    [Fact]
    public void AViewScrollsOnlyWhileItsContentOverflows()
    {
        var content = Box("content", 100, 100, 600, 600);
        var view = new ScrollView { content = content.rect!, horizontal = false };
        Show(Box("view").With(view).With(content.With(new ScrollViewEnabler { scrollRect = view })));
        driver.Drag(new Vector2(500, 450), new Vector2(500, 590));

        // The drag has moved the content, so this also checks that content which no longer
        // overflows returns to the centre.
        content.rect!.height = 100;
        Assert.Equal((false, new Vector2(500)), (view.vertical, Aim.CenterOf(content)));
        content.rect.height = 300;
        Assert.Equal((true, false), (view.vertical, view.horizontal));
    }

    [Fact]
    public void ACustomMaskClipsByItsTargetAndTheMasksAroundThat()
    {
        var target = Box("target", 200, 100).With(new RectMask());
        Show(Box("outer").With(new RectMask()).With(target));
        // The wash is shown apart from the target, so the target can clip it only through
        // targetMask.
        Show(Sheet("wash").With(
            new Image { color = Color.Black },
            new CustomRectMask { targetMask = target.Require<RectMask>() }.As(out var mask)));
        Assert.Equal([false, true, false], Washed());

        target.At(-100, 0);
        host.Step();
        Assert.Equal([true, false, false], Washed());

        mask.enabled = false;
        Assert.Equal([true, true, true], Washed());

        static IEnumerable<bool> Washed() => new[] { 450, 550, 650 }.Select(x => Picture.Take().At(new(x, 500)).r == 0);
    }

    [Fact]
    public void DepthScalesFollowTheCanvas()
    {
        Screen.Resize(2880, 2160);
        var cancelled = Show(Box("cancelled").With(new ZScaleCanceller()));
        var mirrored = Box("mirrored").With(new RectTransformZScaler());
        mirrored.localScale = new Vector3(3, 1, -1);
        Show(mirrored);

        // A canvas scale of 2 explains both: 1 / 2 cancels it, and -6 is the x scale 3 times 2
        // with the minus sign of z.
        Assert.Equal((0.5f, -6), (cancelled.localScale.Z, mirrored.localScale.Z));
    }

    /// <summary>
    /// At 2400 × 1080 the panel takes only its left and width from the safe area and keeps the full
    /// height; at 1080 × 2400 it follows all four sides.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 0, 1080)]
    [InlineData(1080, 2400, 100, 800)]
    public void APanelKeepsToTheSafeAreaButOnlyAtTheSidesInLandscape(int width, int height, float bottom, float tall)
    {
        var panel = Show(Sheet("panel").With(new SafeAreaSetter()));

        Screen.Resize(width, height, new Rect(60, 100, 900, 800));
        host.Step();

        AssertCovers(new Rect(60, bottom, 900, tall), panel);
    }

    [Theory]
    [InlineData(0.25, 0)]
    [InlineData(1, 100)]
    public void ACancellerReachesTheScreensEdgeWhereItTouchesTheSafeArea(float margin, float left)
    {
        // The safe area stops 100 pixels short of both sides. A left margin of 0.25 still counts
        // as touching it, 1 does not. The right offset of 50 fits those 100 pixels at a canvas
        // scale of 2.
        Screen.Resize(4000, 2160, new Rect(100, 0, 3800, 2160));
        var panel = Show(Sheet("panel").With(new SafeAreaSetter()));
        var wall = new SceneObject { UIRect.Fill(margin, 0, 0, 0), new SafeAreaCanceller().As(out var canceller) };

        wall.Place(panel);
        host.Step(2);

        AssertCovers(new Rect(left, 0, 4000 - left, 2160), wall);
        Assert.Equal(50, canceller.GetRightOffset());
    }

    static void AssertCovers(Rect expected, SceneObject panel)
    {
        var actual = CanvasHelper.GetWorldRect(panel.rect!);
        Assert.Equal(0, Vector2.Distance(expected.min, actual.min) + Vector2.Distance(expected.max, actual.max), 0.01);
    }
}
