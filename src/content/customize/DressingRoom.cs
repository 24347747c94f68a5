/*
 * Builds the customise dialog as one tree of scene objects, whose round buttons and pickers fill
 * the fields of a CustomizeDialog as they are made. Model supplies the character and a Cheer bound
 * to its graphic; the shuffle button and the picker tiles share that Cheer, so all of them move
 * the same figure. The dialog itself joins the tree last, once those fields are set.
 */
using static Tervanholt.Content.FullScreen;
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The customise dialog: the character before a mirror, a board of tiles, and the categories below.</summary>
static class DressingRoom
{
    const float FloorHeight = 330;
    /// <summary>
    /// Measured from the top of the floor, so the panelling spans 330 to 530, and Wall starts at
    /// 528 to hide the seam.
    /// </summary>
    const float PanellingHeight = 200;
    const float FigureScale = 1.36f;

    public static SceneObject Create()
    {
        var dialog = new CustomizeDialog { bgMusicClip = Sound.Music("Customise") };
        var model = Model(out var cheer, out dialog.playerCustomizer);
        // Made ahead of the room, because PickerBoards.Create reads dialog.navBar while the room's
        // arguments are evaluated.
        var navBar = CategoryBar.Create(dialog);
        var room = Room(nameof(CustomizeDialog),
            Wall("customise/wall", FloorHeight + PanellingHeight),
            Band("customise/panelling", FloorHeight, FloorHeight + PanellingHeight),
            Band("home/floor_boards", 0, FloorHeight),
            // The wider the screen, the further apart these stand; on the narrowest, the props are out of sight.
            Art("customise/rail").Pinned(new(0.56f, 0), -940, FloorHeight - 30),
            Art("customise/hat_stand").Pinned(new(0.75f, 0), 520, FloorHeight - 40),
            model.Pinned(new(0.48f, 0), -330, 258),
            PickerBoards.Create(dialog, cheer).Pinned(new(0.72f, 0.5f), -34, 82),
            SafeArea(
                navBar.Pinned(Anchor.Bottom, 0, 88),
                RoundButton("done", "check", Palette.Green, out dialog.exitButton, "Close").InCorner(Anchor.TopLeft),
                RoundButton("friends", "friends", Palette.Teal, out dialog.selectionButton)
                    .Pinned(Anchor.TopLeft, Placing.CornerInset, -248),
                RoundButton("dice", "dice", Palette.Red, out dialog.randomizeButton, "Shuffle")
                    .Scaled(1.2f).Pinned(Anchor.BottomLeft, Placing.CornerInset, 262)));
        // Has to follow the room, since the out argument of the dice button is what sets
        // randomizeButton.
        cheer.After(dialog.randomizeButton, CharacterAnimations.Twirl);
        return room.With(dialog);
    }

    static SceneObject Model(out Cheer cheer, out SkeletonCharacterUICustomizer customizer)
    {
        var figure = Figure(out var graphic, CharacterAnimations.Idle);
        customizer = graphic.sceneObject.Add(new SkeletonCharacterUICustomizer());
        cheer = new Cheer(graphic);
        return Group("model",
            Group("mirror",
                Art("customise/mirror#body"),
                Art("customise/mirror#bulbs").Glows(2.2f),
                Art("customise/mirror#other_bulbs").Glows(3.1f)).At(0, 50),
            Art("customise/pouffe"),
            Group("size", figure).Scaled(FigureScale),
            cheer.sparkles.At(0, 340));
    }
}
