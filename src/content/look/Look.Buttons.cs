namespace Tervanholt.Content;

// Buttons. Each squashes under the finger and answers a click with a sound.
public static partial class Look
{
    public const float ButtonSize = 116;

    static readonly ButtonTransitionStateAsset Pressed =
        new() { scaleFactor = 0.88f, easeFromScaleMode = Ease.OutBack };

    static readonly ButtonTransitionStateAsset Disabled = new() { color = Palette.Stone };
    static readonly ButtonTransitionStateAsset DisabledPressed = new() { color = Palette.Stone, scaleFactor = 0.96f };

    /// <summary>A round button with an <see cref="Icon"/>. Scale it for a larger one.</summary>
    public static SceneObject RoundButton(
        string name, string icon, Color color, out CustomButton button, string? sound = "Click") =>
        RoundButton(name, icon, color, button = new CustomButton(), sound);

    /// <summary>The same look for a button of another kind.</summary>
    public static SceneObject RoundButton(
        string name, string icon, Color color, CustomButton button, string? sound = "Click") =>
        new SceneObject(name)
        {
            UIRect.Sized(ButtonSize, ButtonSize),
            Art("ui/round_button#rim"),
            Art("ui/round_button#face", color).As(out var face),
            Icon(icon),
        }.AsButton(button, sound, face);

    /// <summary>A button with words for grown-ups and, for children, an icon before them.</summary>
    public static SceneObject TextButton(
        string name, string? icon, Color color, float width, out CustomButton button, string? sound = "Click")
    {
        const float Margin = 34;
        const float IconWidth = 64;
        var pill = new SceneObject(name)
        {
            UIRect.Sized(width, ButtonSize),
            Plate("rim", "ui/pill_rim").Filling(0, 0, 0, -7),
            Plate("face", "ui/pill_face", color).Filling(10).As(out var face),
            Text(out var label, color: Palette.Cream)
                .Filling(icon is null ? Margin : Margin + IconWidth, 12, Margin, 18),
        };
        if (icon is not null)
            pill.Add(Icon(icon).Scaled(0.85f).Pinned(Anchor.Left, Margin + IconWidth / 2 - 4, 2));
        return pill.AsButton(button = new CustomButton { buttonLabel = label }, sound, face);
    }

    /// <summary>The cross on the top right corner of a frame.</summary>
    public static SceneObject CloseButton(out CustomButton button) =>
        RoundButton("close", "close", Palette.Red, out button, "Close").Pinned(Anchor.TopRight, -30, -30);

    /// <summary>Makes a button of an object's whole rectangle. Its face, if it has one, greys when disabled.</summary>
    public static SceneObject AsButton(
        this SceneObject target, CustomButton button, string? sound = "Click", SceneObject? face = null)
    {
        var image = target.Get<Image>() ?? target.Add(new HitArea());
        image.receivesPointers = true;
        button.targetGraphic = face?.Require<Image>() ?? image;
        target.With(button, new ButtonTransitionAsset
        {
            ignoreColor = face is null,
            ignoreText = true,
            ignoreSprite = true,
            ignoreMaterial = true,
            pressedState = face is null ? Pressed : PressedIn(button.targetGraphic.color),
            disabledState = Disabled,
            disabledPressedState = DisabledPressed,
        });
        if (sound is not null)
            button.onClick.Sounds(sound);
        return target;
    }

    static ButtonTransitionStateAsset PressedIn(Color color) => new()
    {
        color = Color.Lerp(color, Palette.Ink, 0.12f),
        scaleFactor = Pressed.scaleFactor,
        easeFromScaleMode = Pressed.easeFromScaleMode,
    };
}
