/*
 * Showing and hiding both set one flag on the animator and then wait a fixed time, so the returned
 * task ends by the clock and not by the animator's state.
 */
namespace Tervanholt.Gameplay;

/// <summary>An overlay with a progress bar, brought in and out by its animator.</summary>
public sealed class LoadingBlocker : Component
{
    public const string ShowBool = "Show";

    const float TransitionTime = 0.15f;

    public CanvasGroup canvasGroup = null!;
    public Slider loadingProgressSlider = null!;
    public Animator animator = null!;

    public bool Visible => canvasGroup.alpha > 0;

    public Task Show() => SetVisibility(true);

    public Task Hide() => SetVisibility(false);

    public async Task SetVisibility(bool visible)
    {
        // Hiding leaves the bar as it was, so it does not drop to empty while the overlay leaves.
        if (visible)
            SetProgressBarValue(0);
        animator.SetBool(ShowBool, visible);
        await Wait.Seconds(TransitionTime);
    }

    public void SetProgressBarValue(float value) => loadingProgressSlider.value = value;
}
