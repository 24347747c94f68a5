using gateway.proto;

namespace Tervanholt.Net;

/// <summary>Ready-made gateway messages for the owner of a connection.</summary>
public static class ShareProtoUtils
{
    public static ReqGatewayMessage GetPingReqGatewayMessage() => new() { dataType = GatewayRequestType.Ping };
}
