using System.Globalization;

namespace Tervanholt.Gameplay;

/// <summary>
/// Schedules the game's reminders and records their ids by kind, so that a later run can replace them. Times are Unix
/// milliseconds. Before <see cref="Init"/>, and on a device without notifications, it sends and writes nothing.
/// </summary>
public sealed class NotificationService
{
    public const string FileName = "notification.bytes";

    const string Permission = "android.permission.POST_NOTIFICATIONS";
    const int HighImportance = 4;

    static readonly NotificationStyle Style = new("#123062", smallIcon: "icon_1", largeIcon: "icon_0");

    static readonly NotificationChannel Channel =
        new("general_channel_id", "General Channel", HighImportance, "Android notifications");

    GameConfig gameConfig = null!;
    ILocalisationHandler localisation = null!;
    INotificationProvider provider = null!;

    bool authorizationGranted => provider is not null;
    LocalNotificationTO localNotificationData => field ??= ReadRecord();

    public void Init(GameConfig config, ILocalisationHandler texts)
    {
        (gameConfig, localisation, provider) = (config, texts, App.FindService<INotificationProvider>()!);
        if (App.FindService<IPermissionProvider>() is { } permissions && !permissions.IsGranted(Permission))
            permissions.Request(Permission);
        provider?.RegisterChannel(Channel);
    }

    /// <summary>The first one comes after the minutes that the kind's schedule names.</summary>
    public async Task CreateScheduledNotification(NotificationType type)
    {
        if (authorizationGranted && ScheduleOf(type) is { minutesBetweenNotifications: var minutes })
            await CreateScheduledNotification(type, DateUtils.nowMs + DateUtils.MinutesToMillis(minutes));
    }

    /// <summary>Replaces the kind's earlier notifications, and uses its own texts.</summary>
    public async Task CreateScheduledNotification(NotificationType type, long firstTime)
    {
        if (!authorizationGranted)
            return;

        var title = localisation.GetTranslation($"NotificationTitle_{type}");
        var message = localisation.GetTranslation($"NotificationMessage_{type}");
        await CreateScheduledNotification(type, firstTime, title, message, cancelExisting: true);
    }

    /// <summary>Any further ones that the schedule queues each follow at the distance from now to the first.</summary>
    public async Task CreateScheduledNotification(
        NotificationType type, long firstTime, string title, string message, bool cancelExisting)
    {
        await Wait.MainThread();
        if (!authorizationGranted)
            return;

        if (cancelExisting)
            TryCancel(type);
        try
        {
            SendQueue(type, firstTime, title, message);
        }
        finally
        {
            // What was sent before a failure must be recorded too, or it could never be cancelled.
            WriteRecord();
        }
    }

    /// <summary>Sends one notification without recording it, and returns its id.</summary>
    public string ScheduleNotification(string titleId, string messageId, long time, bool repeating) =>
        ScheduleNotificationWithText(
            localisation.GetTranslation(titleId), localisation.GetTranslation(messageId), time, repeating);

    /// <inheritdoc cref="ScheduleNotification"/>
    public string ScheduleNotificationWithText(string title, string message, long time, bool repeating)
    {
        var wait = TimeSpan.FromMilliseconds(time - DateUtils.nowMs);
        TimeSpan? interval = repeating && wait > TimeSpan.Zero ? wait : null;
        var notification = new LocalNotification(title, message, DateUtils.UnixMsToDateTime(time), interval, Style);
        try
        {
            return provider.Send(notification, Channel.id).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception)
        {
            Log.Error("Failed to send android local notification");
            throw;
        }
    }

    public void CancelNotificationsForType(NotificationType type)
    {
        if (!authorizationGranted)
            return;

        var ids = localNotificationData.sentNotificationsByType.GetValueOrDefault(type)?.notificationIds ?? [];
        foreach (var text in ids)
        {
            if (int.TryParse(text, CultureInfo.InvariantCulture, out var id))
                provider.Cancel(id);
            else
                Log.Warning($"Skipping the notification id '{text}', which is no number.");
        }

        ids.Clear();
        WriteRecord();
    }

    public void CancelAllNotifications() => provider?.CancelAll();

    /// <summary>
    /// The device's pending notifications and the record, as after the data folder was deleted in play. A failure costs
    /// a warning; the record still holds.
    /// </summary>
    public void WriteFilesAgain()
    {
        if (!authorizationGranted)
            return;

        provider.WriteAgain();
        if (localNotificationData.sentNotificationsByType.Count == 0)
            return;

        WriteRecord(static exception =>
        {
            if (exception is IOException or UnauthorizedAccessException)
                Log.Warning($"Could not write {FileName} again: {exception.Message}");
            else
                Log.Exception(exception, $"Could not write {FileName} again");
        });
    }

    static LocalNotificationTO ReadRecord()
    {
        var file = DataFolder.PathOf(FileName);
        try
        {
            return MessageReader.MergeFrom(new LocalNotificationTO(), RegularFile.ReadAllBytes(file) ?? []);
        }
        // A record that cannot be read at all would otherwise stop every reminder for the rest of the run.
        catch (Exception exception) when (exception
            is InvalidProtocolBufferException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Starting an empty {FileName}: {exception.Message}");
            return new LocalNotificationTO();
        }
    }

    // Off the main thread; a failure is logged there, and the record still holds for this run.
    void WriteRecord(Action<Exception>? failed = null) => FileWrites.Write(DataFolder.PathOf(FileName),
        MessageWriter.ToBytes(localNotificationData),
        failed ?? (static exception => Log.Exception(exception, $"Could not write {FileName}")));

    NotificationSchedule? ScheduleOf(NotificationType type) =>
        gameConfig.notificationSchedules.GetValueOrDefault(type.ToString());

    void TryCancel(NotificationType type)
    {
        try
        {
            CancelNotificationsForType(type);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    void SendQueue(NotificationType type, long firstTime, string title, string message)
    {
        var records = localNotificationData.sentNotificationsByType;
        records.TryAdd(type, new SentNotifications { notificationType = type });
        if (ScheduleOf(type) is not { } schedule)
            return;

        // In the day's last second the first time has passed already, and the rest of a queue would lie before it.
        var step = firstTime - DateUtils.nowMs;
        var count = step > 0 ? Math.Max(1, schedule.numberOfNotificationsToQueueAtOnce) : 1;
        for (var i = 0; i < count; i++)
        {
            var id = ScheduleNotificationWithText(title, message, firstTime + i * step, schedule.repeating);
            records[type].notificationIds.Add(id);
        }
    }
}
