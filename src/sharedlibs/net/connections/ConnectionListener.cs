namespace Tervanholt.Net;

/// <summary>Why a connection did not come about.</summary>
public enum ConnectingFailure
{
    /// <summary>No attempt connected, whether it timed out or was refused.</summary>
    TimeOut,

    InvalidConnectionState,
    SSLFailed,
    Error,
}

/// <summary>Hears how connecting went. What a listener does not implement, it ignores.</summary>
public interface NetworkListener
{
    void OnConnectingFailure(ConnectingFailure failure) { }

    void OnConnected() { }
}

/// <summary>
/// Hears everything that happens to a connection, on any thread, and never under one of the stack's locks.
/// </summary>
public interface ConnectionListener : NetworkListener
{
    void OnDisconnected() { }

    void OnSendError(byte[] payload, Exception? e) { }

    void OnReceived(byte[]? payload) { }

    void OnReceiveError(Exception e) { }
}

/// <summary>For an owner that wants no reports.</summary>
public sealed class DummyConnectionListener : ConnectionListener;

/// <summary>Hears what a <see cref="NetworkDecoder"/> reads.</summary>
public interface StreamReadListener
{
    void OnPayLoadReceived(byte[] payload);

    void OnReceiveEndWithError(Exception e);

    /// <summary>The peer ended the stream between two frames. A listener that does not ask hears it as an error.</summary>
    void OnStreamEnded() => OnReceiveEndWithError(new EndOfStreamException("The peer ended the stream."));
}
