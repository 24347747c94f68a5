namespace Tervanholt.Toolkit;

/// <summary>The toolkit's remote log, which posts to the address in the settings.</summary>
public sealed class StaticRemoteLog : RemoteLogSender
{
    public const string AddressSetting = "remoteLogUrl";

    /// <summary>The one created last.</summary>
    public static StaticRemoteLog? instance { get => field.OrNull(); private set; }

    protected override string address => Settings.Get(AddressSetting);

    public static void LogOnRemoteLog(string type, string text) => Send(instance, type, text);

    protected override void OnCreated() => instance = this;
}
