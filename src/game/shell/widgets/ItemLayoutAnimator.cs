/*
 * Drives the preferred width of the object's LayoutElement through routines of which one runs at a
 * time. Appear sets a starting width, shows the content and runs Grow, which measures the content
 * and passes the result to Resize; SetSize enters at Resize, and Disappear runs Shrink. Resize and
 * Shrink both step the width in AnimateWidth and then let HandBackToFitter return control to the
 * content size fitter, if there is one. Starting a new routine stops the one before it, whose
 * onComplete is then not reached.
 */
namespace Tervanholt.Gameplay;

/// <summary>Grows an entry of a row into place, or shrinks it away, by animating its preferred width.</summary>
public sealed class ItemLayoutAnimator : UIComponent
{
    /// <summary>The visible part, hidden while the entry is collapsed.</summary>
    public SceneObject? graphicsRoot;

    /// <summary>Switched off while the width is animated, and given the width back afterwards.</summary>
    public ContentSizeFitter? contentSizeFitter;

    /// <summary>Its preferred width is what the entry grows to; without one, that is the authored width.</summary>
    public HorizontalLayout? layoutGroup;

    public InterpolationMode growEaseMode;
    public InterpolationMode shrinkEaseMode;
    public bool appearOnEnable;
    public float resizeTime = 0.5f;

    /// <summary>
    /// Holds the authored width from OnCreated until Grow replaces it with a measured one. Without
    /// a layout group it stays as authored, which is why it is read before Appear overwrites the
    /// width.
    /// </summary>
    float originalSize;
    Routine? sizingRoutine;

    /// <summary>
    /// Looked up on first use and kept; while none is found, each access searches again.
    /// </summary>
    public LayoutElement? layoutElement => field ??= Get<LayoutElement>();

    public float layoutElementPreferredSize
    {
        get => layoutElement?.preferredWidth ?? LayoutSize.Unset;
        set => layoutElement?.preferredWidth = value;
    }

    public void Appear(Action? onComplete = null) => Appear(0, onComplete);

    public void Appear(float startingSize, Action? onComplete)
    {
        layoutElementPreferredSize = startingSize;
        graphicsRoot?.SetActive(true);
        if (layoutElement is not null)
            StartSizing(Grow(onComplete));
    }

    public void SetSize(float newSize) => StartSizing(Resize(newSize, onComplete: null));

    public void Disappear(float delayTime, bool destroyWhenComplete, Action? onComplete) =>
        StartSizing(Shrink(delayTime, destroyWhenComplete, onComplete));

    public void DisappearImmediate()
    {
        sizingRoutine?.Stop();
        layoutElementPreferredSize = 0;
        graphicsRoot?.SetActive(false);
    }

    protected override void OnCreated() => originalSize = layoutElementPreferredSize;

    protected override void OnEnabled()
    {
        if (appearOnEnable)
            StartSizing(AppearAfterThisFrame());
    }

    /// <summary>
    /// Two routines writing the same width would fight over it, so sizing has to start here.
    /// </summary>
    void StartSizing(IEnumerator<Wait> steps)
    {
        sizingRoutine?.Stop();
        sizingRoutine = StartRoutine(steps);
    }

    IEnumerator<Wait> AppearAfterThisFrame()
    {
        graphicsRoot?.SetActive(false);
        yield return Wait.EndOfFrame();
        Appear();
    }

    IEnumerator<Wait> Grow(Action? onComplete)
    {
        // The content that has just been shown must be laid out before it is measured.
        yield return Wait.EndOfFrame();
        // Measured anew at each appearance, because the content may have changed since the last
        // one.
        originalSize = layoutGroup?.Measure(Axis.Horizontal).preferred ?? originalSize;
        StartSizing(Resize(originalSize, onComplete));
    }

    IEnumerator<Wait> Resize(float target, Action? onComplete)
    {
        yield return Wait.NextFrame();
        // With a fitter the animation starts from 0, so a positive target takes growEaseMode.
        // Without one it starts from the current width: going from 120 to 80 takes shrinkEaseMode.
        if (contentSizeFitter is not null)
        {
            contentSizeFitter.enabled = false;
            layoutElementPreferredSize = 0;
        }

        foreach (var wait in AnimateWidth(target, layoutElementPreferredSize < target ? growEaseMode : shrinkEaseMode))
            yield return wait;
        foreach (var wait in HandBackToFitter())
            yield return wait;
        onComplete?.Invoke();
    }

    IEnumerator<Wait> Shrink(float delayTime, bool destroyWhenComplete, Action? onComplete)
    {
        yield return Wait.Seconds(delayTime);
        contentSizeFitter?.enabled = false;
        // While the fitter was in charge the preferred width may be unset, so the shrinking starts
        // from the width actually shown.
        if (contentSizeFitter is not null && layoutGroup is not null)
            layoutElementPreferredSize = rect.width;

        foreach (var wait in AnimateWidth(0, shrinkEaseMode))
            yield return wait;
        if (destroyWhenComplete)
        {
            // Destruction ends this routine, so the completion comes first.
            yield return Wait.NextFrame();
            onComplete?.Invoke();
            sceneObject.Destroy();
            yield break;
        }

        graphicsRoot?.SetActive(false);
        foreach (var wait in HandBackToFitter())
            yield return wait;
        onComplete?.Invoke();
    }

    IEnumerable<Wait> AnimateWidth(float target, InterpolationMode ease)
    {
        var start = layoutElementPreferredSize;
        for (var progress = 0f; progress < 1;)
        {
            progress = Time.Progress(progress, resizeTime);
            layoutElementPreferredSize = Interpolator.Interpolate(start, target, progress, ease);
            yield return Wait.NextFrame();
        }

        // Ends on the exact target, whatever the last interpolation step returned.
        layoutElementPreferredSize = target;
    }

    IEnumerable<Wait> HandBackToFitter()
    {
        if (contentSizeFitter is null)
            yield break;

        contentSizeFitter.enabled = true;
        // The animated width holds for one more frame while the fitter takes effect, and only then
        // is it lifted. Without a fitter the width stays at the target.
        yield return Wait.NextFrame();
        layoutElementPreferredSize = LayoutSize.Unset;
    }
}
