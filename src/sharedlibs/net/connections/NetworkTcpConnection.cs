using System.Net.Security;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Tervanholt.Net;

/// <summary>
/// One TCP connection, optionally under TLS, that carries frames. All its waiting is done on other threads.
/// </summary>
public sealed class NetworkTcpConnection(NetworkConfig config, ConnectionListener listener)
    : StreamReadListener, NetworkConnection
{
    const int KeepAliveIdleSeconds = 20;
    const int KeepAliveProbeSeconds = 5;
    const int KeepAliveProbes = 6;

    readonly Lock connectionLock = new();
    readonly CancellationTokenSource closing = new();
    readonly NetworkEncoder encoder = new(config.frameLengthSize);

    // One writer empties this queue, so frames never interleave, and none goes out before the handshake has ended.
    readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>();

    NetworkState state;
    string host = config.host;

    public NetworkState GetNetworkState()
    {
        lock (connectionLock)
            return state;
    }

    /// <summary>Blocks until the outcome has been reported, which can take two connect time-outs.</summary>
    public void Connect() => ConnectAsync().Wait();

    /// <summary>The state is <see cref="NetworkState.Connecting"/> by the time this returns.</summary>
    public Task ConnectAsync()
    {
        if (TryAdvance(NetworkState.NotConnected, NetworkState.Connecting))
            return Task.Run(Establish);

        listener.OnConnectingFailure(ConnectingFailure.InvalidConnectionState);
        return Task.CompletedTask;
    }

    public void Send(byte[] payload)
    {
        if (GetNetworkState() == NetworkState.Connected)
            outbox.Writer.TryWrite(payload);
        else
            listener.OnDisconnected();
    }

    public void Close(bool invokeCallback)
    {
        TryClose();
        if (invokeCallback)
            listener.OnDisconnected();
    }

    public void OnPayLoadReceived(byte[] payload)
    {
        if (!closing.IsCancellationRequested)
            listener.OnReceived(payload);
    }

    /// <summary>A close by the peer is a disconnection, reported once; an empty frame is only a payload.</summary>
    public void OnStreamEnded()
    {
        if (TryClose())
            listener.OnDisconnected();
    }

    public void OnReceiveEndWithError(Exception e)
    {
        if (!TryClose())
            return;

        listener.OnReceiveError(e);
        listener.OnDisconnected();
    }

    async Task Establish()
    {
        var failure = ConnectingFailure.TimeOut;
        try
        {
            var socket = await ConnectToEitherHost();
            closing.Token.Register(socket.Dispose);
            failure = ConnectingFailure.Error;
            TryAdvance(NetworkState.Connecting, NetworkState.ConnectingResponded);
            Stream stream = new NetworkStream(socket);
            if (!TryAdvance(NetworkState.ConnectingResponded, NetworkState.Connected))
                return;

            failure = ConnectingFailure.SSLFailed;
            stream = config.useSsl ? await InitSSLStream(stream) : stream;
            failure = ConnectingFailure.Error;
            OnStreamReady(stream);
        }
        catch (Exception)
        {
            if (TryClose())
                listener.OnConnectingFailure(failure);
        }
    }

    async Task<Socket> ConnectToEitherHost()
    {
        try
        {
            return await ConnectSocket();
        }
        catch (Exception) when (!closing.IsCancellationRequested)
        {
            host = string.IsNullOrEmpty(config.backupHost) ? host : config.backupHost;
            return await ConnectSocket();
        }
    }

    async Task<Socket> ConnectSocket()
    {
        // Without an address family, the socket serves both IPv4 and IPv6.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = config.tcpNoDelay };
        try
        {
            if (config.tcpKeepAlive)
                KeepAlive(socket);
            using var limit = TimeLimit(config.tcpConnectingTimeoutSeconds);
            await socket.ConnectAsync(host, config.port, limit.Token);
            return socket;
        }
        catch (Exception)
        {
            socket.Dispose();
            throw;
        }
    }

    static void KeepAlive(Socket socket)
    {
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
        try
        {
            socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveTime, KeepAliveIdleSeconds);
            socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveInterval, KeepAliveProbeSeconds);
            socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveRetryCount, KeepAliveProbes);
        }
        catch (Exception exception) when (exception is SocketException or PlatformNotSupportedException)
        {
            // A system that cannot time the probes still sends them, on its own schedule.
        }
    }

    async Task<Stream> InitSSLStream(Stream plain)
    {
        var secure = new SslStream(plain);
        closing.Token.Register(secure.Dispose);
        using var limit = TimeLimit(config.tcpConnectingTimeoutSeconds);
        await secure.AuthenticateAsClientAsync(
            new() { TargetHost = host, CertificateChainPolicy = config.certificateChainPolicy }, limit.Token);
        return secure;
    }

    void OnStreamReady(Stream stream)
    {
        closing.Token.ThrowIfCancellationRequested();
        listener.OnConnected();
        WriteQueued(stream).Forget();
        var frameTimeout = TimeSpan.FromSeconds(config.tcpFrameTimeoutSeconds);
        new NetworkDecoder(stream, this, config.frameLengthSize, config.maxPayloadSize, frameTimeout)
            .ReadMessageContinuously().Forget();
    }

    async Task WriteQueued(Stream stream)
    {
        await foreach (var payload in outbox.Reader.ReadAllAsync(closing.Token))
        {
            try
            {
                using var limit = TimeLimit(config.tcpSendTimeoutSeconds);
                await stream.WriteAsync(encoder.Encode(payload), limit.Token);
            }
            catch (Exception exception)
            {
                OnSendError(payload, exception);
                return;
            }
        }
    }

    void OnSendError(byte[] payload, Exception e)
    {
        if (!TryClose())
            return;

        listener.OnSendError(payload, e);
        listener.OnDisconnected();
    }

    CancellationTokenSource TimeLimit(int seconds)
    {
        var limit = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        limit.CancelAfter(TimeSpan.FromSeconds(seconds));
        return limit;
    }

    bool TryAdvance(NetworkState from, NetworkState to)
    {
        lock (connectionLock)
        {
            if (state != from)
                return false;

            state = to;
            return true;
        }
    }

    /// <summary>True for the one caller that ended the connection, which alone may report why.</summary>
    bool TryClose()
    {
        lock (connectionLock)
        {
            if (state == NetworkState.Closed)
                return false;

            state = NetworkState.Closed;
        }

        closing.Cancel();
        return true;
    }
}
