namespace Tervanholt.Gameplay.SDK;

/// <summary>Posts log records, under an app's name, to a log service. With none set it sends nothing.</summary>
public sealed class StaticRemoteLog : Component
{
    public const string AppName = "Traskovane";
    public const string HostSetting = "logServiceUrl";
    public const string TokenSetting = "logServiceToken";

    const string Tag = "game";
    const float TimeoutSeconds = 10;

    public static StaticRemoteLog? instance { get => field.OrNull(); private set; }

    /// <summary>Never throws: it is called when something has already gone wrong.</summary>
    public static void LogOnRemoteLog(string type, string message, string appName = AppName)
    {
        try
        {
            var sender = instance ?? throw new InvalidOperationException("The scene has no remote log.");
            sender.StartRoutine(Post(
            [
                new("App", appName),
                new("VERSION", App.version),
                new("TYPE", type),
                new("Message", message),
                new("Device_Model", App.deviceModel),
            ]));
        }
        catch (Exception exception)
        {
            QZLogger.Log(exception.StackTrace);
        }
    }

    protected override void OnCreated() => instance = this;

    static IEnumerator<Wait> Post(KeyValuePair<string, string>[] form)
    {
        if (Settings.Get(HostSetting) is not { Length: > 0 } host)
            yield break;

        var address = $"{host}/inputs/{Uri.EscapeDataString(Settings.Get(TokenSetting))}/tag/{Tag}";
        var request = WebRequest.Post(address, new FormUrlEncodedContent(form), TimeoutSeconds);
        yield return Wait.Until(() => request.isDone);
    }
}
