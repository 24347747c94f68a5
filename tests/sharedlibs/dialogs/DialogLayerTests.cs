/*
 * Tests how GameShared opens, finds and closes dialogs by path, and how TemplatePool supplies the
 * templates they are copied from. ShowDialog shows a live dialog again or makes a new one, and
 * closing removes it from the lookup. Destruction completes only when the frame ends, so tests
 * step the host before asking whether a dialog exists. TestDialog varies how closing behaves,
 * because late or hidden dialogs are where the lookup could go wrong.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class DialogLayerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly GameShared root = new() { templatePool = new TemplatePool() };

    public DialogLayerTests()
    {
        Resources.Add("plain", () => new SceneObject { new TestDialog { id = "plain" } });
        Resources.Add("hiding", () => new SceneObject { new TestDialog { id = "hiding", hides = true } });
        Resources.Add("slow", () => new SceneObject { new TestDialog { id = "slow", isSlow = true } });
        root.dialogHuds = new SceneObject { root }.Place();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnOpenDialogIsShownAgainAndADestroyedOneIsReplaced()
    {
        var openings = 0;
        var first = root.ShowDialog<TestDialog>("plain", _ => openings++);
        first.Hide();
        Assert.Same(first, root.ShowDialog<TestDialog>("plain", _ => openings++));
        Assert.False(first.IsHidden());

        first.sceneObject.DestroyNow();
        Assert.NotSame(first, root.ShowDialog<TestDialog>("plain", _ => openings++));
        // The callback runs for a newly made dialog only: once for the first, not when it is shown
        // again, and once for its replacement.
        Assert.Equal(2, openings);
        Assert.Throws<ArgumentException>(() => root.ShowDialog<TestDialog>("nowhere"));
    }

    /// <summary>
    /// The two paths differ in IsCloseByDestroy, and both must end with one report and no object.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("hiding")]
    public void AClosedDialogReportsOnceEvenWhenAllAreClosedAndIsDestroyed(string path)
    {
        var dialog = root.ShowDialog<TestDialog>(path);
        var reports = new List<string>();
        dialog.Closed += reports.Add;
        dialog.Close();
        // A destroyed dialog lingers until the frame ends, and closing everything must not close it again.
        root.CloseAll();
        host.Step();

        Assert.Equal([path], reports);
        Assert.False(dialog.Exists());
        Assert.Null(root.GetDialog<UIDialog>(path));
    }

    [Fact]
    public void CloseAllLeavesHiddenDialogsButForgetsThem()
    {
        var (shown, hidden) = (root.ShowDialog<TestDialog>("plain"), root.ShowDialog<TestDialog>("hiding"));
        hidden.Hide();
        root.CloseAll();
        host.Step();

        Assert.Equal((false, true), (shown.Exists(), hidden.Exists()));
        // The hidden dialog lives on, yet its path is free for a new one.
        Assert.Null(root.GetDialog<UIDialog>("hiding"));
    }

    [Fact]
    public void ADialogStillClosingAfterCloseAllSparesItsSuccessor()
    {
        // This dialog ignores Close, so CloseAll forgets it while it still exists. The successor
        // then takes the same path, and the late CloseImmediate of the old one must not remove the
        // successor's entry.
        var old = root.ShowDialog<TestDialog>("slow");
        root.CloseAll();
        var successor = root.ShowDialog<TestDialog>("slow");
        old.CloseImmediate();
        host.Step();

        Assert.Same(successor, root.GetDialog<TestDialog>("slow"));
    }

    [Fact]
    public void AnAsynchronousLoadEndsWithTheTemplateAndIsThenAnsweredAtOnce()
    {
        var pool = new TemplatePool();
        object? last = null;
        // Drives the coroutine by hand, one host step per yield, and keeps the last value, which
        // has to be the template itself.
        for (var load = pool.LoadAsyncTemplate("plain"); load.MoveNext(); host.Step())
            last = load.Current;
        Assert.Same(pool.LoadTemplate("plain"), last);

        var again = pool.LoadAsyncTemplate("plain");
        // Once loaded, the enumerator yields the template a single time and ends without waiting.
        Assert.True(again.MoveNext() && again.Current == last && !again.MoveNext());
    }

    // A copy made ahead lies outside the scene until an opening places it, and no two openings share one.
    [Fact]
    public void ACopyMadeAheadWaitsInertForOneOpeningAndTheNextIsCopiedAnew()
    {
        var pool = root.GetTemplatePool();
        var taken = 0;
        void Count() => taken++;
        pool.copyTaken += Count;
        try
        {
            pool.CopyAhead("plain");
            // A second request must not add a second copy. If it did, the next opening would take
            // it and the count below would be 2.
            pool.CopyAhead("plain");
            Assert.Empty(root.dialogHuds.GetAllInChildren<TestDialog>());

            var first = root.ShowDialog<TestDialog>("plain");
            Assert.Equal((1, false), (taken, pool.HasCopyAhead("plain")));
            Assert.True(first.sceneObject.IsWithin(root.dialogHuds));
            first.Close();
            host.Step();

            var second = root.ShowDialog<TestDialog>("plain");
            Assert.Equal(1, taken);
            Assert.NotSame(first, second);
            // The dialog shown must be a copy, since closing the template itself would spoil later
            // openings.
            Assert.NotSame(pool.LoadDialog("plain"), second);
            Assert.Single(root.dialogHuds.GetAllInChildren<TestDialog>());
        }
        finally
        {
            pool.copyTaken -= Count;
        }
    }

    sealed class TestDialog : UIDialog
    {
        public string id = "";
        public bool hides;
        public bool isSlow;

        public override bool IsCloseByDestroy() => !hides;

        public override string GetDialogID() => id;

        public override void Close()
        {
            // A slow dialog ignores Close and stays until CloseImmediate is called, standing in
            // for one whose closing takes time.
            if (!isSlow)
                base.Close();
        }
    }
}
