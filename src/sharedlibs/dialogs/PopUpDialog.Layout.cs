/*
 * Shapes the frame around the popup that it hosts. Opening a popup first fits the frame's size and
 * buttons to the popup's wishes, then sets the title and picture, and last moves the popup's
 * decorations into their places in the frame. From then on the decorations live outside the popup,
 * so they have to be cleared separately when another popup takes its place.
 */
namespace Tervanholt.Toolkit;

// How the frame takes its size, title, picture and decorations from the popup that it hosts.
public sealed partial class PopUpDialog
{
    public UIRect popupParent = null!;
    public UIRect popupFrame = null!;
    public Label titleText = null!;
    public SceneObject? titleObjectParent;

    /// <summary>The areas that reach up to the frame's bottom edge and down to its top edge.</summary>
    public UIRect? belowPopupAreaRoot, abovePopupAreaRoot;

    public UIRect? belowPopupObjectParent, abovePopupObjectParent;
    public SceneObject bgDarkener = null!;
    public SceneObject backgroundImageParent = null!;
    public Image backgroundImage = null!;
    public AspectRatioFitter backgroundAspectFitter = null!;

    /// <summary>Used for a popup that has no wish of its own.</summary>
    public float verticalPopupCenter = 0.4f;

    public void UpdateTitle()
    {
        if (currentPopup.Exists())
            titleText.text = currentPopup.GetTitleText();
    }

    /// <summary>All in fractions of the frame's area; a centre of 0 is at the bottom and 1 at the top.</summary>
    public void SetPopupSize(float width, float height, float verticalCenter)
    {
        // The centre shares out the height that is left free. With width 0.8, height 0.4 and
        // centre 0.4, the margin is 0.1, the bottom 0.6 * 0.4 = 0.24 and the top 1 - 0.6 * 0.6 =
        // 0.64, so the height stays 0.4.
        var margin = (1 - width) / 2;
        var bottom = (1 - height) * verticalCenter;
        var top = 1 - (1 - height) * (1 - verticalCenter);
        popupFrame.anchorMin = new Vector2(margin, bottom);
        popupFrame.anchorMax = new Vector2(1 - margin, top);

        if (belowPopupAreaRoot.Exists())
            belowPopupAreaRoot.anchorMax = belowPopupAreaRoot.anchorMax with { Y = ToAreaAnchor(bottom) };
        if (abovePopupAreaRoot.Exists())
            abovePopupAreaRoot.anchorMin = abovePopupAreaRoot.anchorMin with { Y = ToAreaAnchor(top) };
    }

    /// <summary>
    /// A delayed opening runs this a second time after its callbacks, which may have changed the
    /// picture.
    /// </summary>
    public void SetBackgroundImage(UIPopup popup)
    {
        backgroundImageParent.SetActive(popup.backgroundImage is not null);
        if (popup.backgroundImage is { } picture)
        {
            backgroundImage.sprite = picture;
            backgroundAspectFitter.aspectRatio = picture.size.X / picture.size.Y;
        }

        foreach (var graphic in popup.maskedBackgroundGraphics)
            backgroundImage.sceneObject.Add(graphic.sceneObject);
    }

    static void Stretch(UIRect decoration, SceneObject parent)
    {
        parent.Add(decoration.sceneObject);
        decoration.sceneObject.SetActive(true);
        decoration.anchorMin = Vector2.Zero;
        decoration.anchorMax = Vector2.One;
        decoration.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>
    /// Where the frame has no place for a decoration, it is destroyed rather than left inside the
    /// popup.
    /// </summary>
    static void StretchOrDestroy(UIRect? decoration, UIRect? parent)
    {
        if (!decoration.Exists())
            return;

        if (parent.Exists())
            Stretch(decoration, parent.sceneObject);
        else
            decoration.sceneObject.Destroy();
    }

    static void DestroyChildren(SceneObject? parent)
    {
        foreach (var child in parent.OrNull()?.children ?? [])
            child.Destroy();
    }

    /// <summary>
    /// Reads only the popup's properties, so a template serves as well as an open popup, and the
    /// frame can take its size before the popup exists.
    /// </summary>
    void FitTo(UIPopup popup)
    {
        closeButton.sceneObject.SetActive(popup.HasCloseButton());
        btnBehindPopup.interactable = popup.CloseOnClickBehindPopup();
        var center = popup.verticalPopupCenter >= 0 ? popup.verticalPopupCenter : verticalPopupCenter;
        SetPopupSize(popup.width, popup.height, center);
    }

    /// <summary>Turns a height among the frame's anchors into one among the anchors of the two areas.</summary>
    float ToAreaAnchor(float y)
    {
        var areaParent = abovePopupAreaRoot.OrNull()?.sceneObject.parent;
        var ancestor = popupFrame.sceneObject.parent;
        // Each step maps y through the anchors of one parent: 0.24 in a parent anchored from 0.1
        // to 0.9 becomes 0.1 + 0.8 * 0.24 = 0.292. The climb ends at the upper area's parent, at
        // the dialog itself or at a parent without a rectangle. Offsets are not counted.
        while (ancestor?.rect is { } rect && ancestor != areaParent && ancestor != sceneObject)
        {
            y = Maths.Lerp(rect.anchorMin.Y, rect.anchorMax.Y, y);
            ancestor = ancestor.parent;
        }

        return y;
    }

    void TakeDecorationsOf(UIPopup popup)
    {
        if (popup.titleObjects.Exists() && titleObjectParent.Exists())
            Stretch(popup.titleObjects, titleObjectParent);
        StretchOrDestroy(popup.belowPopupObjects, belowPopupObjectParent);
        StretchOrDestroy(popup.abovePopupObjects, abovePopupObjectParent);
    }

    /// <summary>
    /// Destroying the popup does not reach what was moved out of it, so the frame's places are
    /// emptied here.
    /// </summary>
    void RemoveDecorationsOf(UIPopup popup)
    {
        DestroyChildren(titleObjectParent);
        DestroyChildren(belowPopupObjectParent?.sceneObject);
        DestroyChildren(abovePopupObjectParent?.sceneObject);
        foreach (var graphic in popup.maskedBackgroundGraphics)
            graphic.sceneObject.Destroy();
    }
}
