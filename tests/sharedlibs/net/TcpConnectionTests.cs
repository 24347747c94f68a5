/*
 * Drives the TCP client over real loopback sockets and checks the payloads, reports and states
 * that come out of it. The client is built on the config and listener the test holds, so a test
 * shapes the connection through server.config, plays the far end by hand through server, and reads
 * what the client reported, as strings, with listener.Expect. Most tests begin with Connect, which
 * leaves one accepted connection behind; hosts and timeouts are therefore set before it.
 */
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Tervanholt.Net.Tests;

public sealed class TcpConnectionTests : IDisposable
{
    readonly TestGateway server = new();
    readonly RecordingListener listener = new();
    readonly NetworkClient client;

    public TcpConnectionTests() => client = new NetworkClient(server.config, listener);

    public void Dispose()
    {
        client.Close(invokeCallback: false);
        server.Dispose();
    }

    [Fact]
    public void FramesSurviveBeingSplitAtAnyByte()
    {
        Connect();
        var frames = Convert.FromHexString("000000020102" + "0000000103");

        // The two frames, each a four-byte big-endian length and its payload, make 11 bytes, so
        // the split runs from 0 to 11. At either end one write is empty and the frames go out
        // whole.
        for (var split = 0; split <= frames.Length; split++)
        {
            server.stream.Write(frames.AsSpan(..split));
            // Gives the client time to read the first part alone; without the pause both parts
            // could arrive together and the split would go untested.
            Thread.Sleep(2);
            server.stream.Write(frames.AsSpan(split..));
            listener.Expect("[0102]", "[03]");
        }
    }

    [Fact]
    public void AnEmptyFrameIsAPayloadAndAHangUpBetweenFramesIsOneDisconnection()
    {
        Connect();
        server.WriteFrame([]);
        server.WriteFrame([1]);
        // The stream ends where a header would begin, so the disconnection must come without a
        // receive error.
        server.HangUp();

        listener.Expect("[]", "[01]", "disconnected");
        Assert.True(listener.isSilent);
        Assert.Equal(NetworkState.Closed, client.GetNetworkState());
    }

    [Fact]
    public void AFrameThatStopsHalfWayClosesTheConnectionInGoodTime()
    {
        server.config.tcpFrameTimeoutSeconds = 1;
        Connect();
        server.WriteFrame([7]);
        // The header promises 5 bytes and only 2 follow while the socket stays open, so it takes
        // the one-second frame timeout to end the wait.
        server.stream.Write(Convert.FromHexString("00000005" + "0102"));

        listener.Expect("[07]", "receive error", "disconnected");
        Assert.Equal(NetworkState.Closed, client.GetNetworkState());
    }

    [Fact]
    public void AFrameOverTheLimitIsARefusalAndNotAnAllocation()
    {
        Connect();
        // This counter covers the whole process and does not fall when memory is collected, so
        // short-lived buffers count too, as does the chunk below.
        var allocated = GC.GetTotalAllocatedBytes();
        server.stream.Write(Convert.FromHexString("7FFFFFFF"));
        var chunk = new byte[1024 * 1024];
        // The header claims 2,147,483,647 bytes. Up to 300 MiB really follows, so a client that
        // grew its buffer as data arrived would also break the 100 MB bound.
        for (var sent = 0; sent < 300 && client.GetNetworkState() != NetworkState.Closed; sent++)
        {
            try
            {
                server.stream.Write(chunk);
            }
            catch (IOException)
            {
                break;
            }
        }

        listener.Expect("receive error", "disconnected");
        Assert.InRange(GC.GetTotalAllocatedBytes() - allocated, 0, 100_000_000);
    }

    [Fact]
    public void LargeSendsFromManyThreadsNeverInterleave()
    {
        Connect();

        Parallel.For(0, 8, sender => client.SendAsync([.. Enumerable.Repeat((byte)sender, 1_000_000)]));

        // The query is lazy: the eight frames are read when Order enumerates it. A frame of mixed
        // bytes fails Single, and sorting allows for any order of arrival.
        var senders = Enumerable.Range(0, 8).Select(_ => (int)Assert.Single(server.ReadFrame().Distinct()));
        Assert.Equal(Enumerable.Range(0, 8), senders.Order().ToList());
    }

    [Fact]
    public void TheBackupHostIsTriedOnceBeforeGivingUp()
    {
        (server.config.host, server.config.backupHost) = ("::1", "127.0.0.1");
        // The server listens on IPv4 loopback only, so ::1 fails and the backup has to succeed,
        // with no error reported ahead of "connected".
        Connect();

        var lonely = new NetworkTcpConnection(
            new() { host = "::1", backupHost = "", port = server.config.port }, listener);
        lonely.Connect();
        lonely.Connect();
        lonely.Send([1]);
        listener.Expect("TimeOut", "InvalidConnectionState", "disconnected");
        Assert.Equal(NetworkState.Closed, lonely.GetNetworkState());
    }

    [Theory]
    [InlineData("localhost", true, "connected")]
    [InlineData("localhost", false, "SSLFailed")]
    [InlineData("elsewhere.test", true, "SSLFailed")]
    public void TlsAcceptsOnlyATrustedCertificateForTheRightName(string name, bool isTrusted, string outcome)
    {
        using var certificate = SelfSigned(name);
        server.config.useSsl = true;
        // With no policy the self-signed certificate has no trusted root. The custom policy makes
        // it its own root, so the third case can fail on the name alone.
        server.config.certificateChainPolicy = !isTrusted ? null : new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { certificate },
            RevocationMode = X509RevocationMode.NoCheck,
        };

        client.ConnectAsync(force: false);
        var refusal = Record.Exception(() => server.Accept(certificate));

        // The server can finish its side of the handshake before the client refuses, so null here
        // does not mean success; the client's own report decides.
        Assert.True(refusal is null or AuthenticationException or IOException);
        listener.Expect(outcome);
        Assert.Equal(outcome == "connected", client.IsConnected());
        if (!client.IsConnected())
            return;

        client.SendAsync([5]);
        server.WriteFrame(server.ReadFrame());
        listener.Expect("[05]");
    }

    [Fact]
    public void ADropIsReportedOnceAndTheClientCanConnectAgain()
    {
        Connect();
        server.Reset();
        listener.Expect("receive error", "disconnected");

        Connect();
        client.DisconnectAsync();
        listener.Expect("disconnected");
        Assert.True(listener.isSilent);
        Assert.Equal(NetworkState.NotConnected, client.GetNetworkState());
    }

    [Theory]
    [InlineData(NetworkState.Connecting, false)]
    [InlineData(NetworkState.Connected, false)]
    [InlineData(NetworkState.Connected, true)]
    public void ClosingQuietlyLetsGoOfTheSocketAndStaysClosed(NetworkState when, bool inHandshake)
    {
        server.config.useSsl = inHandshake;
        var connection = new NetworkTcpConnection(server.config, new DummyConnectionListener());
        connection.ConnectAsync().Forget();
        // Relies on the states being numbered in order, and a later state also passes. In the
        // third case the server never answers the handshake, which keeps the connection inside it.
        SpinWait.SpinUntil(() => connection.GetNetworkState() >= when);

        connection.Close(invokeCallback: false);

        // A connection closed early may never reach the server, so finding none is no failure. If
        // one did, WaitForHangUp returns only once the client has let go, and a read timeout fails
        // the test.
        if (SpinWait.SpinUntil(() => server.isKnockedAt, millisecondsTimeout: 100))
        {
            server.Accept();
            server.WaitForHangUp();
        }

        Assert.Equal(NetworkState.Closed, connection.GetNetworkState());
    }

    static X509Certificate2 SelfSigned(string name)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={name}", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName(name);
        request.CertificateExtensions.Add(names.Build());
        using var fresh = request.CreateSelfSigned(DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(1));
        // Some systems serve only with a key that has been through a store.
        return X509CertificateLoader.LoadPkcs12(fresh.Export(X509ContentType.Pkcs12), password: null);
    }

    void Connect()
    {
        client.ConnectAsync(force: false);
        // The repeated call must not open a second connection: one "connected" is expected and
        // nobody else may be waiting at the listener.
        client.ConnectAsync(force: false);
        server.Accept();
        listener.Expect("connected");
        Assert.False(server.isKnockedAt);
    }
}
