/*
 * Lays out the shared widgets on a single sheet and pictures them together, each in a state worth
 * seeing. The helpers below build one group each and hand back, through out parameters, the parts
 * that the test must still fill in. States that need a player, such as a pressed button, typed
 * text or an open list, are reached by gestures once the sheet is placed.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Fact]
    public void WidgetsInTheirStates()
    {
        using var player = Player.OnMap();
        // Sorting keeps the 22 icons taken below the same whatever order the library lists them
        // in. A new name that sorts early pushes the last one out.
        var icons = SpriteLibrary.names.Where(name => name.StartsWith("ui/icons/", StringComparison.Ordinal)).Order();
        Sheet("sheet", Plate("paper", sprite: null, Palette.Teal), Frame(1800, 940,
            Ribbon(Palette.Pink, 600, out var title),
            CloseButton(out _),
            Row("icons", 74, icons.Take(22).Select(icon => Badge(icon, Palette.Mint).Scaled(0.72f))).At(0, 320),
            Buttons().At(0, 195),
            Row("choices", 50, Tabs(), Spinner(), HoldRing()).At(-250, 45),
            Tile("well", 1160, 370).At(-225, -235).With(
                Bars(out var counter).At(-280, 0),
                TextBox("empty box", Palette.Teal, 520, out _, out var hint).At(290, 120),
                TextBox("typed box", Palette.Teal, 520, out _, out _).At(290, 5),
                PageDots(out var dot).At(290, -120).As(out var dots)),
            Bubble(out var bubble).At(620, -400),
            DropDownList("list", Palette.Blue, 420, out var list).At(620, 45))).Place(player.rootUI.dialogHuds);
        (title.text, hint.text, list.options) = ("Widgets", "Email", ["English", "Deutsch", "ไทย"]);
        counter.Init(40, 100);
        bubble.SetTextBubbleActive(true);
        // The single dot serves as a template for five copies in the row. Only the second, index
        // 1, is selected, and at once, so no transition is caught.
        for (var page = 0; page < 5; page++)
            dot.Instantiate(dots).SetSelected(page == 1, instant: true);

        player.Settle().Tap("tabs/shirt");
        player.Tap("spinner/less");
        player.Tap("typed box");
        player.Type("gran@example.org");
        // A second finger stays down on this button, which leaves the first free to open the list.
        // The picture then shows both at once.
        player.Press(player.Find("pressed"), Driver.SecondFinger);
        player.Choose("sheet/list");
        Shoot("widgets");
    }

    /// <summary>
    /// Builds the "normal" and "pressed" buttons alike, as only the test's held finger tells them
    /// apart. The disabled and switched-on states are set here, after the row is built.
    /// </summary>
    static SceneObject Buttons()
    {
        var row = Row("buttons", 30,
            RoundButton("normal", "back", Palette.Blue, out _),
            RoundButton("pressed", "back", Palette.Blue, out _),
            RoundButton("disabled", "back", Palette.Blue, out var round),
            TextButton("yes", "check", Palette.Green, 340, out var yes),
            TextButton("no", "check", Palette.Green, 340, out var no),
            Switch("off", out _),
            Switch("on", out var toggle));
        (yes.buttonLabel!.text, no.buttonLabel!.text) = ("Ready", "Not yet");
        (round.interactable, no.interactable, toggle.isOn) = (false, false, true);
        return row;
    }

    static SceneObject Tabs()
    {
        // Made before the tabs because each refers to it, then added to the row that holds them.
        var group = new ToggleButtonGroup();
        return Row("tabs", 12, Tab("face", locked: false), Tab("shirt", locked: false), Tab("star", locked: true))
            .Sized(372, ButtonSize).With(group);

        // Builds both faces and the padlock for every tab and hands them to the toggle, so a tab
        // changes its look without being rebuilt.
        SceneObject Tab(string icon, bool locked) => new(icon)
        {
            UIRect.Sized(ButtonSize, ButtonSize),
            RoundButton("chosen", icon, Palette.Orange, out _).As(out var on),
            RoundButton("free", icon, Palette.Teal, out _).As(out var off),
            Badge("lock", Palette.Stone).As(out var padlock),
            new LockableToggleButton
            {
                group = group,
                selectedView = on,
                deselectedView = off,
                lockedObject = padlock,
                locked = locked,
            },
        };
    }

    /// <summary>
    /// The entries are evaluated in order, so the number and both buttons exist by the time
    /// IntSpinner takes them. The half-button offsets have opposite signs, which moves each button
    /// inward from its own edge.
    /// </summary>
    static SceneObject Spinner() => new("spinner")
    {
        UIRect.Sized(380, ButtonSize),
        Tile("well", 300, 84),
        Text(out var number, 60),
        RoundButton("less", "back", Palette.Violet, out var less).Pinned(Anchor.Left, ButtonSize / 2),
        RoundButton("more", "next", Palette.Violet, out var more).Pinned(Anchor.Right, -ButtonSize / 2),
        new IntSpinner { value = 1, valueDisplay = number, reduceValueButton = less, increaseValueButton = more },
    };

    /// <summary>
    /// The ring lies behind the button and is scaled up to show around it. A radial fill of 0.65
    /// covers 234 of 360 degrees, like a hold that is partly done.
    /// </summary>
    static SceneObject HoldRing()
    {
        var ring = Art("ui/round_button#face", Palette.Yellow).Scaled(1.42f);
        var fill = ring.Require<Image>();
        (fill.fillMethod, fill.fillAmount) = (FillMethod.Radial, 0.65f);
        return Group("hold", ring, RoundButton("again", "again", Palette.Red, out _)).Sized(140, 140);
    }

    /// <summary>
    /// Gives the knob slider its value here, but hands the counter out for the caller to start with
    /// Init. The counter drives the middle bar and the text laid over it.
    /// </summary>
    static SceneObject Bars(out SliderController counter)
    {
        const float Width = 540;
        var bars = Group("bars",
            Bar("empty", Palette.Pink, Width, out _).At(0, 140),
            Bar("counter", Palette.Yellow, Width, out var bar).At(0, 70).With(Text(out var count, 30)),
            KnobSlider("slider", Palette.Violet, Width, out var slider).At(0, -25),
            Group("blend").Sized(Width, 44).At(0, -125).With(
                new UIGradient { sprite = "ui/track", startColor = Palette.Red, endColor = Palette.Yellow }));
        slider.value = 0.7f;
        counter = bars.Add(new SliderController { slider = bar, valueText = count });
        return bars;
    }

    /// <summary>
    /// The canvas group is added to the tile first, because arguments are evaluated before the
    /// outer Add runs. The caller still has to switch the bubble on.
    /// </summary>
    static SceneObject Bubble(out TextBubble bubble)
    {
        var tile = Tile("bubble", 320, 70, Palette.Mint).With(Text(out var label, 40, Palette.Cream));
        bubble = tile.Add(new TextBubble { textBubbleCanvasGroup = tile.Add<CanvasGroup>(), bubbleText = label });
        bubble.SetText("Well done!");
        return tile;
    }
}
