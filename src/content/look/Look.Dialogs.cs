namespace Tervanholt.Content;

// What dialogs are framed with.
public static partial class Look
{
    /// <summary>The root of a scene's own UI, or of one that lies over others by its order.</summary>
    public static SceneObject Stage(string name, int order, params IEnumerable<SceneObject> contents) =>
        Sheet(name, contents).With(new Canvas { sortingOrder = order });

    /// <summary>A dialog over the whole screen that fades in. It blocks only where its contents do.</summary>
    public static SceneObject Dialog(string name, params IEnumerable<SceneObject> contents) => new(name)
    {
        UIRect.Fill(),
        Sheet("view", contents).With(new CanvasGroup().As(out var view)),
        new DialogTransition { view = view },
    };

    /// <summary>A dialog that shades and blocks the screen, and springs up in a <see cref="Frame"/>.</summary>
    public static SceneObject FramedDialog(
        string name, float width, float height, params IEnumerable<SceneObject> contents)
    {
        var frame = Frame(width, height, contents);
        var dialog = Dialog(name, Shade(), frame);
        var transition = dialog.Require<DialogTransition>();
        (transition.panel, transition.enterSound) = (frame, Sound.Effect("Open"));
        return dialog;
    }

    public static SceneObject Shade() => Plate("shade", sprite: null, Palette.Shade);

    /// <summary>A pale board in a wooden frame, which takes up 18 units of each side.</summary>
    public static SceneObject Frame(float width, float height, params IEnumerable<SceneObject> contents) =>
        new SceneObject("frame") { UIRect.Sized(width, height), Plate("board", "ui/frame").Filling(0, 0, 0, -14) }
            .With(contents);

    /// <summary>A title across the top edge of a frame.</summary>
    public static SceneObject Ribbon(Color color, float width, out Label title) => new SceneObject("ribbon")
    {
        UIRect.Sized(width, 132),
        new Image { sprite = "ui/ribbon", color = color },
        Text(out title, 58, Palette.Cream).Filling(76, 6, 76, 30),
    }.Pinned(Anchor.Top, 0, -14);

    /// <summary>The frame that popups open in. Some popups bring their own board, or have no title.</summary>
    public static SceneObject PopupFrame(bool hasBoard = true, bool hasTitle = true)
    {
        var frame = new SceneObject("frame")
        {
            UIRect.Fill(),
            new HitArea(),
            new Button { transition = ControlTransition.None }.As(out var background),
            Plate("board", "ui/frame").Filling(0, 0, 0, -14).As(out var board),
            Sheet("picture", Plate("image", sprite: null).As(out var picture)).Filling(18).As(out var pictureArea),
            Sheet("popup").As(out var popupParent),
            Text(out var title, 58).Between(Anchor.TopLeft, Anchor.TopRight, new(110, -130), new(-110, -34)),
            Sheet("title objects").Between(Anchor.TopLeft, Anchor.TopRight, new(0, -130)).As(out var titleObjects),
            CloseButton(out var close),
        };
        board.SetActive(hasBoard);
        title.sceneObject.SetActive(hasTitle);
        pictureArea.With(
            new Image { sprite = "ui/tile", borderScale = 2 }, new SpriteShapedMask { showsGraphic = false });

        var dialog = new SceneObject(PopUpDialog.PopupDialogID)
        {
            UIRect.Fill(),
            Sheet("view",
                Shade().As(out var shade),
                Sheet("behind").With(new HitArea(), new Button().As(out var behind)),
                Sheet("area",
                    frame,
                    Sheet("below", Sheet("below objects").As(out var belowObjects)).As(out var below),
                    Sheet("above", Sheet("above objects").As(out var aboveObjects)).As(out var above))
                    .Pinned(Anchor.Center).Sized(1300, 1000).As(out var area))
                .With(new CanvasGroup().As(out var view)),
            Sheet("child").As(out var child),
        };
        dialog.Add(new PopUpDialog
        {
            popupParent = popupParent.rect!,
            popupFrame = frame.rect!,
            belowPopupAreaRoot = below.rect,
            belowPopupObjectParent = belowObjects.rect,
            abovePopupAreaRoot = above.rect,
            abovePopupObjectParent = aboveObjects.rect,
            titleObjectParent = hasTitle ? titleObjects : null,
            titleText = title,
            closeButton = close,
            btnBehindPopup = behind,
            popupBackground = background,
            childPopupDialogParent = child.rect!,
            bgDarkener = shade,
            backgroundImageParent = pictureArea,
            backgroundImage = picture.Require<Image>(),
            backgroundAspectFitter = picture.Add(new AspectRatioFitter { aspectMode = AspectMode.EnvelopeParent }),
        });
        return dialog.With(new DialogTransition { view = view, panel = area, enterSound = Sound.Effect("Open") });
    }
}
