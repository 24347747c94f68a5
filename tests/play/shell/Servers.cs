namespace Tervanholt.Play.Tests;

/// <summary>Set-ups that name a server in the data folder's settings.</summary>
static class Servers
{
    /// <summary>A server that the game has no reason to call.</summary>
    public static void Idle(HeadlessHost host) => Name(host, StaticRemoteLog.AddressSetting, "http://127.0.0.1:9");

    public static void Name(HeadlessHost host, string setting, string url) =>
        File.WriteAllText(Path.Combine(host.dataFolder, Settings.FileName), $$"""{ "{{setting}}": "{{url}}" }""");
}
