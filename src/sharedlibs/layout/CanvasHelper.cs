namespace Tervanholt.Toolkit;

/// <summary>Conversions between the canvas, the screen and the world.</summary>
public static class CanvasHelper
{
    /// <summary>The upright rectangle around a UI rectangle in the world.</summary>
    public static Rect GetWorldRect(UIRect rectTransform) => rectTransform.worldRect;

    /// <summary>The place of an object on a canvas over the screen, in canvas units from the lower left.</summary>
    public static Vector2 GetCanvasPosition(UIRect canvasTransform, UIRect rectTransform) =>
        rectTransform.sceneObject.position.XY() / Screen.size * canvasTransform.sizeDelta;

    /// <summary>The point of a rectangle's plane that lies under a point of the screen.</summary>
    public static Vector3 CanvasToWorldPoint(UIRect rectTransform, Vector2 canvasPosition, Camera? camera) =>
        HitTest.ToWorld(canvasPosition, camera).WithZ(rectTransform.sceneObject.position.Z);

    public static void CopyRectTransform(UIRect target, UIRect source)
    {
        (target.anchorMin, target.anchorMax, target.pivot) = (source.anchorMin, source.anchorMax, source.pivot);
        (target.anchoredPosition, target.sizeDelta) = (source.anchoredPosition, source.sizeDelta);
    }
}
