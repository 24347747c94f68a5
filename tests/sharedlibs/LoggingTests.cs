/*
 * Exercises the static QZLogger facade, its error hashes and the remote log, which posts over a
 * real loopback socket. Installed loggers are process-wide, so Dispose puts the console logger
 * back before the host goes.
 */
using System.Net;
using System.Net.Sockets;

namespace Tervanholt.Toolkit.Tests;

public sealed class LoggingTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        QZLogger.Init([new ConsoleLogger()]);
        host.Dispose();
    }

    [Fact]
    public void EveryInstalledLoggerGetsEachCallUntilTheFacadeIsDestroyed()
    {
        var file = DataFolder.PathOf("debug.log");
        QZLogger.Init([new DebugFileLogger(file), new LoggerToEngine()]);
        // Passing null leaves the two loggers in place, as the calls below still reach them.
        QZLogger.Init(null);

        QZLogger.WarnCh("net", "a", 5, "b");
        QZLogger.DebugNetwork("x");
        QZLogger.Destroy();
        QZLogger.Error(1, "unheard");

        // A channel call adds its name and a tab before the time, while DebugNetwork has only the
        // time. The error sent after Destroy must be absent here and in the host's lines.
        Assert.Matches(@"^NET:\t\d\d?:\d\d:\d\d a 5 b\r?\n[\d:]+ Network Debug: x\s+$", File.ReadAllText(file));
        Assert.Equal(["a 5 b", "Network Debug: x"], host.log.lines);
        Assert.Equal(["a 5 b"], host.log.warnings);
    }

    [Fact]
    public void ErrorHashesAreFixedAndGroupTextsByTheirBeginning()
    {
        Assert.Equal(900_000_000, QZLogger.CreateErrorHash(null));
        Assert.Equal(900_002_220, QZLogger.CreateErrorHash("a"));
        var (first, second) = (QZLogger.CreateErrorHash("Cannot load x"), QZLogger.CreateErrorHash("Cannot load y"));
        // Dividing by 100,000 drops the last five digits, leaving the part shared by texts that
        // begin alike.
        Assert.True(first != second && first / 100_000 == second / 100_000);
    }

    [Fact]
    public void TheRemoteLogPostsAFormToTheConfiguredAddress()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        SceneObject.Spawn("log").Add<StaticRemoteLog>();
        // No address is configured yet, so this message must not become the connection accepted
        // below.
        StaticRemoteLog.LogOnRemoteLog("Error", "goes nowhere");

        File.WriteAllText(
            DataFolder.PathOf(Settings.FileName), $$"""{ "remoteLogUrl": "http://{{listener.LocalEndpoint}}/" }""");
        host.Restart();
        SceneObject.Spawn("log").Add<StaticRemoteLog>();
        StaticRemoteLog.LogOnRemoteLog("Error", "a&b");

        host.RunUntil(listener.Pending);
        using var connection = listener.AcceptTcpClient();
        using var request = new StreamReader(connection.GetStream());
        // Skips the request line and headers up to the blank line before the body.
        while (request.ReadLine() is not (null or ""))
            continue;
        var expected = $"VERSION={App.version}&TYPE=Error&Message=a%26b&Device_Model=";
        // Reads only the known beginning, since the device model that follows varies by machine.
        var body = new char[expected.Length];
        request.ReadBlock(body);
        Assert.Equal(expected, new string(body));
    }
}
