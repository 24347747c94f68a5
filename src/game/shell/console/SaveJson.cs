using System.Text.Json.Serialization;

namespace Tervanholt.Gameplay;

/// <summary>The save as the console prints it: one line, enums by name, empty fields left out.</summary>
[JsonSourceGenerationOptions(
    UseStringEnumConverter = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(PlayerTO))]
sealed partial class SaveJson : JsonSerializerContext;
