namespace Tervanholt.Net;

/// <summary>The timings and limits of the RPC services. Seconds are game time, milliseconds real time.</summary>
public sealed class RpcServiceConfig
{
    public const string RpcChannel = "rpc";

    public float FlushAuditDelaySeconds = 5;
    public float FlushAuditsAtCount = 10;

    /// <summary>How often a routine looks whether its answer has come.</summary>
    public float RoutineInterval = 0.2f;

    public long MaxRequestWaitingSecs = 5;
    public int RpcMaxRetries = 3;

    /// <summary>Requests and answers over TCP travel in gateway envelopes.</summary>
    public bool isGatewayRequest = true;

    public int udpRequestIntervalMS = 10;

    /// <summary>For the owner; the stack does not read it.</summary>
    public int udpWaitingWarningMS = 3000;

    public int udpTimeoutMS = 5000;

    /// <summary>How long requests may keep getting lost before the connection counts as lost.</summary>
    public int udpContinousLoseTimeMs = 5000;
}
