/*
 * Turns the progress of a single phase into a share of the whole and shows it on a slider that
 * runs from 0 to 100. Closing goes through the fader, which is given CloseImmediate as its
 * callback.
 */
namespace Tervanholt.Gameplay;

/// <summary>One progress bar for all the phases of start-up, each with a share by its weight.</summary>
public sealed class StartupLoadingDialog : UIDialog
{
    const int Full = 100;

    public GUIFader fader = null!;
    public SliderController progressSlider = null!;
    public SceneObject failureBox = null!;
    public Label failureText = null!;

    List<float> progressWeights = [];

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(StartupLoadingDialog);

    public void InitProgressWeights(List<float> weights) => progressWeights = weights;

    public void SetProgress(float progress) => progressSlider.Set((int)(progress * Full));

    public void SetProgressWithWeights(int phase, float progress) => SetProgress(Weigh(phase, progress));

    public void ShowFailure(string message)
    {
        failureText.text = message;
        failureBox.SetActive(true);
    }

    public override void Close() => fader.SetVisible(false, CloseImmediate);

    protected override void Start()
    {
        progressSlider.SetCurrencyDisplayFormat(static amount => amount < 1 ? "" : $"{(float)amount / Full:p0}");
        progressSlider.Init(0, Full, 0);
    }

    float Weigh(int phase, float progress)
    {
        // Without weights the progress passes through unweighted and unclamped.
        if (phase < 0 || progressWeights.Count == 0)
            return progress;
        if (phase >= progressWeights.Count)
            return 1;

        // With weights 1, 1 and 1.5, phase 1 at 0.5 gives (1 + 0.5) / 3.5, about 0.43, which
        // SetProgress cuts down to 42 on the slider.
        var before = progressWeights.Take(phase).Sum();
        return (before + Maths.Clamp01(progress) * progressWeights[phase]) / progressWeights.Sum();
    }
}
