/*
 * Tests the recording of films from the button in the house: countdown, time bar, stop, time limit
 * and failures. Most tests drive the real screens through a Player and end with
 * AssertReadyToRecord, which expects the house to be as it was before filming. Where a device must
 * run out of room or break off, StandInRecorder is added to the host's services before the game
 * starts.
 */
namespace Tervanholt.Play.Tests;

public sealed class RecordingTests
{
    const string RecordButton = "HouseDialog/record";
    const string StopButton = "HouseDialog/stop";

    [Fact]
    public void HoldingTheButtonCountsDownAndFilmsUntilStopIsTapped()
    {
        using var player = Player.InHouse("home");
        // Too short a hold. The wait that follows shows that nothing starts late either.
        player.Hold(RecordButton, seconds: 0.8);
        player.Wait(5);
        Assert.False(player.recorder.IsRecording);

        // The back button is already gone during the countdown, before any filming.
        player.BeginCountdown().Wait(3.5);
        Assert.False(player.recorder.IsRecording || IsOnScreen(player, "HouseDialog/back"));
        player.Wait(2.4);
        Assert.Equal("0:02", player.TextOf("time bar/time"));
        // 5.9 seconds after the countdown began, about 2.3 have been filmed, so the countdown and
        // start take some 3.6. The tolerance of 0.005 is 0.3 seconds of the minute.
        Assert.Equal(2.3f / 60, player.Find<Image>("time bar/pictures").fillAmount, tolerance: 0.005f);

        player.Choose(StopButton);
        Assert.Equal(Assert.Single(player.recordings), Assert.Single(player.host.openedAddresses).LocalPath);
        AssertReadyToRecord(player);
        // Outlasts the full minute, so an automatic stop left over from the finished film would
        // show in the log.
        player.Wait(60);
        Assert.DoesNotContain("[Screen Recorder] Auto stopping", player.host.log.lines);
    }

    [Fact]
    public void ARecordingEndsAfterAMinuteOfRealTimeAndTheNextStartsAfresh()
    {
        using var player = Player.InHouse("home").Leave().Enter("home").StartRecording();
        // At half speed only about 30 seconds of game time pass in the minute, so a limit counted
        // in game time would not end the film here.
        Time.timeScale = 0.5f;
        player.Wait(59);
        Assert.True(player.recorder.IsRecording);

        // As if the button had never been let go of.
        player.Find<TimerHoldButton>(RecordButton).UpdateTimerDisplay(1);
        player.Wait(2);
        AssertReadyToRecord(player);

        Time.timeScale = 1;
        player.StartRecording().Choose(StopButton);
        // Both films were opened, in the order they were made, whether ended by the limit or by
        // the button.
        Assert.Equal(player.recordings, player.host.openedAddresses.Select(address => address.LocalPath));
        Assert.Equal(2, player.recordings.Count);
    }

    [Fact]
    public void LeavingTheHouseCancelsTheCountdown()
    {
        using var player = Player.InHouse("home").BeginCountdown().Enter("treehouse");
        // Longer than the countdown, so a film that had not been cancelled would have begun by
        // now.
        player.Wait(5);

        AssertReadyToRecord(player);
        Assert.Empty(player.recordings);
    }

    [Fact]
    public void ARecordingCanBeStoppedInTheNextHouse()
    {
        // The film goes on through the change of house, and the new house's stop button must end
        // it.
        using var player = Player.InHouse("home").StartRecording().Enter("treehouse");

        player.Choose(StopButton);

        AssertReadyToRecord(player);
        Assert.Single(player.host.openedAddresses);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithNowhereToWriteTheButtonsComeBack(bool failsDuringCountdown)
    {
        using var player = Player.InHouse("home");
        var folder = DataFolder.PathOf(AviRecorder.FolderName);
        if (failsDuringCountdown)
        {
            player.BeginCountdown();
            // Works only on an empty folder, so no film may have been written before this.
            Directory.Delete(folder);
        }

        // A file of the same name keeps the folder from being created again.
        DataFolder.Write(folder, "a file where the folder should be");
        // With the file there beforehand, the countdown does not even begin.
        if (!failsDuringCountdown)
            Assert.False(player.BeginCountdown().Settle().Sees("countdown/three"));
        player.Wait(4.5);

        AssertReadyToRecord(player);
        Assert.Contains(player.host.log.warnings, line => line.StartsWith("A recording cannot start: "));
        Assert.False(player.Sees(PopUpDialog.PopupDialogID));
        // Only a failure after the countdown has begun is expected to log an error besides the
        // warning.
        if (failsDuringCountdown)
            player.host.log.ExpectError("AviRecorder cannot start recording");
    }

    [Fact]
    public void WithoutAVideoPlayerTheStopFailsButTheFilmIsKept()
    {
        using var player = Player.InHouse("home", host => host.canOpenAddresses = false).StartRecording();

        // Called directly instead of through the button, to see the result: false, although the
        // film is kept.
        Assert.False(player.host.Await(player.recorder.Stop()));

        var film = Assert.Single(player.recordings);
        Assert.EndsWith(AviWriter.Extension, film);
        Assert.Contains($"Nothing on this system could open '{film}'.", player.host.log.warnings);
        Assert.Empty(player.host.log.errors);
        AssertReadyToRecord(player.Settle());
    }

    [Fact]
    public void OnAFullDeviceHoldingTheButtonSaysSoInsteadOfCountingDown()
    {
        // Full before the game starts, so the button must ask for room before it counts down.
        var device = new StandInRecorder { hasRoom = false };
        using var player = Player.InHouse("home", host => host.services.Add(device));

        Assert.False(player.BeginCountdown().Settle().Sees("countdown/three"));

        Assert.Equal(ScreenRecorder.StorageFullMessage, player.TextOf("PopupDialog/question"));
        AssertReadyToRecord(player.Choose("PopupDialog/confirm"));
        Assert.False(player.Sees(PopUpDialog.PopupDialogID) || device.isRecording);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AFilmThatCannotBeWrittenFurtherEndsAtOnceAndAFullDeviceIsSaid(bool isDeviceFull, bool isSaid)
    {
        var device = new StandInRecorder();
        using var player = Player.InHouse("home", host => host.services.Add(device)).StartRecording();
        player.Wait(2);

        device.hasRoom = !isDeviceFull;
        // The exception is the same in both cases and only hasRoom differs. The message must
        // therefore depend on what the recorder says about its room, not on the text of the
        // exception.
        device.Interrupt(new IOException("No space left on device"));
        player.Settle();

        Assert.False(device.isRecording);
        Assert.Equal(isSaid, player.Sees(PopUpDialog.PopupDialogID));
        if (isSaid)
            player.Choose("PopupDialog/confirm");
        AssertReadyToRecord(player);
        Assert.True(IsOnScreen(player, "HouseDialog/back"));
    }

    [Fact]
    public void TheConfigurationCanTakeTheButtonAway()
    {
        using var player = Player.OnMap();
        // Changed on the map, so that it is in place when the house is entered.
        Game.instance.configHandler.config!.root.screenRecorderConfig.enabled = false;

        Assert.False(player.Enter("home").Sees(RecordButton));
    }

    /// <summary>
    /// The time is cut to whole seconds, not rounded: 59.9 shows as 0:59. Past the maximum the bar
    /// stays full, and a maximum of 0 leaves it empty instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(60, 59.9f, "0:59", 59.9f / 60)]
    [InlineData(60, 65.3f, "1:05", 1)]
    [InlineData(0, 600, "10:00", 0)]
    public void TheBarShowsTheTimeAndItsShareOfTheMaximum(float maximum, float elapsed, string text, float fill)
    {
        // Put together by hand, so no game has to run.
        var bar = new ScreenRecordingInfoUI
        {
            stopButton = new Button(),
            timeText = new Label(),
            recordingProgressIndicator = new Image(),
        };

        bar.Init(maximum);
        bar.SetRecordingInfo(elapsed);

        Assert.Equal((text, fill), (bar.timeText.text, bar.recordingProgressIndicator.fillAmount));
    }

    static void AssertReadyToRecord(Player player)
    {
        Assert.False(player.recorder.IsRecording || player.Sees("time bar"));
        Assert.True(IsOnScreen(player, RecordButton));
        // The ring must be empty too, or the next hold would start with part of it filled.
        Assert.True(player.Find<TimerHoldButton>(RecordButton) is { interactable: true, radialImage.fillAmount: 0 });
    }

    /// <summary>
    /// Goes by the centre alone. A button that exists but has been moved out of the safe area does
    /// not count.
    /// </summary>
    static bool IsOnScreen(Player player, string path) => Screen.safeArea.Contains(Aim.CenterOf(player.Find(path)));

    /// <summary>A device's own recorder, whose room and failures a test decides.</summary>
    sealed class StandInRecorder : IVideoRecorder
    {
        public event Action<Exception>? interrupted;

        public bool hasRoom { get; set; } = true;
        public bool isRecording { get; private set; }

        /// <summary>
        /// Leaves isRecording as it is, so a test that finds it false afterwards knows that the
        /// game itself called StopRecording.
        /// </summary>
        public void Interrupt(Exception failure) => interrupted?.Invoke(failure);

        public bool CanRecord() => hasRoom;

        public bool HasRoom() => hasRoom;

        /// <summary>
        /// Reports success before it returns and does not look at hasRoom, so a caller has to ask
        /// for room first.
        /// </summary>
        public void StartRecording(RecorderCallback? completed)
        {
            isRecording = true;
            completed?.Invoke(true, null);
        }

        public void StopRecording(RecorderCallback? completed)
        {
            isRecording = false;
            completed?.Invoke(true, null);
        }

        public void OpenRecording(RecorderCallback? completed) => completed?.Invoke(true, null);
    }
}
