using System.Security.Cryptography.X509Certificates;

namespace Tervanholt.Net;

/// <summary>Where and how to connect. Connections and services read it whenever they need a value.</summary>
public sealed class NetworkConfig
{
    public const string NetChannel = "net";

    public string host = "localhost";

    /// <summary>Tried when an attempt on <see cref="host"/> has failed.</summary>
    public string backupHost = "localhost";

    public int port = 8000;
    public bool useSsl;
    public int frameLengthSize = 4;

    /// <summary>
    /// The longest payload that is received; a frame that claims more closes the connection. The gateway's answers are
    /// far smaller.
    /// </summary>
    public int maxPayloadSize = 8 * 1024 * 1024;

    /// <summary>The longest datagram that can be received.</summary>
    public int inBufferSize = 10000;

    /// <summary>Longer payloads are dropped without a report.</summary>
    public int maxUdpDatagramSize = 508;

    public bool autoReconnecting = true;

    /// <summary>How long after the first drop reconnecting goes on.</summary>
    public long maxAutoReconnectingMillsecs = 180_000;

    public bool tcpNoDelay = true;
    public int tcpSendTimeoutSeconds = 1000;
    public int tcpConnectingTimeoutSeconds = 10;

    /// <summary>Once a frame has begun, how long the rest of it may take before the connection is closed.</summary>
    public int tcpFrameTimeoutSeconds = 30;

    /// <summary>Probes a quiet connection, so that a peer that has vanished is noticed within a minute.</summary>
    public bool tcpKeepAlive = true;

    // These two are for the owner; the stack does not read them.
    public int sendTimeout = 500;
    public int receiveTimeout = 500;

    /// <summary>Stands in for the system's trusted roots, so that tests can run a server of their own.</summary>
    internal X509ChainPolicy? certificateChainPolicy;
}
