/*
 * Builds the round button that opens the expressions, and the bar that shows them. Opener must run
 * first, because Create needs the CharacterAnimationUIButton it hands out, and both use one set of
 * icons. The code here only wires objects together, and the components given back through the out
 * parameters hold the references. The row of choices starts empty, and Element supplies the
 * template for its tiles.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The bar of expressions and item uses along the bottom of a house, and the button that opens it.</summary>
static class AnimationBar
{
    const float Height = 164;
    const float Margin = 22;

    // Nine of them, and the picture at the head, fit a 4:3 screen.
    const float TileSize = 124;

    // Pale, since items of every colour are shown on it.
    static readonly Color Backing = Color.Lerp(Palette.Violet, Palette.Cream, 0.4f);

    /// <summary>
    /// Enum.GetNames lists names in the order of their values, so the sprites stand in that order
    /// too. A new category needs a sprite with its name in lower case: Hug would be looked up as
    /// hug.
    /// </summary>
    static readonly CharacterAnimProviderIcons Icons = new(
        [.. Enum.GetNames<CharacterAnimationCategory>()
            .Select(category => Sprite.Named($"{CharacterActs.IconFolder}/{category.ToLowerInvariant()}"))]);

    public static SceneObject Opener(out CharacterAnimationUIButton opener)
    {
        var root = new SceneObject("expressions")
        {
            UIRect.Sized(ButtonSize, ButtonSize),
            Art("ui/round_button#rim"),
            Art("ui/round_button#face", Backing).As(out var face),
            Picture(72, out var icon),
        }.AsButton(new CustomButton().As(out var button), "Open", face);
        // The scale of 1.2 is on the inner object and the pop on its holder, so neither overwrites
        // the other.
        var holder = Group("opener", root.Scaled(1.2f)).PopsUp();
        opener = holder.Add(new CharacterAnimationUIButton { button = button, iconImage = icon, icons = Icons });
        return holder;
    }

    public static SceneObject Create(CharacterAnimationUIButton opener, out CharacterAnimationBarUI bar)
    {
        // Starts with no width, and the fitter widens it to suit the tiles it holds.
        var elements = Row("choices", 8).With(new ContentSizeFitter { fitsWidth = true }).Sized(0, TileSize);
        var clear = Tile("clear", TileSize, TileSize).With(Icon("character/icons/none"))
            .AsButton(new CustomButton(), "Back");
        var root = new SceneObject("animation bar")
        {
            UIRect.Sized(0, Height),
            new HorizontalLayout { spacing = 8, padding = new Padding(20, 0, 64, 0) },
            new ContentSizeFitter { fitsWidth = true },
            Plate("card", "ui/panel").Filling(0, 0, 0, -10).OutsideLayout(),
            Group("source", Art("ui/round_button#face", Backing), Picture(68, out var source)).Sized(116, TileSize),
            elements,
            clear,
            RoundButton("close", "close", Palette.Red, out var close, "Close")
                .Pinned(Anchor.TopRight, -4, 0).OutsideLayout(),
        };
        bar = root.Add(new CharacterAnimationBarUI
        {
            uiButton = opener,
            icons = Icons,
            elementTemplate = Element(),
            elementParent = elements.rect!,
            clearAnimButton = clear.Require<Button>(),
            closeButton = close,
            categoryIcon = source,
        });
        // The offset is to the bar's middle, so half the height is added: 22 + 82 = 104 leaves the
        // lower edge 22 above the screen's.
        return root.Pinned(Anchor.Bottom, 0, Margin + Height / 2);
    }

    static CharacterAnimationElement Element()
    {
        var tile = Tile("choice", TileSize, TileSize).With(Picture(TileSize - 12, out var icon))
            .AsButton(new CustomButton().As(out var button), "Select");
        return tile.Add(new CharacterAnimationElement { button = button, iconSprite = icon });
    }

    /// <summary>
    /// The icon takes no pointers, so a tap on it reaches the button beneath.
    /// </summary>
    static SceneObject Picture(float size, out Image image) => new("icon")
    {
        UIRect.Sized(size, size),
        new Image { preserveAspect = true, receivesPointers = false }.As(out image),
    };

    /// <summary>
    /// Keeps the card and the close button out of the horizontal layout, which would otherwise give
    /// each a place in the row and widen the bar.
    /// </summary>
    static SceneObject OutsideLayout(this SceneObject target) => target.With(new LayoutElement { ignoreLayout = true });
}
