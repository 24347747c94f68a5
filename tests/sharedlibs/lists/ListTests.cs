/*
 * Exercises the list helpers: reuse of scroll items, gradual filling of a long list, weighted
 * choice, the random generator and the multiplier display. xUnit makes a new instance for each
 * test, so each has its own headless host, which Dispose ends. Results that need frames are read
 * after host.Step, host.Run or the driver's wait. Counting replaces chance with a rising count.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class ListTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ScrollItemsAreReusedBeforeMoreAreCloned()
    {
        var list = SceneObject.Spawn("list");
        var manager = new ScrollItemManager<UIRect>([.. "abc".Select(_ => SceneObject.Spawn("", list).Add<UIRect>())]);

        manager.GetScrollItems(1);
        Assert.Equal([true, false, false], list.children.Select(item => item.activeSelf));
        // Three items exist already, so asking for four must reuse them and clone just one.
        manager.GetScrollItems(4);
        Assert.Equal(list.GetAllInChildren<UIRect>(), manager.activeItems);
        Assert.Equal(4, list.children.Count);

        manager.HideAll();
        manager.DestroyAll();
        host.Step();
        // Two children instead of four show that DestroyAll took effect and that the manager can
        // still hand out items afterwards.
        Assert.Equal(2, manager.GetScrollItems(2).Count);
        Assert.Equal([true, true], list.children.Select(item => item.activeSelf));
        Assert.Throws<ArgumentException>(() => new ScrollItemManager<UIRect>([]));
    }

    [Fact]
    public void ALongListFillsAsItIsScrolledAndAlwaysHasItsFinalLength()
    {
        var content = new SceneObject
        {
            new UIRect(),
            new VerticalLayout { padding = new Padding(10) }.As(out var layout),
            new ContentSizeFitter { fitsHeight = true },
        }.Place().rect!;
        var row = new SceneObject { new UIRect(), new LayoutElement { preferredHeight = 100 } }.rect!;
        var shown = new List<UIRect>();
        var adder = new DelayedListElementAdder<UIRect>(row, content, 20, layout, shown.Add, 2, vertical: true);

        content.anchoredPosition = new Vector2(0, 350);
        host.Run(3);
        // The height is final although only four rows are built: 10 + 20 × 100 + 10 = 2020.
        Assert.Equal((4, 2020), (shown.Count, content.height));

        content.anchoredPosition = new Vector2(0, 2020);
        host.Run(3);
        Assert.Equal((20, 2020, true), (shown.Count, content.height, adder.allElementsAdded));

        adder.ClearAllAndRestart(3);
        host.Run(3);
        // The first rows made are shown again, not new ones. The other 17 stay listed but
        // inactive, which is why 19 remain once shown[0] is destroyed below.
        Assert.Equal(shown[..3], content.sceneObject.children.Where(child => child.activeSelf).Select(c => c.rect));

        shown[0].sceneObject.DestroyNow();
        adder.RefreshListAtEndOfFrame();
        host.Step(2);
        Assert.Equal(shown[1..20], adder.listElements);

        adder.DeleteAll();
        host.Step();
        Assert.Empty(content.sceneObject.children);
    }

    [Fact]
    public void WeightsDivideTheDrawsAndAnEmptySelectionFails()
    {
        var selection = new WeightBasedSelection<char>(new Counting());
        selection.AddItem(1, 'a');
        selection.AddItem(0, 'b');
        selection.AddItem(3, 'c');

        // The draws rise by one over a total weight of 4: the first falls to a, the next three to
        // c, and b with weight 0 gets none.
        Assert.Equal("accc", string.Concat(Enumerable.Range(0, 4).Select(_ => selection.Select())));
        Assert.Throws<InvalidOperationException>(() => new WeightBasedSelection<char>(new Counting()).Select());
    }

    [Fact]
    public void TheTwisterGivesThePublishedSequenceLessItsLowestBit()
    {
        var twister = new MersenneTwister();

        // Without its lowest bit 3510405877 becomes 1755202938, which fits a non-negative int.
        Assert.Equal([3510405877 >> 1, 4290933890 >> 1], new[] { (uint)twister.Random(), (uint)twister.Random() });
    }

    [Fact]
    public void TheMultiplierUnderTheIndicatorIsReportedOnce()
    {
        new SceneObject
        {
            new Canvas(),
            new SceneObject("stop") { UIRect.Sized(200, 200), new HitArea(), new Button().As(out var button) },
            new SceneObject("option") { new UIRect(), new AdMultiplierDisplayOption().As(out var option) },
            new SceneObject("indicator").As(out var indicator),
            new AdMultiplierDisplay
            {
                confirmButton = button,
                indicatorTransform = indicator,
                displayOptions = [option],
            }.As(out var display),
        }.Place();
        var reports = new List<(float, float)>();
        display.OnSelectedOption.AddListener(reports.Add);
        var hand = new Driver(host);

        display.Init(10, [1, 1.5f, 3]);
        // The wait decides where the indicator stands at the tap: here over 1.5, so the report
        // carries 10 × 1.5 = 15. The second tap must add nothing.
        hand.Wait(0.72);
        hand.Tap("stop");
        hand.Tap("stop");

        Assert.Equal([(1.5f, 15f)], reports);
        Assert.Equal(3, hand.FindAll("option").Count());
    }

    /// <summary>
    /// GetInRange ignores max, so a test must not draw more often than its range allows.
    /// </summary>
    sealed class Counting : PRNG
    {
        int next;

        public int GetInRange(int min, int max) => min + GetRandom();
        public int GetRandom() => next++;
        public void Seed(uint seed) => next = (int)seed;
    }
}
