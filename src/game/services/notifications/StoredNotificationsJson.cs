using System.Text.Json.Serialization;

namespace Tervanholt.Gameplay;

/// <summary>The form of the pending reminders' file, written without reflection.</summary>
[JsonSourceGenerationOptions(
    WriteIndented = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(StoredNotifications.Contents))]
sealed partial class StoredNotificationsJson : JsonSerializerContext;
