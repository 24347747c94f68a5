using System.Text.Json.Serialization;

namespace Tervanholt.Data;

/// <summary>Reads the remote settings that are JSON text, without reflection, as native code must.</summary>
[JsonSerializable(typeof(RemoteConfigMinVersion))]
sealed partial class RemoteConfigJson : JsonSerializerContext;
