namespace Tervanholt.Net;

/// <summary>Owns at most one TCP connection at a time. None of its operations waits for the network.</summary>
public sealed class NetworkClient(NetworkConfig config, ConnectionListener listener)
{
    readonly Lock currentConnectionLock = new();
    volatile NetworkConnection? connection;

    public static void CloseCurrentConnection(NetworkConnection connection) => connection.Close(invokeCallback: true);

    public NetworkState GetNetworkState() => connection?.GetNetworkState() ?? NetworkState.NotConnected;

    public bool IsConnected() => GetNetworkState() == NetworkState.Connected;

    /// <summary>Starts a new connection, unless one is up or on its way and this is not forced.</summary>
    public void ConnectAsync(bool force)
    {
        NetworkConnection? replaced;
        lock (currentConnectionLock)
        {
            if (!force && GetNetworkState() is not (NetworkState.NotConnected or NetworkState.Closed))
                return;

            var fresh = new NetworkTcpConnection(config, listener);
            (replaced, connection) = (connection, fresh);
            fresh.ConnectAsync().Forget();
        }

        replaced?.Close(invokeCallback: false);
    }

    /// <summary>Closes in the background, with the callback.</summary>
    public void DisconnectAsync()
    {
        if (Detach() is { } detached)
            Task.Run(() => CloseCurrentConnection(detached)).Forget();
    }

    public void Close(bool invokeCallback) => Detach()?.Close(invokeCallback);

    /// <summary>Without a connection the payload is dropped.</summary>
    public void SendAsync(byte[] payload) => connection?.Send(payload);

    NetworkConnection? Detach()
    {
        lock (currentConnectionLock)
        {
            var detached = connection;
            connection = null;
            return detached;
        }
    }
}
