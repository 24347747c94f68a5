/*
 * Checks that reminders come at the right time, come once, and survive restarts, a deleted data
 * folder and damaged files. Each test starts a player with a StoredNotifications device that hands
 * what it delivers to one list, then moves the host's clock and asks the device for whatever is
 * due. Calling StartDevice again puts a new device over the same data folder, which knows what was
 * stored there and nothing else. The list is never emptied within a test, so times must be asked
 * for in ascending order.
 */
namespace Tervanholt.Play.Tests;

public sealed class NotificationTests
{
    const string Daily = "Hello from Tervanholt!";
    const string FreeSpin = "The wheel is ready!";

    /// <summary>
    /// Shared by all devices of a test, so a reminder delivered again by a later device shows up as
    /// a second entry.
    /// </summary>
    readonly List<LocalNotification> shown = [];
    StoredNotifications device = null!;

    /// <summary>
    /// Looked up on each use, so it follows the game that is running after a restart.
    /// </summary>
    static NotificationService service => Game.instance.notificationService;

    [Theory]
    [InlineData(0)]
    [InlineData(24)]
    public void HoweverOftenTheGameStartsEachReminderComesOnceAtTheDaysEnd(int hoursClosed)
    {
        using var player = Player.OnMap(StartDevice);
        // After 24 hours the reminders set at the first start are past their time, yet they may
        // neither come late nor add to those of the new day.
        player.host.utcNow += TimeSpan.FromHours(hoursClosed);
        StartDevice(player.host);
        player.Restart();

        var endOfDay = DateUtils.EndOfDay(player.host.utcNow);
        Assert.Empty(ShownBy(player, endOfDay.AddSeconds(-1)));
        Assert.Equal([Daily, FreeSpin], ShownBy(player, endOfDay));
        // ShownBy returns everything shown so far, so an unchanged list three days later means
        // that nothing was repeated.
        Assert.Equal([Daily, FreeSpin], ShownBy(player, endOfDay.AddDays(3)));
    }

    [Fact]
    public void RemindersStillToComeOutliveADataFolderDeletedInPlayOnceTheGameHasSaved()
    {
        using var player = Player.OnMap(StartDevice);
        Directory.Delete(player.host.dataFolder, recursive: true);
        // The folder is gone by now, so this visit to the settings has to bring it back with the
        // reminders in it.
        player.Choose("MapDialog/settings").Choose("SettingsDialog/close");

        // A new device knows only what the folder holds.
        StartDevice(player.host);
        Assert.Equal([Daily, FreeSpin], ShownBy(player, DateUtils.EndOfDay(player.host.utcNow)));
        Assert.True(File.Exists(Path.Combine(player.host.dataFolder, NotificationService.FileName)));
    }

    /// <summary>
    /// With a first time 60 seconds away the next ones follow at 120 and 180. A count of 0 still
    /// gives the first one, and repeating goes on past the count. A first time that is now or
    /// already past comes once, with no distance to repeat.
    /// </summary>
    [Theory]
    [InlineData(60, 3, false, new[] { 60, 120, 180 })]
    [InlineData(60, 0, false, new[] { 60 })]
    [InlineData(100, 1, true, new[] { 100, 200, 300 })]
    [InlineData(0, 3, true, new[] { 0 })]
    [InlineData(-1, 3, true, new[] { -1 })]
    public void AQueueRepeatsTheDistanceToItsFirstTimeUnlessThatHasPassed(
        int firstIn, int count, bool repeating, int[] secondsShown)
    {
        using var player = Player.AtTitle(StartDevice);
        var schedule = Game.instance.configHandler.config!.notificationSchedules[nameof(NotificationType.FreeSpin)];
        (schedule.numberOfNotificationsToQueueAtOnce, schedule.repeating) = (count, repeating);
        // Noon keeps the reminder for the end of the day out of the 300 seconds looked at below.
        var start = player.host.utcNow = player.host.utcNow.Date.AddHours(12);
        service.CreateScheduledNotification(
            NotificationType.FreeSpin, DateUtils.DateTimeToUnixMs(start.AddSeconds(firstIn)));

        for (var seconds = 0; seconds <= 300; seconds += 10)
            ShownBy(player, start.AddSeconds(seconds));
        // These are the times the notifications were set for, not when they were delivered, which
        // is why -1 can appear although the first look is at 0.
        Assert.Equal(secondsShown, shown.Select(notification => (int)(notification.fireTime - start).TotalSeconds));
    }

    [Theory]
    [InlineData(NotificationService.FileName, "\n\u007f")]
    [InlineData(NotificationService.FileName, "\n\0\n\0")]
    [InlineData(NotificationService.FileName, "\n\u0003\u0012\u0001x")]
    [InlineData(StoredNotifications.FileName, "{ \"lastId\": 3, \"pend")]
    [InlineData(StoredNotifications.FileName, "{ \"lastId\": 3, \"pending\": [{ \"id\": 2 }] }")]
    public void DamagedFilesCostOneWarningAndRemindersDoNotPileUp(string file, string contents)
    {
        using var player = Player.AtTitle(host =>
        {
            File.WriteAllText(Path.Combine(host.dataFolder, file), contents);
            StartDevice(host);
        });
        // The game starts a second time over the same folder; if both starts queued the daily
        // reminder, its title would come twice.
        StartDevice(player.host);
        player.Relaunch();
        Assert.Single(player.host.log.warnings);
        // The free spin is missing because this player stops at the title; the tests that go on to
        // the map get both.
        Assert.Equal([Daily], ShownBy(player, player.host.utcNow.AddDays(1)));
    }

    [Fact]
    public void ARecordThatCannotBeReadStopsNoReminder()
    {
        var record = "";
        using var player = Player.OnMap(host =>
        {
            // A link to itself: there is a file of that name, and reading it fails.
            record = Path.Combine(host.dataFolder, NotificationService.FileName);
            File.CreateSymbolicLink(record, record);
            StartDevice(host);
        });

        Assert.Contains(player.host.log.warnings, warning => warning.Contains(NotificationService.FileName));
        Assert.Equal([Daily, FreeSpin], ShownBy(player, DateUtils.EndOfDay(player.host.utcNow)));
    }

    [Fact]
    public void TheConsolesTestNotificationComesAMinuteLater()
    {
        using var player = Player.OnMap(host =>
        {
            Player.WithDebugConsole(host);
            StartDevice(host);
        });
        var sent = player.Command("Send Test Notification").host.utcNow;
        // The clock is read after the command has run, so the notification may be due slightly
        // less than 60 seconds from then; asking at 58 leaves room for that.
        Assert.Empty(ShownBy(player, sent.AddSeconds(58)));
        Assert.Equal([FreeSpin], ShownBy(player, sent.AddSeconds(60)));
    }

    /// <summary>
    /// Takes the previous device out before adding the new one, so the game does not find two. The
    /// first call has no previous device.
    /// </summary>
    void StartDevice(HeadlessHost host)
    {
        host.services.Remove(device);
        host.services.Add(device = new StoredNotifications(host, shown.Add));
    }

    /// <summary>
    /// Moves the clock and leaves it there. The titles are sorted, so the order in which reminders
    /// of the same moment are delivered does not matter.
    /// </summary>
    List<string> ShownBy(Player player, DateTime time)
    {
        player.host.utcNow = time;
        device.DeliverDue();
        return [.. shown.Select(notification => notification.title).Order()];
    }
}
