/*
 * Presses buttons on a CustomizationNavBar and checks which panels are open and how wide they are.
 * The two are checked apart because isExpanded has changed within one step of a press, whereas the
 * LayoutElement's preferredWidth needs time to slide to its end.
 */
namespace Tervanholt.Gameplay.Tests;

/// <summary>The dressing room's row of categories, whose groups unfold panels of further buttons.</summary>
public sealed class NavBarTests : IDisposable
{
    const float PanelWidth = 100;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnotherGroupClosesOnlyThePanelsItDoesNotShareAndAButtonWithoutOneClosesThemAll()
    {
        var (first, shared, last) = (Panel("first"), Panel("shared"), Panel("last"));
        var (one, two) = (Expander(first, shared), Expander(shared, last));
        var bar = SceneObject.Spawn("bar").Add(new CustomizationNavBar
        {
            customizeDialog = SceneObject.Spawn("dialog").Add(UIRect.Fill()).sceneObject.Add(new CustomizeDialog()),
        });

        bar.OnNavButtonPressed(one, "a");
        host.Run(1);
        Assert.Equal([true, true, false], Expanded(first, shared, last));
        bar.OnNavButtonPressed(two, "b");
        host.Step();
        Assert.Equal([false, true, true], Expanded(first, shared, last));
        // Read after a single step: a shared panel that had been closed and opened again would be
        // narrower than 100 at this point.
        Assert.Equal(PanelWidth, WidthOf(shared));

        // Pressing another button of the same group keeps its panels open and does not toggle them
        // shut.
        bar.OnNavButtonPressed(two, "c");
        host.Run(1);
        Assert.Equal([false, true, true], Expanded(first, shared, last));
        Assert.Equal(PanelWidth, WidthOf(last));

        // Null stands for a button without a group. It shares no panel with the open ones, so they
        // close.
        bar.OnNavButtonPressed(null, "d");
        host.Run(1);
        Assert.Equal([false, false, false], Expanded(first, shared, last));
        Assert.Equal(0, WidthOf(shared));
    }

    static ToggleButtonGroupArea Panel(string name)
    {
        var panel = SceneObject.Spawn(name);
        panel.Add(new UIRect());
        panel.Add(new LayoutElement { preferredWidth = PanelWidth });
        var slide = panel.Add(new ItemLayoutAnimator { graphicsRoot = SceneObject.Spawn("buttons", panel) });
        return panel.Add(new ToggleButtonGroupArea { layoutAnimator = slide });
    }

    static ToggleButtonGroupExpander Expander(params ToggleButtonGroupArea[] panels) =>
        SceneObject.Spawn("group").Add(new ToggleButtonGroupExpander { toggleButtonGroupAreas = [.. panels] });

    static bool[] Expanded(params ToggleButtonGroupArea[] panels) => [.. panels.Select(panel => panel.isExpanded)];

    static float WidthOf(ToggleButtonGroupArea panel) => panel.Require<LayoutElement>().preferredWidth;
}
