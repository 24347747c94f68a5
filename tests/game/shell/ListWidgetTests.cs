/*
 * Covers the widgets that lists and grids are built from: the pooled element factory, the entry
 * that animates its size, the grid square, the collider fitter and the navigation bar. Tests place
 * their widgets under one shared canvas and step the host, since layout and spawning go on over
 * several frames. Small subclasses at the end make the abstract widgets concrete and record what
 * they report.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class ListWidgetTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SceneObject screen = new SceneObject { UIRect.Fill(), new Canvas() }.Place();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFactoryFillsTenEntriesAFrameAndReusesThem()
    {
        var entry = new SceneObject { UIRect.Sized(40, 40), new HitArea(), new Button().As(out var button) };
        var row = new SceneObject { UIRect.Fill(), new HorizontalLayout() }.Place(screen);
        var number = entry.Add(new Number { button = button });
        var factory = screen.Add(new Numbers { elementTemplate = number, parent = row.rect! });

        factory.SpawnElements([.. Enumerable.Range(0, 25)]);
        // The first ten entries exist as soon as the call returns; the next ten need a frame.
        Assert.Equal(10, row.children.Count);
        host.Step();
        Assert.Equal(20, row.children.Count);

        // Comes while five of the 25 entries are still to be made. They must be dropped, or they
        // would turn up behind 7, 8 and 9 during the next frames.
        factory.SpawnElements([7, 8, 9]);
        host.Step(3);
        new Driver(host).Tap(row.children[1]);
        Assert.Equal([7, 8, 9], row.GetAllInChildren<Number>().Select(shown => shown.template));
        // Still the 20 entries made before: three are shown again and 17 wait inactive.
        Assert.Equal(20, screen.GetAllInChildren<Number>(includeInactive: true).Count);
        Assert.Equal([8], factory.picked);
    }

    [Fact]
    public void AnEntryGrowsToItsContentAndHandsItsWidthBack()
    {
        var item = Item();
        item.Appear();
        host.Run(0.3);
        Assert.InRange(item.layoutElementPreferredSize, 100, 200);

        host.Run(0.4);
        // Once grown, the entry no longer dictates a preferred size, and its width of 300 comes
        // from the content through the size fitter.
        Assert.Equal((LayoutSize.Unset, 300), (item.layoutElementPreferredSize, item.rect.width));
    }

    [Fact]
    public void ALongFrameEndsAResizeAtItsTargetInsteadOfEasingBack()
    {
        var item = Item();
        (item.resizeTime, item.growEaseMode) = (0.05f, InterpolationMode.EaseOut);

        item.SetSize(100);
        // The frame lasts twice the resize time. An ease-out such as t(2 - t) gives 0 at t = 2,
        // back at the start, so progress has to stop at 1.
        host.Step(frameTime: 0.1);

        Assert.Equal(100, item.layoutElementPreferredSize);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEntryThatShrinksAwayReportsIt(bool destroy)
    {
        var item = Item();
        var reports = 0;
        item.Disappear(0.2f, destroy, () => reports++);
        host.Run(0.6);
        Assert.Equal(0, reports);

        host.Run(0.3);
        // The graphics are switched off in both cases, but the entry itself survives unless
        // destruction was asked for.
        Assert.Equal((1, !destroy, false), (reports, item.Exists(), item.graphicsRoot!.activeInTree));
    }

    [Fact]
    public void AGridSquareTakesItsCellAndAColliderItsRectangle()
    {
        var cell = SceneObject.Spawn("cell");
        cell.Add(new TransformGridSquare { thisTransform = cell, totalNumber = (4, 2), position = (3, 1) });
        var box = new SceneObject { UIRect.Sized(10, 10), new BoxCollider(), new UICollider2DFitter() }.Place(screen);
        box.rect!.size = new Vector2(30, 20);
        host.Step();

        Assert.Equal(new Vector3(0.25f, 0.5f, 1), cell.localScale);
        // Cells count from zero and are placed by their centres around the parent's middle: (3 +
        // 0.5) / 4 - 0.5 = 0.375 and (1 + 0.5) / 2 - 0.5 = 0.25.
        Assert.Equal(new Vector3(0.375f, 0.25f, 0), cell.localPosition);
        Assert.Equal(new Vector2(30, 20), box.Require<BoxCollider>().size);
    }

    [Fact]
    public void ANavBarPresetsItsFirstButtonSilentlyAndThenReportsChanges()
    {
        var bar = new NavBar { firstSelectedButton = 1, canvasGroup = screen.Add<CanvasGroup>() };
        for (var i = 0; i < 2; i++)
        {
            var toggle = new ToggleButton { toggleButtonMode = ToggleButtonMode.Sprite };
            bar.buttons.Add(new Tab { toggleButton = toggle });
            screen.Add(new SceneObject { new UIRect(), toggle, bar.buttons[i] });
        }

        screen.Add(bar);
        host.Step();
        bar.buttons[0].SetIsOn(true);
        Assert.True(bar.buttons[1].toggleButton.isOn);
        // Presetting the second tab left its count at 0, so the preset raised no change; only the
        // first tab's switch was reported.
        Assert.Equal([1, 0], bar.buttons.Cast<Tab>().Select(tab => tab.changes));
    }

    /// <summary>
    /// Builds an entry whose content is 300 wide, and steps once so that the layout has settled
    /// before a test resizes it.
    /// </summary>
    ItemLayoutAnimator Item()
    {
        var item = new SceneObject
        {
            new UIRect(),
            new LayoutElement(),
            new HorizontalLayout().As(out var group),
            new ContentSizeFitter { fitsWidth = true }.As(out var fitter),
            new SceneObject { UIRect.Sized(300, 50) }.As(out var content),
            new ItemLayoutAnimator { graphicsRoot = content, layoutGroup = group, contentSizeFitter = fitter },
            new ContentFitterRefresher(),
        }.Place(screen);
        host.Step();
        return item.Require<ItemLayoutAnimator>();
    }

    sealed class Tab : NavBarButton
    {
        public int changes;

        protected override void OnButtonChangedState(bool isOn) => changes++;
    }

    sealed class Number : SelectableElement<int>;

    sealed class Numbers : SelectableElementFactory<int, Number>
    {
        public readonly List<int> picked = [];

        protected override void InitElement(Number display, int data)
        {
            display.Init(data);
            // A reused entry comes through here again, so the single 8 in the factory test also
            // shows that its earlier subscription is gone.
            display.OnSelected += picked.Add;
        }
    }
}
