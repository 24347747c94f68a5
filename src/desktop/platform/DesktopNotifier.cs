/*
 * Sends a notification over the session's D-Bus on Linux, and writes it to the log wherever that
 * cannot be done. Show returns at once and leaves the work to a pool task, in which TrySend opens
 * a connection for this one message, sends what NotifyCall builds and reports whether the call was
 * answered.
 */
using Tervanholt.Gameplay;
using Tmds.DBus.Protocol;

namespace Tervanholt.Desktop;

/// <summary>Shows a notification through the desktop's own service or, where there is none, in the log.</summary>
static class DesktopNotifier
{
    const string Service = "org.freedesktop.Notifications";
    const string ServicePath = "/org/freedesktop/Notifications";
    const uint ReplacesNone = 0;
    const int DefaultExpiry = -1;

    /// <summary>
    /// Applies to connecting and to the call separately, so an unresponsive service can delay the
    /// log line by about ten seconds.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    // On another thread, since no frame runs continuations while the window is minimised.
    public static void Show(LocalNotification notification) => Task.Run(async () =>
    {
        if (!await TrySend(notification))
            Log.Info($"Notification: {notification.title} {notification.text}");
    }).Forget();

    /// <summary>
    /// Failure of any kind, a timeout included, comes back as false rather than as an exception,
    /// because Show relies on that to fall back on the log.
    /// </summary>
    static async Task<bool> TrySend(LocalNotification notification)
    {
        if (!OperatingSystem.IsLinux() || DBusAddress.Session is not { } address)
            return false;

        try
        {
            using var bus = new DBusConnection(address);
            await bus.ConnectAsync().AsTask().WaitAsync(Patience);
            await bus.CallMethodAsync(NotifyCall(bus, notification)).WaitAsync(Patience);
            return true;
        }
        catch (Exception exception)
        {
            Log.Info($"The desktop shows no notifications: {exception.Message}");
            return false;
        }
    }

    static MessageBuffer NotifyCall(DBusConnection bus, LocalNotification notification)
    {
        using var writer = bus.GetMessageWriter();
        // The writes below have to follow this signature in order and type: s, u, s, s, s, then an
        // array of strings, a dictionary and an int. The empty array and dictionary still have to
        // be written.
        writer.WriteMethodCallHeader(Service, ServicePath, Service, "Notify", signature: "susssasa{sv}i");
        writer.WriteString(GameWindow.Title);
        writer.WriteUInt32(ReplacesNone);
        writer.WriteString("applications-games");
        writer.WriteString(notification.title);
        writer.WriteString(notification.text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(DefaultExpiry);
        return writer.CreateMessage();
    }
}
