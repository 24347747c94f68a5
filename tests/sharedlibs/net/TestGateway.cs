using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using gateway.proto;
using sharedlibs.rpc;
using Tervanholt.Proto;

namespace Tervanholt.Net.Tests;

/// <summary>A TCP server on loopback that a test works by hand, one client at a time.</summary>
sealed class TestGateway : IDisposable
{
    const int PatienceMs = 20_000;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    TcpClient? client;

    public TestGateway()
    {
        listener.Start();
        config = new NetworkConfig { port = ((IPEndPoint)listener.LocalEndpoint).Port };
    }

    public NetworkConfig config { get; }
    public Stream stream { get; private set; } = Stream.Null;
    public bool isKnockedAt => listener.Pending();
    public bool hasUnreadData => client!.Available > 0;

    public void Accept(X509Certificate2? certificate = null)
    {
        Assert.True(SpinWait.SpinUntil(listener.Pending, PatienceMs), "No client came.");
        client?.Dispose();
        client = listener.AcceptTcpClient();
        (client.NoDelay, client.ReceiveTimeout) = (true, PatienceMs);
        stream = client.GetStream();
        if (certificate is null)
            return;

        var secure = new SslStream(stream);
        stream = secure;
        secure.AuthenticateAsServer(certificate);
    }

    public byte[] ReadFrame()
    {
        var header = new byte[4];
        stream.ReadExactly(header);
        var payload = new byte[NetworkUtils.byteArrayToInt(header)];
        stream.ReadExactly(payload);
        return payload;
    }

    public void WriteFrame(byte[] payload) => stream.Write(new NetworkEncoder(4).Encode(payload));

    public (GatewayRequestHeader header, RpcRequest request) ReadRequest()
    {
        var envelope = MessageReader.MergeFrom(new ReqGatewayMessage(), ReadFrame());
        return (envelope.header, MessageReader.MergeFrom(new RpcRequest(), envelope.rpcPayload));
    }

    public void Answer(RpcResponse response, GatewayResponseHeader? header = null)
    {
        var payload = MessageWriter.ToBytes(response);
        WriteFrame(MessageWriter.ToBytes(new RespGatewayMessage
        {
            header = header ?? new(),
            rpcPayload = header is { compressed: true } ? Compression.Compress(payload) : payload,
        }));
    }

    /// <summary>Ends the stream as a server that shuts down in good order would.</summary>
    public void HangUp() => client!.Dispose();

    /// <summary>Drops the client as a crashed server would.</summary>
    public void Reset() => client!.Client.Close(timeout: 0);

    /// <summary>Reads past whatever the client sent; returns only when the client has let go of its socket.</summary>
    public void WaitForHangUp()
    {
        try
        {
            stream.CopyTo(Stream.Null);
        }
        catch (IOException ended)
            when (ended.InnerException is not SocketException { SocketErrorCode: SocketError.TimedOut })
        {
            // A reset is a hang-up too.
        }
    }

    public void Dispose()
    {
        client?.Dispose();
        listener.Dispose();
    }
}
