using System.Collections.Concurrent;
using gateway.proto;
using sharedlibs.rpc;
using Tervanholt.Proto;
using Tervanholt.Toolkit;

namespace Tervanholt.Net;

// What the connection reports. Reports from its threads wait, in order, for the next Update.
public partial class RpcService
{
    const long WhileConnected = -1;

    public bool handleDisconnections = true;

    readonly ConcurrentQueue<Action> reports = new();
    readonly Queue<NetworkResponse> responses = new();
    bool isClosedByOwner;

    // Starts long ago, so that a server that was never reached is not tried again.
    long lastDisconnectionTime;

    public event Action? OnServerConnectedEvent;

    /// <summary>The connection is gone, and no more attempts will be made.</summary>
    public event Action? OnLoseConnectionEvent;

    /// <summary>A request was given up after its resends.</summary>
    public event Action<IRpcCommand?, Exception?>? OnRequestSendingFailureEvent;

    public event Action? OnReceivingFailureEvent;

    /// <summary>A response that answers no current request.</summary>
    public event Action<RpcResponse>? OnServerPushEvent;

    public event Action? OnMaintenanceEvent;
    public event Action<string?, int>? OnRedirectHostEvent;

    /// <summary>Says whether the upgrade is forced.</summary>
    public event Action<bool, VersionInfoTO?>? OnNewerVersionEvent;

    public void OnConnected() => Report(() =>
    {
        lastDisconnectionTime = WhileConnected;
        OnServerConnectedEvent?.Invoke();
    });

    public void OnConnectingFailure(ConnectingFailure failure) => Report(DisconnectionHandling);

    public void OnDisconnected() => Report(DisconnectionHandling);

    public void OnSendError(byte[] payload, Exception? e) => Report(() => ResendOrGiveUp(e));

    public void OnReceiveError(Exception e) => Report(() =>
    {
        OnSignalNetworkIssueEvent?.Invoke(NetworkIssueSignalType.Receiving);
        OnReceivingFailureEvent?.Invoke();
    });

    public void OnReceived(byte[]? payload) => Report(() =>
    {
        numOfResend = 0;
        if (rpcServiceConfig.isGatewayRequest)
            OnReceivedGatewayResponse(payload);
        else
            OnReceivedRpcResponse(payload);
    });

    public void OnReceivedGatewayResponse(byte[]? payload) =>
        Receive(payload, bytes => OpenEnvelope(MessageReader.MergeFrom(new RespGatewayMessage(), bytes)));

    public void OnReceivedRpcResponse(byte[]? payload) => Receive(payload, QueueResponse);

    void Report(Action handle)
    {
        if (Runtime.isMainThread)
            handle();
        else
            reports.Enqueue(handle);
    }

    // Only those that are here already: a refused reconnect reports again at once, and the frame must end.
    void HandleReports()
    {
        for (var left = reports.Count; left > 0 && reports.TryDequeue(out var handle); left--)
            handle();
    }

    void Receive(byte[]? payload, Action<byte[]> read)
    {
        try
        {
            if (payload is not null)
                read(payload);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            OnReceiveError(exception);
        }
    }

    void OpenEnvelope(RespGatewayMessage envelope)
    {
        var header = envelope.header ?? throw new InvalidDataException("The gateway's answer has no header.");
        switch (header.status)
        {
            case GatewayStatus.GW_UNDER_MAINTENANCE:
                OnMaintenanceEvent?.Invoke();
                break;
            case GatewayStatus.GW_FORCED_UPGRADE_REQUIRED:
                OnNewerVersionEvent?.Invoke(true, header.newversion);
                break;
            case GatewayStatus.GW_REDIRECT:
                OnRedirectHostEvent?.Invoke(header.redirectHost, header.redirectPort);
                break;
            case var _ when envelope.rpcPayload is { } payload:
                QueueResponse(header.compressed ? Compression.Decompress(payload) : payload);
                if (header.newversion is not null)
                    OnNewerVersionEvent?.Invoke(false, header.newversion);
                break;
        }
    }

    void QueueResponse(byte[] payload)
    {
        var response = new NetworkResponse(currentRequest, MessageReader.MergeFrom(new RpcResponse(), payload));
        // A batch that is still collecting has id and type 0, as an empty payload does, but it has asked nothing yet.
        if (isInFlight && response.IsRequestedResponse())
            (currentRequest, rpcRequestStatus) = (null, RpcRequestStatus.Responded);
        else
            response = response with { requestCommand = null };
        responses.Enqueue(response);
    }

    void DeliverResponses()
    {
        while (responses.TryDequeue(out var response))
        {
            var (command, answer) = response;
            if (command is null || answer.serverPush)
                OnServerPushEvent?.Invoke(answer);
            else if (answer.error is not null)
                command.ReceivedError(answer);
            else
                command.ReceivedResponseBody(answer);
        }
    }

    void ResendOrGiveUp(Exception? cause)
    {
        OnSignalNetworkIssueEvent?.Invoke(NetworkIssueSignalType.Sending);
        if (numOfResend++ < rpcServiceConfig.RpcMaxRetries)
        {
            ForceFlush();
            return;
        }

        OnRequestSendingFailureEvent?.Invoke(currentRequest, cause);
        CancelCurrentRequest();
    }

    void DisconnectionHandling()
    {
        if (handleDisconnections && !TryReconnect())
            OnLoseConnectionEvent?.Invoke();
    }

    bool TryReconnect()
    {
        if (!config.autoReconnecting || isClosedByOwner)
            return false;

        OnSignalNetworkIssueEvent?.Invoke(NetworkIssueSignalType.Reconnecting);
        var now = DateUtils.nowMs;
        if (lastDisconnectionTime == WhileConnected)
            lastDisconnectionTime = now;
        if (isClosedByOwner || now - lastDisconnectionTime >= config.maxAutoReconnectingMillsecs)
            return false;

        netClient.ConnectAsync(force: false);
        return true;
    }
}
