/*
 * Types commands into the debug console and checks the answers in the host's log, along with their
 * effect on the save, the recorder and the dialogs. The tests start in the place the command
 * depends on, the map or a house, with the console switched on through Player.WithDebugConsole.
 * The first test sets the flag by hand instead, to compare a start without the console to one with
 * it.
 */
using System.Text.Json;

namespace Tervanholt.Play.Tests;

public sealed class DebugConsoleTests
{
    [Fact]
    public void ThereIsOneConsoleAndOnlyWhenItWasAskedFor()
    {
        using var player = Player.AtTitle();
        Assert.False(player.Sees("console"));

        App.hasDebugConsole = true;
        player.Relaunch();
        // A reload within the same run must not add a second console to the one made by the
        // relaunch.
        Game.instance.gameReloader.ReloadGame();
        player.Settle().WaitForTitle();
        Assert.Single(player.FindAll("console"));
    }

    [Fact]
    public void ThePlayerCommandsChangePrintAndWriteTheSave()
    {
        // Both spin counts start above zero so that the reset shows, and the level is there to
        // prove that the reset leaves the rest of the profile alone.
        using var player = Player.InHouse("home", Player.WithDebugConsole);
        (player.profile.dayUnlockWheelSpins, player.profile.cooldownUnlockWheelSpins, player.profile.level) = (3, 2, 7);

        player.Command("Reset Unlock Wheel spins").Command("Print PlayerTO");
        // The printed player is the one log line that begins with a brace; Single fails if there
        // is none or more than one.
        var json = player.host.log.lines.Single(line => line.StartsWith('{'));
        Assert.Equal(7, JsonElement.Parse(json).GetProperty("profile").GetProperty("level").GetInt32());

        // The relaunch reads the profile back from the save, so the zeros and the level 7 must
        // have been written and not merely held in memory.
        player.Command("Save Player").Relaunch();
        Assert.True(player.profile is { dayUnlockWheelSpins: 0, cooldownUnlockWheelSpins: 0, level: 7 });
    }

    [Fact]
    public void TheRecorderCommandsWorkInAnyOrder()
    {
        // The steps are one sequence in which each answer depends on the state left before it. A
        // plain start during a forced recording answers False but does not end it, so the forced
        // stop that follows succeeds.
        using var player = Player.InHouse("home", Player.WithDebugConsole);
        (string command, string answer)[] steps =
        [
            ("Stop Recording", "Record Stop success: False"),
            ("Force Stop Recording", "Stop success: False. Error? No recording is running."),
            ("Force Start Recording", "Force start result: True, Error? "),
            ("Start Recording", "Record success: False"),
            ("Force Stop Recording", "Stop success: True. Error? "),
            ("Start Recording", "Record success: True"),
            ("Status", "Recorder: Avaliable? True, Initialized? True, Recording? True."),
            ("Force Start Recording", "Force start result: False, Error? A recording is already running."),
            ("Force Stop Recording", "Stop success: True. Error? "),
            ("Stop Recording", "Record Stop success: False"),
            ("Start Recording", "Record success: True"),
            ("Stop Recording", "Record Stop success: True"),
        ];
        // Asked for before anything has been recorded; the steps below must work in spite of it.
        player.Command("Force Preview Recording");
        foreach (var (command, answer) in steps)
            Assert.Equal(answer, player.Command(command).host.log.lines[^1]);
        player.Command("Force Preview Recording").Choose("console/toggle");

        Assert.Equal(steps[^1].answer, player.Find("console/log").GetAllInChildren<Label>()[^1].text);
        // The fifth, ninth and twelfth steps end a recording with success, which makes three.
        Assert.Equal(3, player.recordings.Count);
        Assert.Equal(2, player.host.openedAddresses.Count(address => address.LocalPath == player.recordings[^1]));
        Assert.Equal(2, player.host.log.ExpectError("[Screen Recorder]"));
    }

    [Fact]
    public void TheCostumeBarOpensOnlyInAHouse()
    {
        using var player = Player.OnMap(Player.WithDebugConsole).Command("Open Costume bar");
        Assert.Equal("Could not find CostumeBarDialog", player.host.log.lines[^1]);

        // The second command comes while the bar is already asked for, and must not close it or
        // break it.
        player.Enter("home").Command("Open Costume bar").Command("Open Costume bar").Settle();

        Assert.NotNull(Scenes.Find<CostumeBarDialog>()?.GetInChildren<HouseCostumeView>());
    }

    [Fact]
    public void TheHouseCannotBeLeftWhileRecording()
    {
        using var player = Player.InHouse("home", Player.WithDebugConsole).Command("Start Recording");

        // The way back to the map is tapped during the recording, and the house has to stay open.
        player.Choose("HouseDialog/back");

        Assert.True(player.Sees(nameof(HouseDialog)));
    }
}
