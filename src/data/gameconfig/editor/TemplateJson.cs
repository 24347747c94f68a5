using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tervanholt.Data;

/// <summary>
/// The JSON form of messages, each with its type under "@type". A hint can only choose among the message types that
/// fit its place, so a file cannot have anything else constructed.
/// </summary>
public static class TemplateJson
{
    const string HintKey = "@type";

    public static JsonSerializerOptions settings { get; } = new()
    {
        WriteIndented = true,
        IndentSize = 4,
        NewLine = "\n",
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter(), new AbstractionConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { AddHint } },
    };

    static string HintFor(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    static JsonException Misfit(object? hint, Type expected) => new($"'{hint}' is not a kind of {expected.Name}.");

    static void AddHint(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !info.Type.IsAssignableTo(typeof(IMessage)))
            return;

        var hint = HintFor(info.Type);
        var property = info.CreateJsonPropertyInfo(typeof(string), HintKey);
        property.Get = _ => hint;
        property.Set = (_, found) =>
        {
            if (!hint.Equals(found))
                throw Misfit(found, info.Type);
        };
        info.Properties.Insert(0, property);
    }

    /// <summary>Reads a member of a polymorphic family as the subtype that its hint names.</summary>
    sealed class AbstractionConverter : JsonConverter<PolyMessage>
    {
        public override bool CanConvert(Type type) => type.IsAbstract && type.IsAssignableTo(typeof(PolyMessage));

        public override PolyMessage? Read(ref Utf8JsonReader reader, Type abstraction, JsonSerializerOptions options)
        {
            var json = JsonElement.ParseValue(ref reader);
            var hint = json.TryGetProperty(HintKey, out var value) ? value.ToString() : null;
            var subtype = abstraction.Assembly.GetExportedTypes()
                .FirstOrDefault(type => type.BaseType == abstraction && HintFor(type) == hint);
            return (PolyMessage?)json.Deserialize(subtype ?? throw Misfit(hint, abstraction), options);
        }

        public override void Write(Utf8JsonWriter writer, PolyMessage value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }
}
