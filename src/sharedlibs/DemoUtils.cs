using System.Text.Json;
using gateway.proto;
using Tervanholt.Net;

namespace Tervanholt.Toolkit;

/// <summary>Arithmetic with which a new game can check that the toolkit and its dependencies are linked in.</summary>
public static class DemoUtils
{
    /// <summary>Also tries the messages and the JSON reader, and logs what each gave.</summary>
    public static int Add(int a, int b)
    {
        Log.Info($"DemoUtils: reqGatewayMessage: {ShareProtoUtils.GetPingReqGatewayMessage().dataType}");
        var read = JsonSerializer.Deserialize("""{"dataType":"Ping"}""", DemoJson.Default.ReqGatewayMessage);
        Log.Info($"DemoUtils: JsonReader: {read?.dataType}");
        return a + b;
    }

    public static int subtract(int a, int b) => a - b;

    public static int multiply(int a, int b) => a * b;

    public static double divide(int a, int b) => (double)a / b;

    public static double square(int a) => (double)a * a;
}
