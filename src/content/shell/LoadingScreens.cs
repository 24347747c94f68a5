/*
 * Builds three progress screens from shared pieces. Boot and Splash take the same countryside,
 * logo, percentage and message box at the same places, so a change to one of these helpers shows
 * on both. Loading has the balloon in place of the logo, and no message box. The methods differ
 * mostly in the component that receives the bar and the labels.
 */
using static Tervanholt.Content.Look;
using static Tervanholt.Content.Scenery;

namespace Tervanholt.Content;

/// <summary>The screens with a progress bar. The two of start-up look alike, so they seem to be one.</summary>
static class LoadingScreens
{
    const float Horizon = -400;
    const float BarWidth = 700;
    const float BarY = -150;

    public static SceneObject Boot()
    {
        var boot = Stage("boot", StageOrder.Boot,
            Countryside(),
            Logo(),
            Plate("bar", "ui/track", Palette.Cream).Pinned(Anchor.Center, 0, BarY).Sized(BarWidth, 44)
                .With(Plate("fill", "ui/bar_fill", Palette.Pink).Filling(6).As(out var fill)),
            Percentage(out var percentage),
            MessageBox(out var message).As(out var messageBox));
        // The fill is revealed from one side by its amount. It is 700 - 2 * 6 = 688 wide, so an
        // amount of 0.5 shows 344 of it, and 0 makes the first frame start empty.
        var bar = fill.Require<Image>();
        (bar.fillMethod, bar.fillAmount) = (FillMethod.Horizontal, 0);
        return boot.With(new RemoteConfigLoad
        {
            canvasGroup = boot.Add<CanvasGroup>(),
            infoBox = messageBox,
            infoText = message,
            loadingIndicatorImage = bar,
            loadingText = percentage,
        });
    }

    public static SceneObject Splash()
    {
        var dialog = Sheet("loading",
            Countryside(),
            Logo(),
            Bar("bar", Palette.Pink, BarWidth, out var bar).At(0, BarY),
            Percentage(out var percentage),
            MessageBox(out var message).As(out var messageBox));
        // The arguments are evaluated first, so the canvas group, the fader and the slider
        // controller are already on the object when the dialog component joins them.
        var loading = dialog.Add(new StartupLoadingDialog
        {
            fader = dialog.Add(new GUIFader { canvasGroup = dialog.Add<CanvasGroup>(), defaultFadeTime = 0.4f }),
            progressSlider = dialog.Add(new SliderController
            {
                slider = bar,
                valueText = percentage,
                includeMaxInValueFormat = false,
                countUpUnitsPerSecond = 800,
            }),
            failureBox = messageBox,
            failureText = message,
        });
        // Splash sorts at 400 and Boot at 500, so Boot covers this screen for as long as both
        // exist.
        return Stage("splash", StageOrder.Splash, dialog).With(new SplashScreen { startupLoadingDialog = loading });
    }

    public static SceneObject Loading()
    {
        var dialog = Dialog(nameof(LoadingDialog),
            Journey(), Bar("bar", Palette.Pink, BarWidth, out var bar).At(0, BarY), Percentage(out var percentage));
        var transition = dialog.Require<DialogTransition>();
        // Without an entering time the screen covers the old scene at once.
        transition.enterTime = 0;

        // A house opens its buttons while it is still being built, and they must not show through.
        transition.view.sceneObject.Add(new Canvas { sortingOrder = StageOrder.Loading });
        return dialog.With(
            new LoadingDialog { canvasGroup = transition.view, loadingBar = bar, loadingText = percentage });
    }

    /// <summary>The logo stays in one place from the first frame to the title screen.</summary>
    public static SceneObject Logo() => Group("logo", Art("title/logo").Scaled(0.9f)).At(10, 190);

    /// <summary>A balloon ride, which covers the way from one scene to another.</summary>
    public static SceneObject Journey() => Sheet("journey", Countryside(), Prop("balloon", 0, 170, 1.7f));

    /// <summary>
    /// Children are drawn in order: sky, then clouds, then land in front. Sky and land take the
    /// same horizon so that they meet without a gap.
    /// </summary>
    static SceneObject Countryside() => Sheet("countryside",
        Plate("blocker", sprite: null, Color.Clear),
        Sky(Horizon),
        Prop("cloud", -1080, 60, 0.8f), Prop("cloud", -680, 420, 0.9f), Prop("cloud", -560, -20, 0.6f),
        Prop("cloud", 600, 20, 0.8f), Prop("cloud", 760, 440, 0.6f), Prop("cloud", 1120, 240),
        Land(Horizon, hillScale: 0.9f));

    /// <summary>
    /// The label's centre is at -150 - 60 = -210 and its top at -180, which just clears the lower
    /// edge of Boot's bar at -172.
    /// </summary>
    static SceneObject Percentage(out Label label) =>
        Text(out label, 40).Pinned(Anchor.Center, 0, BarY - 60).Sized(300, 60);

    /// <summary>
    /// When shown, the box reaches from -390 to -10 and so hides the bar and the percentage behind
    /// it. It starts inactive, and the loading component gets both box and label.
    /// </summary>
    static SceneObject MessageBox(out Label message) =>
        Frame(1100, 380, Text(out message).Filling(70)).Named("message").At(0, -200).Inactive();
}
