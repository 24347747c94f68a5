using System.Net;
using System.Net.Sockets;
using Tervanholt.Toolkit;

namespace Tervanholt.Net;

/// <summary>
/// Exchanges payloads with one server, one to a datagram, with no promise of delivery. Errors do not close it.
/// </summary>
public sealed class NetworkUdpConnection : StreamReadListener, NetworkConnection
{
    readonly NetworkConfig config;
    readonly ConnectionListener listener;
    readonly IPEndPoint endPoint;
    readonly Socket sock;
    readonly Lock connectionLock = new();
    volatile NetworkState state;

    /// <summary>Resolves the server's name, and fails if it has no address.</summary>
    public NetworkUdpConnection(NetworkConfig config, ConnectionListener listener)
    {
        (this.config, this.listener) = (config, listener);
        endPoint = new IPEndPoint(Resolve(config.host), config.port);
        sock = new Socket(endPoint.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
    }

    public DateTime lastReceiveTime { get; set; }

    public NetworkState GetNetworkState() => state;

    /// <summary>Only once: a connection that is receiving, or closed, reports that it cannot connect again.</summary>
    public void Connect()
    {
        if (!TryConnect())
        {
            listener.OnConnectingFailure(ConnectingFailure.InvalidConnectionState);
            return;
        }

        new Thread(ReceiveLoop) { Name = "udp receive thread", IsBackground = true }.Start();
    }

    public void Send(byte[] payload)
    {
        if (payload.Length > config.maxUdpDatagramSize || state == NetworkState.Closed)
            return;

        try
        {
            var sent = sock.Send(payload);
            if (sent < payload.Length)
                throw new IOException($"expect to send {payload.Length} bytes but actually sent {sent}");
        }
        catch (Exception exception) when (exception is SocketException or IOException or ObjectDisposedException)
        {
            listener.OnSendError(payload, exception);
        }
    }

    public void Close(bool invokeCallback)
    {
        lock (connectionLock)
            state = NetworkState.Closed;
        sock.Dispose();
        if (invokeCallback)
            listener.OnDisconnected();
    }

    public void OnPayLoadReceived(byte[] payload) => listener.OnReceived(payload);

    public void OnReceiveEndWithError(Exception e) => listener.OnReceiveError(e);

    bool TryConnect()
    {
        lock (connectionLock)
        {
            if (state != NetworkState.NotConnected)
                return false;

            sock.Connect(endPoint);
            state = NetworkState.Connected;
            return true;
        }
    }

    static IPAddress Resolve(string host)
    {
        try
        {
            var addresses = Dns.GetHostAddresses(host);
            return Array.Find(addresses, address => address.AddressFamily == AddressFamily.InterNetwork)
                ?? addresses.Last();
        }
        catch (Exception exception)
        {
            QZLogger.Error(1, $"failed to decide ipv4 or ipv6 by host {host}.{exception.StackTrace}");
            throw;
        }
    }

    void ReceiveLoop()
    {
        // Some systems cut a long datagram short without a word; the spare byte shows when that happened.
        var buffer = new byte[config.inBufferSize + 1];
        while (state == NetworkState.Connected)
        {
            try
            {
                Receive(buffer);
            }
            catch (Exception exception)
            {
                if (state == NetworkState.Connected)
                    OnReceiveEndWithError(exception);
            }
        }
    }

    void Receive(byte[] buffer)
    {
        var length = sock.Receive(buffer);
        if (state != NetworkState.Connected)
            return;
        if (length == buffer.Length)
            throw new SocketException((int)SocketError.MessageSize);

        lastReceiveTime = DateTime.UtcNow;
        OnPayLoadReceived(buffer[..length]);
    }
}
