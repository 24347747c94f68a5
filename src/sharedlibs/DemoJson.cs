using System.Text.Json.Serialization;
using gateway.proto;

namespace Tervanholt.Toolkit;

/// <summary>The demonstration's JSON, read without reflection, with enums by name.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(ReqGatewayMessage))]
sealed partial class DemoJson : JsonSerializerContext;
