using Tervanholt.Proto;

namespace Tervanholt.Net;

/// <summary>A small change of state for the server to record, sent in a batch with others.</summary>
public abstract class IAuditChange
{
    /// <summary>For the owner; the stack does not read it.</summary>
    public long auditSeq;

    IMessage? auditHeaders;

    public abstract int AuditType();

    public abstract IMessage? GetRequestBody();

    public virtual IMessage? GetHeader() => auditHeaders;

    public void SetHeader(IMessage? headers) => auditHeaders = headers;
}
