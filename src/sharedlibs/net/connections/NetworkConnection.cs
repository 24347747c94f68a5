namespace Tervanholt.Net;

/// <summary>The stages of one connection, in order.</summary>
public enum NetworkState
{
    NotConnected,
    Connecting,

    /// <summary>The socket is connected, but the connection has no stream on it yet.</summary>
    ConnectingResponded,

    Connected,

    /// <summary>Final: a connection is never used twice.</summary>
    Closed,
}

/// <summary>One connection as its owner drives it. Outcomes go to its <see cref="ConnectionListener"/>.</summary>
public interface NetworkConnection
{
    NetworkState GetNetworkState();

    void Connect();

    /// <summary>
    /// With <paramref name="invokeCallback"/> the listener hears of it; nothing else is reported afterwards.
    /// </summary>
    void Close(bool invokeCallback);

    void Send(byte[] payload);
}
