using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tervanholt.Gameplay;

/// <summary>
/// The provider for a device that schedules nothing for a closed game. What is pending lies in the data folder, and is
/// shown by <see cref="DeliverDue"/> while the game runs. What fell due while it was closed is dropped.
/// </summary>
public sealed class StoredNotifications : INotificationProvider
{
    public const string FileName = "pending-notifications.json";

    static JsonTypeInfo<Contents> Format => StoredNotificationsJson.Default.Contents;

    readonly IPlatform platform;
    readonly Action<LocalNotification> show;
    readonly HashSet<string> channelIds = [];
    readonly List<Entry> pending;
    int lastId;

    public StoredNotifications(IPlatform platform, Action<LocalNotification> show)
    {
        (this.platform, this.show) = (platform, show);
        (lastId, pending) = Read();
        while (TakeDue() is not null)
            continue;
    }

    string file => Path.Combine(platform.dataFolder, FileName);

    public void RegisterChannel(NotificationChannel channel) => channelIds.Add(channel.id);

    public int Send(LocalNotification notification, string channelId)
    {
        if (!channelIds.Contains(channelId))
            throw new ArgumentException($"The channel '{channelId}' has not been registered.", nameof(channelId));

        pending.Add(new Entry(++lastId, notification));
        Write();
        return lastId;
    }

    public void Cancel(int id)
    {
        if (pending.RemoveAll(entry => entry.id == id) > 0)
            Write();
    }

    public void CancelAll()
    {
        pending.Clear();
        Write();
    }

    /// <summary>Nothing was ever sent when no id was handed out.</summary>
    public void WriteAgain()
    {
        if (lastId > 0)
            Write();
    }

    /// <summary>For the host to call all the time, also while the game is paused.</summary>
    public void DeliverDue()
    {
        while (TakeDue() is { } due)
        {
            Write();
            show(due);
        }
    }

    /// <summary>One that repeats stays pending, for its first time that is still to come.</summary>
    LocalNotification? TakeDue()
    {
        var now = platform.utcNow;
        for (var i = 0; i < pending.Count; i++)
        {
            var (id, due) = pending[i];
            if (due.fireTime > now)
                continue;

            pending.RemoveAt(i);
            if (due.repeatInterval is { Ticks: > 0 and var interval })
            {
                var next = now.AddTicks(interval - (now - due.fireTime).Ticks % interval);
                pending.Add(new Entry(id, due with { fireTime = next }));
            }

            return due;
        }

        return null;
    }

    Contents Read()
    {
        try
        {
            if (RegularFile.ReadAllBytes(file) is { } bytes
                && JsonSerializer.Deserialize(bytes, Format) is { } stored)
                return stored with { pending = [.. stored.pending.OfType<Entry>()] };
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Ignoring {file}: {exception.Message}");
        }

        return new Contents(0, []);
    }

    // With a full disk, reminders still work until the game is closed. The file work is off the main thread.
    void Write() => FileWrites.Write(file, JsonSerializer.SerializeToUtf8Bytes(new Contents(lastId, pending), Format),
        exception =>
        {
            if (exception is IOException or UnauthorizedAccessException)
                Log.Warning($"Could not write {file}: {exception.Message}");
            else
                Log.Exception(exception, $"Could not write {file}");
        });

    internal sealed record Entry(int id, LocalNotification notification);

    internal sealed record Contents(int lastId, List<Entry> pending);
}
