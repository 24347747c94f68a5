using sharedlibs.rpc;
using Tervanholt.Proto;

namespace Tervanholt.Net;

/// <summary>A command that carries audit changes, each exactly once however often it is sent.</summary>
public abstract class IRpcWithAuditsCommand : IRpcCommand
{
    readonly List<IAuditChange> audits = [];

    public List<IAuditChange> GetAudits() => audits;

    public virtual void PrepareRpcRequest() => AttachAuditsToRpc();

    public abstract int RpcType();

    public abstract string ServiceName();

    public abstract void ReceivedError(RpcResponse rpcResponse);

    public abstract void ReceivedResponseBody(RpcResponse rpcResponse);

    public abstract RpcRequest GetRpcRequest();

    public abstract long WaitTime();

    void AttachAuditsToRpc()
    {
        if (audits.Count == 0)
            return;

        var changes = GetRpcRequest().auditChanges;
        changes.Clear();
        changes.AddRange(audits.Select((audit, index) => new AuditChangeRequest
        {
            id = index,
            auditType = audit.AuditType(),
            body = audit.GetRequestBody() is { } body ? MessageWriter.ToBytes(body) : null,
            header = audit.GetHeader() is { } header ? MessageWriter.ToBytes(header) : null,
        }));
    }
}

/// <summary>A batch of audit changes and nothing else. Nobody waits for what its answer says.</summary>
public sealed class AuditChangeRpcCommand(string serviceName) : IRpcWithAuditsCommand
{
    readonly RpcRequest request = new();

    public override int RpcType() => 0;

    public override string ServiceName() => serviceName;

    public override void ReceivedError(RpcResponse rpcResponse) { }

    public override void ReceivedResponseBody(RpcResponse rpcResponse) { }

    public override RpcRequest GetRpcRequest() => request;

    public override long WaitTime() => -1;
}
