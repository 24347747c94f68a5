/*
 * Checks toggles alone, in groups, and as the controls of tab pages and switches, mostly by
 * tapping them and reading what is then shown. The group tests start from ShowGroup, which shows
 * tabs a, b and c with a on and logs their events to heard in the order they fire. ShownAsOn reads
 * the outcome from the active views instead of the isOn flags, so events can be compared with what
 * a player sees.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class ToggleTests : CanvasFixture
{
    readonly List<string> heard = [];

    /// <summary>
    /// Tapping the member that is already on reports it again or, where switching off is allowed,
    /// leaves none on, which the group reports as index -1. With b tapped under that setting, -1
    /// still comes first, because a goes off before b goes on.
    /// </summary>
    [Theory]
    [InlineData(false, "a", "group 0, a True", "a")]
    [InlineData(false, "b", "a False, group 1, b True", "b")]
    [InlineData(true, "a", "group -1, a False", "")]
    [InlineData(true, "b", "group -1, a False, group 1, b True", "b")]
    public void AGroupKeepsAtMostOneMemberOn(bool allowSwitchOff, string tapped, string expected, string on)
    {
        ShowGroup(allowSwitchOff);

        driver.Tap(tapped);

        Assert.Equal(expected, string.Join(", ", heard));
        Assert.Equal(on, ShownAsOn());
    }

    [Fact]
    public void CodeCanSwitchMembersSilentlyOrAllOff()
    {
        var group = ShowGroup(allowSwitchOff: false);

        group.SetToggleOn(2, sendEvents: false);
        // Index 3 is past the last member, c at 2, so nothing changes or is heard even with events
        // on.
        group.SetToggleOn(3, sendEvents: true);
        Assert.Equal(("c", 0), (ShownAsOn(), heard.Count));

        // This works although allowSwitchOff is false, and must leave that setting as it was.
        group.SetAllTogglesOff();
        Assert.Equal(("", "group -1", false), (ShownAsOn(), heard[^1], group.allowSwitchOff));
    }

    [Fact]
    public void TheMembersAreTheEnabledTogglesInSceneOrder()
    {
        var group = ShowGroup(allowSwitchOff: false);
        var first = driver.Find("a");

        first.SetActive(false);
        driver.Find<ToggleButton>("b").interactable = false;
        // Once enabled again, a must be listed first, by its place in the scene and not by when it
        // came back.
        first.SetActive(true);
        group.HideUninteractableToggles();

        Assert.Equal(["a", "c"], group.ActiveToggles.Select(toggle => toggle.name));
    }

    [Fact]
    public void ALockedToggleShowsOnlyItsLockUntilItIsUnlocked()
    {
        var padlock = Sheet("lock");
        var toggle = ShowCopy<LockableToggleButton>(
            Tab("a", 0, new LockableToggleButton { lockedObject = padlock, isOn = true, locked = true }).With(padlock));
        // The lock overrides the isOn = true given above: neither view is active and isOn reads
        // false, so unlocking reveals the off view.
        Assert.Equal(["lock"], ActiveViews());
        Assert.False(toggle.isOn);

        toggle.locked = false;
        Assert.Equal(["off"], ActiveViews());

        IEnumerable<string> ActiveViews() =>
            toggle.sceneObject.children.Where(view => view.activeSelf).Select(view => view.name);
    }

    [Fact]
    public void InSpriteModeOneViewChangesItsSpriteAndLabel()
    {
        var view = Box("view").With(new Button(), new Label().As(out var label));
        var image = view.Require<Image>();
        var toggle = new ToggleButton
        {
            toggleButtonMode = ToggleButtonMode.Sprite,
            selectedView = view,
            spriteModeImage = image,
            selectedSprite = "ui/dot",
        };
        Show(view.With(toggle));

        toggle.SetLabels("On", "Off");
        Assert.Equal(("Off", null), (label.text, image.overrideSprite));
        driver.Tap("view");
        Assert.Equal(("On", toggle.selectedSprite), (label.text, image.overrideSprite));
    }

    [Fact]
    public void ATabFollowsItsButtonAlsoWhileHidden()
    {
        ShowGroup(allowSwitchOff: false);
        var tab = new UITab { openTabButton = driver.Find<ToggleButton>("b") };
        var reports = new List<string>();
        tab.onActivated.AddListener(() => reports.Add("shown"));
        tab.onDeactivated.AddListener(() => reports.Add("hidden"));
        Show(Sheet("page").With(tab));

        // The page has already reported "hidden" once, when it was shown while b was off. It is
        // hidden at this tap too, yet must still react to b.
        driver.Tap("b");
        Assert.True(driver.Sees("page"));
        driver.Tap("c");

        Assert.Equal(["hidden", "shown", "hidden"], reports);
    }

    [Theory]
    [InlineData(SettingsSwitchDirection.LeftToRight, 450, 500)]
    [InlineData(SettingsSwitchDirection.RightToLeft, 550, 500)]
    [InlineData(SettingsSwitchDirection.TopToBottom, 500, 550)]
    [InlineData(SettingsSwitchDirection.BottomToTop, 500, 450)]
    public void ASwitchTurnsBackFromWhereItsHandleIs(SettingsSwitchDirection direction, float offX, float offY)
    {
        var off = new Vector2(offX, offY);
        Show(Box("switch").With(Sheet("handle").As(out var handle)).With(
            new Toggle().As(out var toggle),
            new SettingsSwitch { toggle = toggle, handleParentTransform = handle.rect!, direction = direction }));
        Assert.Equal(off, Aim.CenterOf(handle));

        driver.Tap("switch");
        driver.Wait(0.05);
        driver.Tap("switch");
        // The handle's two ends lie 100 pixels apart, for example at 450 and 550. The second tap
        // comes mid-slide, so a distance of 20 to 60 shows that the handle jumped to neither end.
        Assert.InRange(Vector2.Distance(off, Aim.CenterOf(handle)), 20, 60);

        driver.Tap("switch");
        driver.Wait(0.3);
        Assert.Equal(new Vector2(1000) - off, Aim.CenterOf(handle));
    }

    /// <summary>
    /// Middles at 300, 600 and 900 keep the 200-wide tabs from overlapping.
    /// </summary>
    static SceneObject Tab(string name, int place, ToggleButton toggle) => Box(name, x: 300 + place * 300).With(
        toggle.selectedView = Sheet("on").With(new Image(), new Button()),
        toggle.deselectedView = Sheet("off").With(new Image(), new Button())).With(toggle);

    ToggleButtonGroup ShowGroup(bool allowSwitchOff)
    {
        var authored = new ToggleButtonGroup { allowSwitchOff = allowSwitchOff };
        var group = ShowCopy<ToggleButtonGroup>(Sheet("tabs").With(authored).With("abc".Select((name, place) =>
            Tab($"{name}", place, new ToggleButton { group = authored, isOn = place == 0 }))));
        // Listening starts after the first frame, on the copy and not on the authored group, so
        // heard holds nothing from start-up.
        group.onMemberChanged.AddListener(index => heard.Add($"group {index}"));
        foreach (var toggle in group.ActiveToggles)
            toggle.onValueChanged.AddListener(isOn => heard.Add($"{toggle.name} {isOn}"));
        return group;
    }

    /// <summary>
    /// FindAll yields only active objects, so an empty result means that no tab shows its on view.
    /// </summary>
    string ShownAsOn() => string.Concat(driver.FindAll("on").Select(view => view.parent!.name));
}
