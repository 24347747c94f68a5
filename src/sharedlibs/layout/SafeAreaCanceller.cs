namespace Tervanholt.Toolkit;

/// <summary>
/// Stretches a background or a bar inside a safe-area panel back out to the edges of the screen. It is made for the
/// canvas over the screen, whose world units are pixels.
/// </summary>
public sealed class SafeAreaCanceller : UIComponent
{
    const float MinDistanceFromEdge = 1;

    /// <summary>Cancels the edges on which the panel touches the border of the safe area.</summary>
    public bool auto = true;

    public bool cancelTop;
    public bool cancelBottom;
    public bool cancelLeft;
    public bool cancelRight;

    Rect lastSafeArea;
    Rect lastTransformRect;

    /// <summary>When unset, the component's own rectangle.</summary>
    public UIRect? panel { get => field ?? sceneObject?.rect; set; }

    public Canvas? canvas => sceneObject.root.GetInChildren<Canvas>();

    bool isStale => SafeAreaSetter.GetScreenArea() != lastSafeArea || panel?.localRect != lastTransformRect;

    public float GetLeftOffset() => Insets().left;

    public float GetRightOffset() => Insets().right;

    public float GetTopOffset() => Insets().top;

    public float GetBottomOffset() => Insets().bottom;

    public void RefreshSafeArea()
    {
        if (isStale)
            ApplySafeArea(SafeAreaSetter.GetScreenArea());
    }

    /// <summary>Waits for the layout to settle first, unless the object is hidden.</summary>
    public void RefreshIfRequired()
    {
        if (sceneObject.activeInTree)
            StartRoutine(RefreshAtEndOfFrame());
        else
            RefreshSafeArea();
    }

    public void ApplySafeArea(Rect area)
    {
        if (canvas is null || panel is not { } target)
            return;

        lastSafeArea = area;
        if (auto)
            CalculateEdgesToCancel();
        var insets = InsetsOf(area);
        if (cancelTop || cancelBottom || cancelLeft || cancelRight)
        {
            target.SetOffsets(
                -new Vector2(cancelLeft ? insets.left : 0, cancelBottom ? insets.bottom : 0),
                new Vector2(cancelRight ? insets.right : 0, cancelTop ? insets.top : 0));
        }

        lastTransformRect = target.localRect;
    }

    public void CalculateEdgesToCancel()
    {
        var onScreen = CanvasHelper.GetWorldRect(panel!);
        cancelLeft = onScreen.left - lastSafeArea.left <= MinDistanceFromEdge;
        cancelRight = lastSafeArea.right - onScreen.right <= MinDistanceFromEdge;
        cancelTop = lastSafeArea.top - onScreen.top <= MinDistanceFromEdge;
        cancelBottom = onScreen.bottom - lastSafeArea.bottom <= MinDistanceFromEdge;
    }

    protected override void OnEnabled() => RefreshSafeArea();

    protected override void Start() => RefreshSafeArea();

    protected override void OnRectResized()
    {
        if (isStale)
            RefreshIfRequired();
    }

    protected override void OnParentChanged()
    {
        lastSafeArea = default;
        RefreshSafeArea();
    }

    Padding Insets()
    {
        if (lastSafeArea.size == Vector2.Zero)
            RefreshSafeArea();
        return InsetsOf(lastSafeArea);
    }

    Padding InsetsOf(Rect area)
    {
        var scale = canvas?.scaleFactor ?? 1;
        var (lowerLeft, upperRight) = (area.min / scale, (Screen.size - area.max) / scale);
        return new Padding(lowerLeft.X, upperRight.Y, upperRight.X, lowerLeft.Y);
    }

    IEnumerator<Wait> RefreshAtEndOfFrame()
    {
        yield return Wait.EndOfFrame();
        RefreshSafeArea();
    }
}
