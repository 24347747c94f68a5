/*
 * Builds the five boards of the dressing room and binds each to a picker stored on the dialog.
 * PickerTiles makes four tile templates, which stay in an inactive group; Board gives a picker its
 * template, its scrolling grid and its background, and returns the board switched off. The
 * accessory template serves two boards, and the colour board alone gets a brightness slider.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The dressing room's five pickers, which take turns in one place.</summary>
static class PickerBoards
{
    public const string ArtFolder = "customise/boards";

    const float Width = 820;
    const float Height = 870;

    static readonly Padding TileMargins = new(34, 88, 34, 26);
    /// <summary>
    /// The deep margin at the bottom keeps the swatches clear of the brightness slider, which is
    /// pinned there.
    /// </summary>
    static readonly Padding SwatchMargins = new(104, 92, 104, 150);

    public static SceneObject Create(CustomizeDialog dialog, Cheer cheer)
    {
        var tiles = new PickerTiles(cheer);
        var (part, accessory, body, swatch) = (tiles.Part(), tiles.Accessory(), tiles.Body(), tiles.Swatch());
        // Needs dialog.navBar to be set by now; a bar stored on the dialog later would not reach
        // this picker.
        dialog.colourPicker = new ColorCustomizationPicker { navBar = dialog.navBar };
        return Group("pickers",
            // Kept in the dialog, so that each copy of it has tiles that cheer its own character.
            Group("tile templates", part.sceneObject, accessory.sceneObject, body.sceneObject, swatch.sceneObject)
                .Inactive(),
            Board("bodies", dialog.bodyPicker = new(), body, TileMargins),
            Board("parts", dialog.partPicker = new(), part, TileMargins, tiles.Nothing),
            Board("accessories", dialog.accessoryPicker = new(), accessory, TileMargins, tiles.Nothing),
            Board("won lately", dialog.customAccessoryPicker = new(), accessory, TileMargins),
            Board("colours", dialog.colourPicker, swatch, SwatchMargins)
                .With(Brightness(dialog.colourPicker).Pinned(Anchor.Bottom, 0, 92))
                .With(dialog.colourPicker.canvasGroup = new CanvasGroup()));
    }

    /// <summary>
    /// Takes a factory for the clear button, not a button, so that the parts and the accessories
    /// each get one of their own. Without a factory the picker's clearSelectionButton stays null
    /// and the grid holds tiles only.
    /// </summary>
    static SceneObject Board(
        string name, CustomizationItemPicker picker, CustomizeView tile, Padding margins,
        Func<CustomButton>? clearButton = null)
    {
        // The grid is at least as tall as the viewport, for tiles 870 - 88 - 26 = 756, and the
        // fitter lets it grow past that as rows are added, which is what gives the ScrollView
        // something to scroll.
        var grid = Group("tiles").Between(Anchor.TopLeft, Anchor.TopRight).With(
            new GridLayout { padding = new Padding(10), spacing = new Vector2(10) },
            new TileGrid { emptyView = Art("customise/no_prizes").Inactive().As(out var gift) },
            new LayoutElement { minHeight = Height - margins.size.Y },
            new ContentSizeFitter { fitsHeight = true });
        // Hung from its top edge, so that a grid that grows gets longer downwards and the first
        // row stays in place.
        grid.rect!.pivot = Anchor.Top;
        (picker.viewParentTransform, picker.baseItemViewTemplate) = (grid, tile);
        picker.clearSelectionButton = clearButton?.Invoke();
        if (picker.clearSelectionButton is { } clear)
            grid.Add(clear.sceneObject);

        var background = Art($"{ArtFolder}/picker_recent").Named("board");
        picker.backgroundImage = background.Require<Image>();
        var viewport = Sheet("viewport", grid).Filling(margins.left, margins.top, margins.right, margins.bottom)
            .With(new HitArea(), new RectMask(), new ScrollView { content = grid.rect, horizontal = false });
        return Group(name, background, gift, viewport).Sized(Width, Height).With(picker).Inactive();
    }

    /// <summary>
    /// The strip that is seen and the ColorPickerSlider share one UIGradient, so what the slider
    /// does to it shows in the strip. The knob moves within "travel", which is 40 short at both
    /// ends: 520 of the slider's 600.
    /// </summary>
    static SceneObject Brightness(ColorCustomizationPicker picker)
    {
        var knob =
            Group("knob", Art("ui/knob").Scaled(1.2f), Icon("star", Palette.Yellow).Scaled(0.9f)).Sized(100, 100);
        var gradient = new UIGradient();
        var slider = new SceneObject("brightness")
        {
            UIRect.Sized(600, 68),
            Sheet("blend").Filling(10).With(gradient),
            Plate("rim", "customise/tile_frame", Palette.Cream),
            Sheet("travel", knob.With(new HitArea())).Filling(40, 0, 40, 0),
            new Slider { handleRect = knob.rect, transition = ControlTransition.None },
        };
        picker.colorPicker = slider.Add(new ColorPickerSlider { shownGradient = gradient });
        return picker.colourPickerArea = slider;
    }
}
