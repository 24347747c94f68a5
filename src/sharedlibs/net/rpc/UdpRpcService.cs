using System.Collections.Concurrent;
using sharedlibs.rpc;
using Tervanholt.Proto;
using Tervanholt.Toolkit;

namespace Tervanholt.Net;

/// <summary>
/// Calls a server over UDP, any number of requests at a time. It makes up for lost datagrams by sending every waiting
/// request again and again, until its answer comes or its time is up. Its state belongs to the main thread.
/// </summary>
public sealed class UdpRpcService : ConnectionListener
{
    readonly NetworkUdpConnection network;
    readonly RpcServiceConfig rpcServiceConfig;
    readonly OrderedDictionary<int, WaitingCommand> waitingCommands = [];
    readonly ConcurrentQueue<RpcResponse> responses = new();
    int reqSeqId = 1;
    DateTime lastFlushTime = DateTime.MinValue;
    bool stopped;

    // The first loss since the last datagram arrived.
    long? lastCmdLostTime;

    /// <summary>Connects at once.</summary>
    public UdpRpcService(RpcServiceConfig rpcServiceConfig, NetworkConfig config)
    {
        this.rpcServiceConfig = rpcServiceConfig;
        network = new NetworkUdpConnection(config, this);
        network.Connect();
    }

    public event Action<RpcResponse>? OnServerPushEvent;

    /// <summary>Requests have kept getting lost; the service has stopped until <see cref="Start"/>.</summary>
    public event Action? OnLoseConnectionEvent;

    public void Start() => stopped = false;

    public void Stop() => stopped = true;

    /// <summary>Forgets the waiting requests; their commands are never called.</summary>
    public void Clear() => waitingCommands.Clear();

    public void Destroy() => network.Close(invokeCallback: true);

    /// <summary>Queues the request for the next flush. There is always room.</summary>
    public bool SendRpcRequest(IRpcCommand rpcReq)
    {
        rpcReq.GetRpcRequest().id = reqSeqId;
        waitingCommands[reqSeqId] = new WaitingCommand(reqSeqId, DateUtils.nowMs, rpcReq);
        reqSeqId = (reqSeqId + 1) % int.MaxValue;
        return true;
    }

    /// <summary>Sends once, now, and waits for nothing.</summary>
    public void SendSingletonRpc(IRpc rpc) => network.Send(MessageWriter.ToBytes(rpc.Stamp(ticket: null)));

    /// <summary>The owner calls this once a frame.</summary>
    public void Update()
    {
        if (stopped)
            return;

        // Answers first, so that what has been answered is neither sent again nor counted as lost.
        for (var left = responses.Count; left > 0 && responses.TryDequeue(out var response); left--)
            Deliver(response);
        if ((Time.utcNow - lastFlushTime).TotalMilliseconds <= rpcServiceConfig.udpRequestIntervalMS)
            return;

        FlushRequests();
        lastFlushTime = Time.utcNow;
    }

    public void OnReceived(byte[]? payload)
    {
        if (payload is not null)
            responses.Enqueue(MessageReader.MergeFrom(new RpcResponse(), payload));
    }

    // A request that was sent many times may be answered many times; only the first answer finds it waiting.
    void Deliver(RpcResponse response)
    {
        lastCmdLostTime = null;
        if (response.serverPush)
            OnServerPushEvent?.Invoke(response);
        else if (waitingCommands.Remove(response.id, out var waiting))
            waiting.cmd.ReceivedResponseBody(response);
    }

    void FlushRequests()
    {
        if (waitingCommands.Count == 0)
            return;

        var now = DateUtils.nowMs;
        foreach (var waiting in waitingCommands.Values.ToArray())
        {
            if (now - waiting.sendingTime > rpcServiceConfig.udpTimeoutMS)
                CountAsLost(waiting, now);
            var request = waiting.cmd.Stamp(ticket: null);
            request.id = waiting.reqId;
            network.Send(MessageWriter.ToBytes(request));
        }
    }

    void CountAsLost(WaitingCommand waiting, long now)
    {
        lastCmdLostTime ??= now;
        if (now - lastCmdLostTime <= rpcServiceConfig.udpContinousLoseTimeMs)
        {
            waitingCommands.Remove(waiting.reqId);
        }
        else if (!stopped)
        {
            OnLoseConnectionEvent?.Invoke();
            stopped = true;
        }
    }

    sealed record WaitingCommand(int reqId, long sendingTime, IRpcCommand cmd);
}
