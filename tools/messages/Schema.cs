namespace Tervanholt.MessageGenerator;

/// <summary>Everything that one project's schemas declare, in the order of declaration.</summary>
sealed record Schema(List<EnumType> enums, List<MessageType> messages);

/// <summary>An enumeration.</summary>
sealed record EnumType(string package, string name, List<(string name, int value)> members);

/// <summary>A message and its fields in number order. An abstraction's fields are its base fields.</summary>
sealed record MessageType(string package, string name, List<Field> fields)
{
    /// <summary>The two envelope fields of an abstraction, type number first; empty for any other message.</summary>
    public List<Field> envelope { get; init; } = [];

    /// <summary>The abstraction that a subtype derives from.</summary>
    public string? baseName { get; init; }

    public int typeNumber { get; init; }

    public bool isAbstraction => envelope.Count > 0;
}

/// <summary>A fault in a schema, worded so that the build shows it as an error in that file.</summary>
sealed class SchemaException(string origin, string reason) : Exception($"{origin}: error: {reason}");
