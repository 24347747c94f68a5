namespace Tervanholt.Gameplay;

/// <summary>The device's service for notifications that appear at a set time.</summary>
public interface INotificationProvider
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Returns the id by which the notification can be cancelled, also in a later run.</summary>
    int Send(LocalNotification notification, string channelId);

    void Cancel(int id);

    void CancelAll();

    /// <summary>Writes again what it keeps in the data folder, as after the folder was deleted in play.</summary>
    void WriteAgain();
}

/// <summary>The service of a device on which the user must first allow some things. A desktop has none.</summary>
public interface IPermissionProvider
{
    bool IsGranted(string permission);

    void Request(string permission);
}

/// <summary>A class of notifications, as the device's settings list it.</summary>
public sealed record NotificationChannel(string id, string name, int importance, string description);

/// <summary>A notification to be shown at a time in UTC and, with an interval, again and again after it.</summary>
public sealed record LocalNotification(
    string title, string text, DateTime fireTime, TimeSpan? repeatInterval, NotificationStyle style);

/// <summary>How a notification looks where the device lets a game choose. The icons are resources.</summary>
public sealed record NotificationStyle(string colorHex, string smallIcon, string largeIcon);
