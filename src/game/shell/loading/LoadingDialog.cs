/*
 * Fades itself in and out by stepping the alpha of its canvas group, and shows progress from 0 to
 * 1 as text and as a bar. Each new fade cancels the one before, so that two loops never pull the
 * alpha in opposite directions. Hiding ends by destroying the object, with or without a fade.
 */
namespace Tervanholt.Gameplay;

/// <summary>The screen that covers a change of scene, with a bar and a percentage.</summary>
public sealed class LoadingDialog : UIDialog
{
    public const string Path = DialogPaths.LoadingDialog;

    const float AnimationTime = 0.35f;
    const float LeastBarValue = 0.05f;

    public bool animate = true;
    public CanvasGroup canvasGroup = null!;
    public Label? loadingText;
    public Slider? loadingBar;

    CancellationTokenSource? alphaTokenSource;

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(LoadingDialog);

    public void SetLoadingProgress(float progress)
    {
        loadingText?.text = $"{MathF.Round(progress * 100, MidpointRounding.ToEven)}%";
        // The bar has a floor that the text lacks: at 0.02 the text reads 2% while the bar stands
        // at 0.05.
        loadingBar?.value = MathF.Max(progress, LeastBarValue);
    }

    public async Task ShowAsync()
    {
        if (!animate)
            return;

        canvasGroup.alpha = 0;
        await AnimateTo(1, direction: 1);
    }

    public async Task HideAsync()
    {
        if (animate)
            await AnimateTo(0, direction: -1);
        sceneObject.Destroy();
    }

    /// <summary>The delay is in real time.</summary>
    public void CloseAfterDelay(float seconds) => CloseLater(seconds).Forget();

    /// <summary>Ends a fade that is still running.</summary>
    public async Task AnimateTo(float targetAlpha, int direction)
    {
        alphaTokenSource?.Cancel();
        var fade = alphaTokenSource = new CancellationTokenSource();
        // The loop ends on exact equality, which the clamp guarantees for 0 and 1 when the
        // direction points towards them. A target in between could be stepped over.
        while (this.Exists() && !fade.IsCancellationRequested && canvasGroup.alpha != targetAlpha)
        {
            canvasGroup.alpha = Maths.Clamp01(canvasGroup.alpha + Time.deltaTime / AnimationTime * direction);
            await Wait.NextFrame();
        }
    }

    async Task CloseLater(float seconds)
    {
        await Wait.RealSeconds(seconds, destroyToken);
        CloseImmediate();
    }
}
