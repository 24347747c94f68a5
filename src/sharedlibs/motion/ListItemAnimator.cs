namespace Tervanholt.Toolkit;

/// <summary>
/// Grows a list entry into place and shrinks it away, so that its neighbours slide instead of jumping.
/// </summary>
public sealed class ListItemAnimator : Component
{
    public InterpolationMode growEaseMode;
    public InterpolationMode shrinkEaseMode;
    public bool appearOnEnable;
    public float resizeTime = 0.5f;

    float originalSize;

    /// <summary>The side of the entry that is animated.</summary>
    public enum ResizeMode
    {
        Width,
        Height,
    }

    /// <summary>The entry's content, which is hidden while it appears or disappears.</summary>
    public SceneObject? graphicsRoot { get; set; }

    public bool visible { get; set; } = true;
    public LayoutElement layoutElement => Require<LayoutElement>();
    public ResizeMode resizeMode => layoutElement.preferredHeight >= 0 ? ResizeMode.Height : ResizeMode.Width;

    public float layoutElementPreferredSize
    {
        get => resizeMode == ResizeMode.Height ? layoutElement.preferredHeight : layoutElement.preferredWidth;
        set
        {
            // An overshooting ease must not push the size below 0, where it would count as unset.
            if (resizeMode == ResizeMode.Height)
                layoutElement.preferredHeight = MathF.Max(value, 0);
            else
                layoutElement.preferredWidth = MathF.Max(value, 0);
        }
    }

    public void Appear(Action? onComplete = null) => Appear(0, onComplete);

    public void Appear(float startingSize, Action? onComplete)
    {
        if (visible)
            return;

        Interrupt(nowVisible: true);
        layoutElementPreferredSize = startingSize;
        ShowContent(false);
        StartRoutine(Resize(originalSize, onComplete));
    }

    public void Disappear(float delayTime, bool destroyWhenComplete, Action? onComplete)
    {
        if (!visible)
            return;

        Interrupt(nowVisible: false);
        StartRoutine(Shrink(delayTime, destroyWhenComplete, onComplete));
    }

    public void DisappearImmediate()
    {
        if (!visible)
            return;

        Interrupt(nowVisible: false);
        layoutElementPreferredSize = 0;
        ShowContent(false);
    }

    public void SetSize(float newSize)
    {
        Interrupt(nowVisible: true);
        StartRoutine(Resize(newSize, null));
    }

    protected override void OnCreated() => (originalSize, visible) = (layoutElementPreferredSize, true);

    protected override void OnEnabled()
    {
        if (appearOnEnable)
            StartRoutine(AppearAfterFirstFrame());
    }

    void Interrupt(bool nowVisible)
    {
        visible = nowVisible;
        StopAllRoutines();
    }

    void ShowContent(bool show) => graphicsRoot.OrNull()?.SetActive(show);

    IEnumerator<Wait> AppearAfterFirstFrame()
    {
        ShowContent(false);
        yield return Wait.EndOfFrame();
        visible = false;
        Appear();
    }

    IEnumerator<Wait> Resize(float target, Action? onComplete)
    {
        foreach (var step in EaseSizeTo(target, layoutElementPreferredSize < target ? growEaseMode : shrinkEaseMode))
            yield return step;
        ShowContent(true);
        onComplete?.Invoke();
    }

    IEnumerator<Wait> Shrink(float delayTime, bool destroyWhenComplete, Action? onComplete)
    {
        yield return Wait.Seconds(delayTime);
        ShowContent(false);
        foreach (var step in EaseSizeTo(0, shrinkEaseMode))
            yield return step;
        if (destroyWhenComplete)
        {
            yield return Wait.NextFrame();
            sceneObject.Destroy();
        }

        onComplete?.Invoke();
    }

    IEnumerable<Wait> EaseSizeTo(float target, InterpolationMode mode)
    {
        var start = layoutElementPreferredSize;
        for (var progress = 0f; progress < 1;)
        {
            progress = Time.Progress(progress, resizeTime);
            layoutElementPreferredSize =
                progress < 1 ? Interpolator.Interpolate(start, target, progress, mode) : target;
            yield return Wait.NextFrame();
        }
    }
}
