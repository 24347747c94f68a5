using System.Globalization;
using gateway.proto;
using sharedlibs.rpc;
using Tervanholt.Proto;

namespace Tervanholt.Net;

/// <summary>
/// Calls a server over TCP, one request at a time, with batched audit changes, resends and reconnection. Its state
/// belongs to the main thread, and so do all its events.
/// </summary>
public partial class RpcService : IRpcService, ConnectionListener
{
    const string GatewayVersion = "1.0.0.0";

    readonly NetworkClient netClient;
    readonly NetworkConfig config;
    readonly RpcServiceConfig rpcServiceConfig;
    readonly AuthTicketService ticketService;
    IRpcCommand? currentRequest;
    int rpcSequenceId;
    int numOfResend;
    float timeToAutoFlush;

    // Game time since the current request last went out: an answer that is overdue makes it go again, or be given up.
    // While game time stands still, so does this wait, as do the routine's.
    float timeSinceSent;

    public RpcService(RpcServiceConfig rpcServiceConfig, NetworkConfig config, AuthTicketService ticketService)
    {
        (this.rpcServiceConfig, this.config, this.ticketService) = (rpcServiceConfig, config, ticketService);
        netClient = new NetworkClient(config, this);
    }

    public event Action<NetworkIssueSignalType>? OnSignalNetworkIssueEvent;

    public RpcRequestStatus rpcRequestStatus { get; private set; }

    bool isInFlight => rpcRequestStatus is RpcRequestStatus.Sending or RpcRequestStatus.Sent;

    public bool IsConnected() => netClient.IsConnected();

    public bool HasOutgoingRequest() => currentRequest is not null;

    public void Connect(bool force)
    {
        isClosedByOwner = false;
        if (!IsConnected())
            netClient.ConnectAsync(force);
    }

    /// <summary>Drops the current request, and stays closed until the next connect or resume.</summary>
    public void Close(bool invokeCallback)
    {
        isClosedByOwner = true;
        CancelCurrentRequest();
        netClient.Close(invokeCallback);
    }

    public virtual void OnResume() => Connect(force: false);

    public virtual void OnPause() => Flush();

    public virtual void Update()
    {
        HandleReports();
        CountDownToFlush();
        ResendWhenOverdue();
        DeliverResponses();
    }

    // The resends counted are the dropped request's, so that the next one may be sent four times as well.
    public void CancelCurrentRequest() =>
        (currentRequest, rpcRequestStatus, numOfResend) = (null, RpcRequestStatus.NoRequest, 0);

    public bool SendRpcRequest(IRpcCommand rpcReq)
    {
        if (HasOutgoingRequest())
            return false;

        currentRequest = rpcReq;
        Flush();
        return true;
    }

    /// <summary>Sends at once, always in an envelope, with no id. An answer arrives as a push.</summary>
    public void SendSingletonRpc(IRpc rpc)
    {
        var request = rpc.GetRpcRequest();
        request.authenticationTicket = ticketService.ticket;
        netClient.SendAsync(CreateGatewayRequest(rpc.ServiceName(), request));
    }

    public IEnumerator<Wait> SendRpcRequestRoutine(IRpcCommand rpcReq)
    {
        // A batch that is still collecting would be cancelled unsent by a command that waits less than the flush delay.
        if (rpcRequestStatus == RpcRequestStatus.Queueing)
            Flush();
        foreach (var wait in WaitWhile(HasOutgoingRequest, rpcReq.WaitTime()))
            yield return wait;
        CancelCurrentRequest();
        SendRpcRequest(rpcReq);

        // Update resends it while it is overdue, as it does any request, until it is answered or given up.
        while (currentRequest == rpcReq)
            yield return Wait.Seconds(rpcServiceConfig.RoutineInterval);
    }

    public bool QueueAuditChange(string serviceName, IAuditChange auditChange)
    {
        if (!HasOutgoingRequest())
            (currentRequest, rpcRequestStatus) = (new AuditChangeRpcCommand(serviceName), RpcRequestStatus.Queueing);
        if (currentRequest is IRpcWithAuditsCommand && isInFlight)
            return false;
        if (currentRequest is not IRpcWithAuditsCommand batch || batch.ServiceName() != serviceName)
        {
            Flush();
            return false;
        }

        batch.GetAudits().Add(auditChange);
        if (batch.GetAudits().Count >= rpcServiceConfig.FlushAuditsAtCount)
            Flush();
        return true;
    }

    public void Flush()
    {
        if (HasOutgoingRequest() && isInFlight)
            OnSignalNetworkIssueEvent?.Invoke(NetworkIssueSignalType.FlushDelay);
        else
            ForceFlush();
    }

    public void ForceFlush()
    {
        if (currentRequest is not { } command)
            return;

        rpcRequestStatus = RpcRequestStatus.Sending;
        var request = command.Stamp(ticketService.ticket);
        request.id = ++rpcSequenceId;
        var payload = rpcServiceConfig.isGatewayRequest
            ? CreateGatewayRequest(command.ServiceName(), request)
            : MessageWriter.ToBytes(request);
        // Set first: sending without a connection reports at once, and the owner may close the service in answer.
        rpcRequestStatus = RpcRequestStatus.Sent;
        timeSinceSent = 0;
        netClient.SendAsync(payload);
    }

    // The gateway knows only one kind of client, so every platform names it.
    byte[] CreateGatewayRequest(string service, RpcRequest rpcRequest) => MessageWriter.ToBytes(new ReqGatewayMessage
    {
        dataType = GatewayRequestType.SendData,
        rpcPayload = MessageWriter.ToBytes(rpcRequest),
        header = new GatewayRequestHeader
        {
            platform = Platform.IOS,
            authentication = ticketService.ticket,
            service = service,
            tokenid = rpcRequest.id.ToString(CultureInfo.InvariantCulture),
            userId = ticketService.userId,
            version = GatewayVersion,
        },
    });

    void CountDownToFlush()
    {
        if (!HasOutgoingRequest())
            return;

        if (timeToAutoFlush <= 0)
            timeToAutoFlush = rpcServiceConfig.FlushAuditDelaySeconds;
        timeToAutoFlush -= Time.deltaTime;
        if (timeToAutoFlush <= 0)
            Flush();
    }

    // Without this, a request sent outside the routine that is never answered would hold back every later one.
    void ResendWhenOverdue()
    {
        if (currentRequest is not { } command || !isInFlight)
            return;

        timeSinceSent += Time.deltaTime;
        if (timeSinceSent >= LimitFor(command.WaitTime()))
            ResendOrGiveUp(null);
    }

    float LimitFor(long waitTime) => waitTime > 0 ? waitTime : rpcServiceConfig.MaxRequestWaitingSecs;

    IEnumerable<Wait> WaitWhile(Func<bool> isWaiting, long waitTime)
    {
        var limit = LimitFor(waitTime);
        for (var waited = 0f; isWaiting() && waited < limit; waited += rpcServiceConfig.RoutineInterval)
            yield return Wait.Seconds(rpcServiceConfig.RoutineInterval);
    }
}
