using sharedlibs.rpc;

namespace Tervanholt.Net;

/// <summary>A request that can be sent.</summary>
public interface IRpc
{
    string ServiceName();

    int RpcType();

    /// <summary>The same message on every call; the service stamps it.</summary>
    RpcRequest GetRpcRequest();

    /// <summary>Completes the message. Runs before every send, resends included.</summary>
    void PrepareRpcRequest();
}

/// <summary>A request that waits for its answer, which it gets on the main thread.</summary>
public interface IRpcCommand : IRpc
{
    void ReceivedError(RpcResponse rpcResponse);

    void ReceivedResponseBody(RpcResponse rpcResponse);

    /// <summary>Seconds to wait for the answer; 0 or less means the service's default.</summary>
    long WaitTime();
}

/// <summary>What both services do to a request before they send it.</summary>
static class RpcExtensions
{
    /// <summary>Prepares a request and gives it its type and ticket.</summary>
    public static RpcRequest Stamp(this IRpc rpc, string? ticket)
    {
        rpc.PrepareRpcRequest();
        var request = rpc.GetRpcRequest();
        (request.requestType, request.authenticationTicket) = (rpc.RpcType(), ticket);
        return request;
    }
}
