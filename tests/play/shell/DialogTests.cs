/*
 * Exercises the dialogs that the root UI shows over the map: questions, settings, the loading
 * screens and the notice of a new version. Most tests open a dialog through the root or by a tap,
 * step the headless host, and then check what can be seen, which dialog is on top or how a task
 * ended. Several are about single frames, because a dialog exists before it is visible and is
 * still fading after it has been closed. Those step the host by hand, where the others let the
 * player settle.
 */
namespace Tervanholt.Play.Tests;

public sealed class DialogTests : IDisposable
{
    // Short enough that the half second for which a dialog waits at most for its pictures is hundreds of frames.
    const double ShortFrame = 1 / 1000.0;

    /// <summary>
    /// xUnit creates the class anew for each test, so each one begins on a fresh map.
    /// </summary>
    readonly Player player = Player.OnMap();

    RootUI root => player.rootUI;

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("confirm", true)]
    [InlineData("cancel", false)]
    [InlineData(null, false)]
    public void AQuestionIsConfirmedOnlyByItsFirstButton(string? button, bool expected)
    {
        // The task is kept and awaited at the end, since it can finish only after frames have run
        // and a button was tapped.
        var answer = root.ShowConfirmationDialogAsync("Well?", ["Yes", "No", "Perhaps"]);
        Assert.Equal("No", player.Settle().TextOf("ConfirmationDialog/cancel"));
        // Closing all dialogs without an answer must still complete the task, and counts as a no.
        if (button is null)
            root.CloseAll();
        else
            player.Tap($"ConfirmationDialog/{button}");
        Assert.Equal(expected, player.host.Await(answer));
    }

    [Fact]
    public void AQuestionWithoutLabelsHasOnlyOk()
    {
        var answer = root.ShowConfirmationDialogAsync("Well?");
        Assert.False(player.Settle().Sees("cancel"));

        player.Tap("ConfirmationDialog/confirm");
        Assert.True(player.host.Await(answer));
    }

    [Fact]
    public void AMessageBlocksTheMapUntilItIsAcknowledged()
    {
        // The point is taken while the map is free. Tapping the point rather than the named button
        // tests what really lies under the finger once the message covers it.
        var settings = Aim.CenterOf(player.Find("MapDialog/settings"));
        root.ShowConfirmationDialog("Look!");
        player.Settle().Tap(settings);
        Assert.Equal("OK", player.TextOf("ConfirmationDialog/confirm"));
        Assert.False(player.Sees("cancel") || player.Sees(nameof(SettingsDialog)));
        Assert.False(root.IsTopDialog(nameof(MapDialog)));

        // The message is still fading when the second tap goes through it.
        player.Tap("ConfirmationDialog/confirm");
        Assert.True(root.IsTopDialog(nameof(MapDialog)));
        player.Tap(settings);
        Assert.True(player.Sees(nameof(SettingsDialog)));
        // Long enough for its cross-promotion item to sign on, which it must before it goes.
        player.Settle();
    }

    // A child taps again at once, and that tap is for what was on the screen, not for a dialog drawn at alpha 0.
    [Theory]
    [InlineData("MapDialog/settings", nameof(SettingsDialog), "close")]
    [InlineData("MapDialog/customise", nameof(SelectionDialog), "back")]
    [InlineData("wheel button/wheel", nameof(UnlockWheelDialog), "close")]
    public void ATapBeforeADialogIsSeenDoesNothing(string opener, string dialog, string button)
    {
        player.Tap(opener);
        // The alpha of this view tells whether the player can see the dialog yet, though it is
        // already open.
        var view = root.GetDialog<UIDialog>(dialog)!.sceneObject.Require<DialogTransition>().view;
        var taps = 0;
        for (; view.alpha <= 0; taps++)
        {
            Assert.True(taps < 30, "The dialog does not appear.");
            // Press and release fall into the same frame, as with a very quick tap. The point is
            // looked up again each time in case the layout has moved the button.
            var point = Aim.CenterOf(player.Find($"{dialog}/{button}"));
            Pointers.Press(Driver.Finger, point);
            Pointers.Release(Driver.Finger, point);
            player.host.Step();
            Assert.True(player.Sees(dialog), $"A tap in frame {taps} closed the unseen dialog.");
        }

        // At least one tap must have hit the unseen dialog, or the loop proved nothing, and the
        // dialog may take no more than four frames to appear.
        Assert.InRange(taps, 1, 4);
        Assert.True(root.IsTopDialog(dialog));
        // The same button does close the dialog once it is visible, so the earlier taps failed
        // because of their timing and not their aim.
        Assert.False(player.Choose($"{dialog}/{button}").Sees(dialog));
    }

    // Where pictures are drawn on other cores over frames of their own, a room shows once a frame has found all of its
    // pictures ready, rather than after a count of frames.
    [Fact]
    public void ARoomStaysOutOfSightUntilAFrameFindsItsPicturesReady()
    {
        // Pictures still in store from earlier would be ready at once, and there would be nothing
        // to wait for.
        SpriteLibrary.ReleaseUnused();
        Picture.Take();
        SpriteLibrary.drawingTimePerFrame = TimeSpan.Zero;
        try
        {
            var view = root.ShowCharacterSelectionDialog(houseView: null).sceneObject.Require<DialogTransition>().view;
            var frames = 0;
            for (; view.alpha <= 0; frames++)
            {
                // 400 frames of a thousandth of a second are 0.4 seconds, less than the half
                // second after which a dialog stops waiting. Appearing within them therefore
                // cannot be the time limit at work.
                Assert.True(frames < 400, "The carousel does not appear.");
                player.host.Step(frameTime: ShortFrame);
                // Taking the picture is what draws the frame, and it is a drawn frame that can
                // find the pictures ready.
                Picture.Take();
            }

            Assert.True(view.picturesReady, "It showed before its pictures were ready.");
            Assert.True(frames > 2, $"It showed after {frames} frames, with its pictures still being drawn elsewhere.");
        }
        finally
        {
            // The setting is static and would otherwise slow the drawing in tests that run later.
            SpriteLibrary.drawingTimePerFrame = TimeSpan.MaxValue;
        }
    }

    [Fact]
    public void AClosedDialogIsGoneAtOnceAndOpensAgainAlone()
    {
        // The count taken before anything opens is the measure: it must be back one frame after
        // closing, and exactly one higher after reopening, with no remains of the first dialog.
        var views = player.FindAll("view").Count();
        player.Choose("MapDialog/settings");
        root.GetDialog<SettingsDialog>(nameof(SettingsDialog))!.Close();
        player.host.Step();
        Assert.Equal(views, player.FindAll("view").Count());

        player.Choose("MapDialog/settings");
        Assert.Equal(views + 1, player.FindAll("view").Count());
        Assert.True(root.IsTopDialog(nameof(SettingsDialog)));
    }

    [Fact]
    public void TheLoadingScreenRoundsHalvesToEvenFadesAndClosesInRealTime()
    {
        var loading = root.ShowLoadingScreen();
        // 0.125 is 12.5 percent, a half that goes to the even 12 and not up to 13.
        loading.SetLoadingProgress(0.125f);
        Assert.Equal("12%", loading.loadingText!.text);
        // The bar keeps a twentieth of its length at zero progress, so it does not look empty.
        loading.SetLoadingProgress(0);
        Assert.Equal(0.05f, loading.loadingBar!.value);

        // The fade-in is started but not awaited. Its task must end successfully even though the
        // alpha is then taken back to 0.
        var fadeIn = loading.ShowAsync();
        player.Wait(0.2);
        player.host.Await(loading.AnimateTo(0, direction: -1));
        Assert.Equal((true, 0), (fadeIn.IsCompletedSuccessfully, loading.canvasGroup.alpha));

        player.host.Await(loading.HideAsync());
        Assert.False(player.Settle().Sees(nameof(LoadingDialog)));

        loading = root.ShowLoadingScreen();
        // Game time stands still from here on, so the delay of 0.5 seconds can run out within the
        // 0.6 only if it is measured in real time.
        Time.timeScale = 0;
        loading.CloseAfterDelay(0.5f);
        player.Wait(0.6);
        Assert.False(root.IsDialogOpenByPath(LoadingDialog.Path));
    }

    [Fact]
    public void TheLoadingBlockerStartsEachShowingWithAnEmptyBar()
    {
        // The blocker is put together by hand: its ShowBool switches a clip of a tenth of a second
        // that writes the alpha of the group, and Show and Hide are awaited while that runs.
        var overlay = Look.Sheet("blocker", Look.Bar("bar", Palette.Pink, 400, out var bar));
        var group = overlay.Add(new CanvasGroup());
        var fade = new AnimationClip(0.1f)
            .Write(group, Curve.Linear(0, 1), static (faded, alpha) => faded.alpha = alpha);
        var animator = overlay.Add(new Animator { layers = [new SwitchLayer(LoadingBlocker.ShowBool, fade)] });
        var blocker = overlay.Add(
            new LoadingBlocker { canvasGroup = group, loadingProgressSlider = bar, animator = animator });
        root.dialogHuds.Add(overlay);

        // A value left from before the showing; Show has to set it back to 0.
        blocker.SetProgressBarValue(0.7f);
        player.host.Await(blocker.Show());
        Assert.Equal((true, 0), (blocker.Visible, bar.value));
        player.host.Await(blocker.Hide());
        Assert.False(blocker.Visible);
    }

    [Theory]
    [InlineData("update", 1)]
    [InlineData("close", 0)]
    public void OnlyTheUpdateButtonLeadsToTheStore(string button, int pagesOpened)
    {
        var game = Game.instance;
        // The address is put into the loaded configuration before the dialog is given its handler.
        // Both buttons close the dialog, but only the update opens a page.
        game.configHandler.config!.root.androidStoreURL = "https://store.example/tervanholt";
        root.ShowDialog<NewVersionDialog>(DialogPaths.NewVersionDialog)
            .Init(new(game.localisationHandler, game.configHandler, PlayerSaveStore.Save!, game.localTime, null));

        player.Settle().Choose($"NewVersionDialog/{button}");

        Assert.False(player.Sees(nameof(NewVersionDialog)));
        Assert.Equal(pagesOpened, player.host.openedAddresses.Count);
    }
}
