/*
 * Follows buttons through presses, releases and changes of interactable, and checks the states
 * they report and the look that goes with them. Each test puts a button on the fixture's canvas,
 * acts on it through driver, and compares either the recorded events or the properties read back.
 * Transitions take time, so looks are compared after a short Wait, and what must happen at once is
 * checked before it.
 */
using static Tervanholt.Toolkit.ButtonSelectionState;

namespace Tervanholt.Toolkit.Tests;

public sealed class ButtonTests : CanvasFixture
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The strings list states and events in the order heard. A disabled button still reports down
    /// and up and has a pressed state of its own, DisabledPressed, but ends in a refusal instead of
    /// a click.
    /// </summary>
    [Theory]
    [InlineData(true, "Highlighted Pressed down Highlighted up click Normal")]
    [InlineData(false, "DisabledPressed down Disabled up refused")]
    public void ATapIsReportedStepByStep(bool interactable, string expected)
    {
        var button = ShowCopy<PointerEventCustomButton>(
            Box("button").With(new PointerEventCustomButton { interactable = interactable }));
        var heard = new List<string>();
        button.onStateChanged.AddListener(state => heard.Add($"{state}"));
        button.onClick.AddListener(() => heard.Add("click"));
        button.onDisabledClick.AddListener(() => heard.Add("refused"));
        button.onPointerDown += () => heard.Add("down");
        button.onPointerUp += () => heard.Add("up");

        driver.Tap("button");

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void AButtonDisabledWhileHeldIsNotLeftPressed()
    {
        var button = ShowCopy<CustomButton>(Box("button").With(new CustomButton()));
        driver.Press(button.sceneObject);
        // Recording starts after the press, so Pressed is not in the list. The last entry must be
        // Normal: the release came while the button was disabled, and enabling it must not bring
        // the press back.
        var states = Record(button.onStateChanged);

        button.interactable = false;
        driver.Release();
        button.interactable = true;

        Assert.Equal([Disabled, Disabled, Normal], states);
    }

    [Fact]
    public void ThePressedLookShowsInTheFrameOfThePressAndGivesWayToTheButtonsOwn()
    {
        var (own, lit) = (new Material(), new Material());
        var pressed = new ButtonTransitionStateAsset
        {
            color = Grey,
            sprite = "ui/dot",
            textMaterial = lit,
            scaleFactor = 0.5f,
            positionOffset = new(0, -8),
        };
        var button = Show(Box("button").Scaled(2).With(
            new Label { color = Color.Black, material = own }.As(out var label),
            new CustomButton(),
            new ButtonTransitionAsset { pressedState = pressed }));
        var image = button.Require<Image>();

        driver.Press(button);
        // No time has passed since the press, so the transition has to start in that same frame.
        Assert.True(button.localScale.X < 2);
        driver.Wait(0.1);
        // The factor and offset apply to the button's own values: 2 × 0.5 = 1 and 500 - 8 = 492.
        Assert.Equal((1, 492, Grey, pressed.sprite, lit), Look());

        driver.Release();
        driver.Wait(0.1);
        Assert.Equal((2, 500, Color.White, null, own), Look());
        // The pressed colour belongs to the image. The label has to keep its black, not take the
        // white the image returns to.
        Assert.Equal(Color.Black, label.color);

        (float, float, Color, Sprite?, Material?) Look() =>
            (button.localScale.X, button.position.Y, image.color, image.overrideSprite, label.material);
    }

    [Fact]
    public void AButtonDisabledFromTheStartIsOffsetFromWhereLayoutPutsIt()
    {
        var disabled = new ButtonTransitionStateAsset { color = Grey, positionOffset = new(0, -8) };
        var button = Box("button").With(
            new CustomButton { interactable = false }, new ButtonTransitionAsset { disabledState = disabled });
        Show(Box("row", width: 600).With(new HorizontalLayout()).With(button, Box("other")));
        // The colour is there at once, but the button still stands where the row put it. The
        // offset must start from that place, ending at 500 - 8 = 492 with x untouched; a position
        // taken before layout would pull the button out of the row.
        Assert.Equal((Grey, new(400, 500)), (button.Require<Image>().color, button.position.XY()));

        driver.Wait(0.1);

        Assert.Equal(new Vector2(400, 492), button.position.XY());
    }
}
