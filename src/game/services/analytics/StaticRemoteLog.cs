/*
 * Builds the log service's address from two settings, and lets static callers send through
 * whichever instance was created last, with the app's name added to each record under the key App.
 */
namespace Tervanholt.Gameplay.SDK;

/// <summary>The remote log of the publisher's log service, which files records by app.</summary>
public sealed class StaticRemoteLog : RemoteLogSender
{
    public const string AppName = "Traskovane";
    public const string HostSetting = "logServiceUrl";
    public const string TokenSetting = "logServiceToken";

    const string Tag = "game";

    /// <summary>The one created last.</summary>
    public static StaticRemoteLog? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Without a host the address is empty. The token is escaped because it becomes one segment of
    /// the path.
    /// </summary>
    protected override string address => Settings.Get(HostSetting) is { Length: > 0 } host
        ? $"{host}/inputs/{Uri.EscapeDataString(Settings.Get(TokenSetting))}/tag/{Tag}"
        : "";

    public static void LogOnRemoteLog(string type, string message, string appName = AppName) =>
        Send(instance, type, message, KeyValuePair.Create("App", appName));

    protected override void OnCreated() => instance = this;
}
