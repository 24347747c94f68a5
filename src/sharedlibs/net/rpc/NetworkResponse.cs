using sharedlibs.rpc;

namespace Tervanholt.Net;

/// <summary>An answer, with the command that was waiting when it arrived.</summary>
public sealed record NetworkResponse(IRpcCommand? requestCommand, RpcResponse rpcResponse)
{
    public bool IsRequestedResponse() => requestCommand?.GetRpcRequest() is { } request
        && request.id == rpcResponse.id && request.requestType == rpcResponse.requestType;
}
