namespace Tervanholt.Content;

/// <summary>
/// The pieces that every screen is built from, so that all of them look, move and sound alike. Each returns an object
/// to place with <see cref="Placing"/>, and hands out the component that a dialog needs to know.
/// </summary>
public static partial class Look
{
    public const float BodyTextSize = 46;

    /// <summary>A point that things are arranged around.</summary>
    public static SceneObject Group(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name) { UIRect.Sized(0, 0) }.With(children);

    /// <summary>An unseen rectangle that fills its parent.</summary>
    public static SceneObject Sheet(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name) { UIRect.Fill() }.With(children);

    /// <summary>The part of the screen that no notch covers, for buttons in its corners.</summary>
    public static SceneObject SafeArea(params IEnumerable<SceneObject> children) =>
        Sheet("safe area", children).With(new SafeAreaSetter());

    /// <summary>A row that keeps its active members side by side, in its middle.</summary>
    public static SceneObject Row(string name, float spacing, params IEnumerable<SceneObject> members) =>
        Group(name, members).With(
            new HorizontalLayout { spacing = spacing }, new ContentSizeFitter { fitsWidth = true, fitsHeight = true });

    /// <summary>A sprite at its own size and pivot, which pointers pass through. A part keeps its place.</summary>
    public static SceneObject Art(string spriteName, Color? color = null)
    {
        var sprite = Sprite.Named(spriteName);
        return new SceneObject(spriteName.Split('/', Sprite.PartSeparator)[^1])
        {
            new UIRect { sizeDelta = sprite.size, pivot = sprite.pivot / sprite.size },
            new Image { sprite = sprite, color = color ?? Color.White, receivesPointers = false },
        }.At(sprite.placeInDrawing.X, sprite.placeInDrawing.Y);
    }

    /// <summary>One of the cream pictures in "ui/icons", or any other sprite by its full name.</summary>
    public static SceneObject Icon(string icon, Color? color = null) =>
        Art(icon.Contains('/') ? icon : $"ui/icons/{icon}", color).Named("icon");

    /// <summary>An icon on a coloured disc, which is no button.</summary>
    public static SceneObject Badge(string icon, Color color) =>
        Group("badge", Art("ui/round_button#face", color), Icon(icon));

    /// <summary>A sprite, or with none a flat colour, stretched over the parent. It blocks pointers.</summary>
    public static SceneObject Plate(string name, string? sprite, Color? color = null) =>
        new(name) { UIRect.Fill(), new Image { sprite = sprite, color = color ?? Color.White } };

    /// <summary>A cream card with a shadow.</summary>
    public static SceneObject Panel(string name, float width, float height, params IEnumerable<SceneObject> contents) =>
        new SceneObject(name) { UIRect.Sized(width, height), Plate("card", "ui/panel").Filling(0, 0, 0, -10) }
            .With(contents);

    /// <summary>A flat rounded rectangle, for a row or a well on a panel.</summary>
    public static SceneObject Tile(string name, float width, float height, Color? color = null) =>
        new(name) { UIRect.Sized(width, height), new Image { sprite = "ui/tile", color = color ?? Palette.Sand } };

    /// <summary>A label that fills its parent, and shrinks its text to fit.</summary>
    public static SceneObject Text(
        out Label label, float size = BodyTextSize, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        label = new Label
        {
            fontSize = size,
            autoSize = true,
            color = color ?? Palette.Ink,
            alignment = alignment,
            receivesPointers = false,
        };
        return new SceneObject("text") { UIRect.Fill(), label };
    }

    /// <summary>Lets a label fetch its own text.</summary>
    public static Label Reads(this Label label, string translationId, Func<GameConfig, object[]>? arguments = null)
    {
        label.sceneObject.Add(new LocalisedText { translationId = translationId, arguments = arguments });
        return label;
    }
}
