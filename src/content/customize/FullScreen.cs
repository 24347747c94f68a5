using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>What the dialogs that fill the screen, such as the dressing room, are made of.</summary>
static class FullScreen
{
    /// <summary>
    /// A room stays out of sight after the frame that built it until its pictures are ready: the first frame that shows
    /// it also draws what lies beneath as it fades in, and has no time left to make them.
    /// </summary>
    public static SceneObject Room(string name, params IEnumerable<SceneObject> contents)
    {
        var dialog = Dialog(name, contents);
        var transition = dialog.Require<DialogTransition>();
        transition.view.sceneObject.Add<ScreenCover>();
        transition.waitsForPictures = true;
        return dialog;
    }

    /// <summary>A repeating picture over the whole parent.</summary>
    public static SceneObject Pattern(string sprite) =>
        new(HouseKit.NameOf(sprite)) { UIRect.Fill(), new Image { sprite = sprite, tiled = true } };

    /// <summary>A repeating picture from a height upwards. It starts a little lower, so that no seam shows.</summary>
    public static SceneObject Wall(string sprite, float from) => Pattern(sprite).Filling(0, 0, 0, from - 2);

    /// <summary>A repeating picture across the parent, between two heights above its bottom.</summary>
    public static SceneObject Band(string sprite, float from, float to) =>
        Pattern(sprite).Between(Anchor.BottomLeft, Anchor.BottomRight, new(0, from), new(0, to));

    /// <summary>A character standing at the parent's origin. The object around it is for the body's scale.</summary>
    public static SceneObject Figure(out SkeletonGraphic graphic, SkeletonAnimation? animation = null) =>
        Group("body", Group("figure").With(graphic = new SkeletonGraphic
        {
            data = CharacterSkeleton.data,
            startingAnimation = animation,
            receivesPointers = false,
        }));
}
