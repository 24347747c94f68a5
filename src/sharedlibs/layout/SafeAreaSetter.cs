namespace Tervanholt.Toolkit;

/// <summary>Fits a panel, by its anchors, to the part of the screen that no cut-out covers.</summary>
public sealed class SafeAreaSetter : UIComponent
{
    /// <summary>When unset, the component's own rectangle.</summary>
    public UIRect? panel;

    Rect lastSafeArea;

    /// <summary>The safe area in pixels. In landscape only the side insets count.</summary>
    public static Rect GetScreenArea() => WithoutLandscapeInsets(Screen.safeArea);

    public static Rect GetScreenAreaNormalized() => Normalized(GetScreenArea());

    public bool ShouldRefresh() => Screen.safeArea != lastSafeArea || lastSafeArea == default;

    public void RefreshSafeArea()
    {
        if (ShouldRefresh())
            ApplySafeArea(GetScreenArea());
    }

    public void ApplySafeArea(Rect area)
    {
        lastSafeArea = area;
        var (target, anchors) = (panel ?? rect, Normalized(WithoutLandscapeInsets(area)));
        (target.anchorMin, target.anchorMax) = (anchors.min, anchors.max);
    }

    protected override void OnEnabled() => RefreshSafeArea();

    protected override void Start() => StartRoutine(RefreshNextFrame());

    protected override void OnRectResized() => RefreshSafeArea();

    protected override void OnParentChanged() => RefreshSafeArea();

    static Rect WithoutLandscapeInsets(Rect area) =>
        Screen.width > Screen.height ? area with { y = 0, height = Screen.height } : area;

    static Rect Normalized(Rect area) => new(area.min / Screen.size, area.size / Screen.size);

    IEnumerator<Wait> RefreshNextFrame()
    {
        yield return Wait.NextFrame();
        RefreshSafeArea();
    }
}
