namespace Tervanholt.Toolkit;

/// <summary>Posts log records to the address in the setting "remoteLogUrl". With none set it sends nothing.</summary>
public sealed class StaticRemoteLog : Component
{
    public const string AddressSetting = "remoteLogUrl";

    const float TimeoutSeconds = 10;

    /// <summary>The one created last.</summary>
    public static StaticRemoteLog? instance { get => field.OrNull(); private set; }

    /// <summary>Never throws: it is called when something has already gone wrong.</summary>
    public static void LogOnRemoteLog(string type, string text)
    {
        try
        {
            var sender = instance ?? throw new InvalidOperationException("The scene has no remote log.");
            sender.StartRoutine(SendData(
            [
                new("VERSION", App.version),
                new("TYPE", type),
                new("Message", text),
                new("Device_Model", App.deviceModel),
            ]));
        }
        catch (Exception exception)
        {
            QZLogger.Log(exception.StackTrace);
        }
    }

    public static IEnumerator<Wait> SendData(IEnumerable<KeyValuePair<string, string>> form)
    {
        if (Settings.Get(AddressSetting) is not { Length: > 0 } address)
            yield break;

        var request = WebRequest.Post(address, new FormUrlEncodedContent(form), TimeoutSeconds);
        yield return Wait.Until(() => request.isDone);
    }

    protected override void OnCreated() => instance = this;
}
