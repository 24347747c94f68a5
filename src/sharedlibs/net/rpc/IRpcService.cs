namespace Tervanholt.Net;

/// <summary>A client with one request in flight at a time, driven from the main thread.</summary>
public interface IRpcService
{
    void OnResume();

    void OnPause();

    /// <summary>The owner calls this once a frame.</summary>
    void Update();

    bool HasOutgoingRequest();

    void Connect(bool force);

    void CancelCurrentRequest();

    /// <summary>False, with nothing sent, while another request is current.</summary>
    bool SendRpcRequest(IRpcCommand rpcReq);

    /// <summary>Waits its turn, sends the command, and resends it until it is answered or given up.</summary>
    IEnumerator<Wait> SendRpcRequestRoutine(IRpcCommand rpcReq);

    /// <summary>False when the change could not join a batch; the caller must offer it again later.</summary>
    bool QueueAuditChange(string serviceName, IAuditChange auditChange);

    /// <summary>Sends the current request even if it has been sent before.</summary>
    void ForceFlush();

    void Flush();

    void Close(bool invokeCallback);
}

/// <summary>How far the current request has got.</summary>
public enum RpcRequestStatus
{
    NoRequest,

    /// <summary>An audit batch is collecting changes.</summary>
    Queueing,

    Sending,
    Sent,
    Responded,
}

/// <summary>What kind of trouble or delay a service has met.</summary>
public enum NetworkIssueSignalType
{
    NoIssue,
    Sending,
    Receiving,
    Connecting,
    FlushDelay,
    Reconnecting,
}
