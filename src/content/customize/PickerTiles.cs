/*
 * Makes one template for each kind of picker tile, and the button that clears a choice. Card draws
 * the tile and makes its button cheer; Selectable adds the view and the mark of being picked;
 * Wearable adds the badge for new items on top. Part and Accessory go through all three, Body and
 * Swatch stop at Selectable, and Nothing uses Card alone.
 */
using static Tervanholt.Content.CharacterCategory;
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The templates of the pickers' tiles. Their grid sizes them, so all in them stretches.</summary>
sealed class PickerTiles(Cheer cheer)
{
    /// <summary>The rim is this wide, and hides the square corners at which a preview is cut off.</summary>
    const float Rim = 10;

    /// <summary>From the chin to the shoes.</summary>
    static readonly Rect Outfit = new(-1.17f, -0.16f, 2.34f, 2.34f);

    /// <summary>
    /// As square as Outfit and centred on x = 0 like it. It spans 1.72 to 3.92 in height and so
    /// shares the strip up to 2.18 with Outfit.
    /// </summary>
    static readonly Rect Face = new(-1.1f, 1.72f, 2.2f, 2.2f);

    public CharacterPartView Part()
    {
        var view = new CharacterPartView { previewPoseAnim = CharacterAnimations.Stand };
        foreach (var category in new[] { Everyday, GrownUp, Play, Party })
            view.focusByCategory[category] = Outfit;
        // Both loops only fill the view's table; the preview itself starts out focused on
        // Portrait.
        foreach (var category in new[] { Eyes, Nose, Mouth, Marks })
            view.focusByCategory[category] = Face;
        view.previewRenderer = Preview(CharacterSkeleton.Portrait);
        return Wearable(view, Sheet("preview").With(view.previewRenderer), "Dress");
    }

    public AccessoryView Accessory()
    {
        // There is no fixed focus here: the graphic fits itself to its attachments instead, and
        // the inset leaves a tenth of the window free on every side.
        var view = new AccessoryView { idleAnim = CharacterAnimations.Stand, accessoryGraphic = Preview(focus: null) };
        view.accessoryGraphic.fitsAttachments = true;
        return Wearable(view, Inset(Sheet("preview").With(view.accessoryGraphic), 0.1f), "Dress");
    }

    public CharacterBodyView Body()
    {
        var view = new CharacterBodyView { poseAnim = CharacterAnimations.Stand };
        // Shows the whole figure, so it is scaled and stood near the bottom edge, where the other
        // previews stretch with the window.
        var figure =
            Group("size", FullScreen.Figure(out view.previewRenderer)).Scaled(0.58f).Pinned(Anchor.Bottom, 0, 18);
        return Selectable(view, figure, "Poof");
    }

    public ColorView Swatch()
    {
        // Only the paint is handed over as colorImage. The shine is a plate of its own above it
        // and keeps its colours when the paint is tinted.
        var paint = Inset(Plate("paint", "customise/swatch#paint"), 0.08f);
        paint.Add(Plate("shine", "customise/swatch#shine").Between(new(0.18f, 0.55f), new(0.52f, 0.86f)));
        return Selectable(new ColorView { colorImage = paint.Require<Image>() }, paint, "Paint");
    }

    /// <summary>The tile that takes off whatever the page's category has on.</summary>
    public CustomButton Nothing()
    {
        var button = new CustomButton();
        Card("nothing", Inset(Plate("sign", "customise/nothing"), 0.22f), button, "Undress");
        return button;
    }

    static SkeletonGraphic Preview(Rect? focus) =>
        new() { data = CharacterSkeleton.data, focus = focus, receivesPointers = false };

    /// <summary>
    /// The share is cut from each side, so 0.22 leaves the middle 56 percent of the parent in both
    /// directions.
    /// </summary>
    static SceneObject Inset(SceneObject target, float share) => target.Between(new(share), new(1 - share));

    T Wearable<T>(T view, SceneObject picture, string sound) where T : WearableView
    {
        // Selectable comes first: it puts the view on its tile, and the badge needs that
        // sceneObject.
        Selectable(view, picture, sound).sceneObject
            .WithNewBadge(out view.newItemNotification, NewItemNotification.NotificationType.NewItem);
        return view;
    }

    T Selectable<T>(T view, SceneObject picture, string sound) where T : CustomizeView
    {
        // Switched off in the template and listed in the GraphicChanger, which turns it on while
        // the tile is active. It lies beside the masked window, not in it, so the outer rim can
        // reach 4 past the tile without being cut off.
        var picked = Sheet("picked",
            Plate("rim", "customise/tile_frame", Palette.Yellow),
            Plate("outer rim", "customise/tile_frame", Palette.Yellow).Filling(-4),
            Group("tick", Art("ui/round_button#rim"), Badge("check", Palette.Green))
                .Scaled(0.48f).Pinned(Anchor.BottomRight, -22, 24));
        var tile = Card("tile", picture, view.viewButton = new CustomButton(), sound).With(picked.Inactive());
        view.graphicChanger = tile.Add(new GraphicChanger { objectsOnWhenActive = [picked] });
        return tile.Add(view);
    }

    /// <summary>
    /// The order of the plates matters: the window is inset by Rim and masked, and the frame comes
    /// after it to cover the square edges. The bottom of the shadow hangs 5 below the tile.
    /// </summary>
    SceneObject Card(string name, SceneObject picture, CustomButton button, string sound)
    {
        cheer.After(button, CharacterAnimations.Tap);
        return Group(name,
            Plate("shadow", "ui/tile", Palette.Ink.WithAlpha(0.14f)).Filling(1, 8, 1, -5),
            Plate("card", "ui/tile", Palette.Cream).Filling(4),
            Sheet("window", picture).Filling(Rim).With(new RectMask()),
            Plate("rim", "customise/tile_frame", Color.White)).AsButton(button, sound);
    }
}
