namespace Tervanholt.MessageGenerator;

/// <summary>One field of a message, and the C# that each of the message's operations needs for it.</summary>
abstract class Field(string name, int number, Element element)
{
    public string name { get; } = name;

    public int number { get; } = number;

    /// <summary>The C# type of the member.</summary>
    public virtual string type => element.type;

    /// <summary>The condition under which the field is written, sized and hashed.</summary>
    public abstract string isSet { get; }

    public virtual string write => $"{{ output.WriteRawTag({string.Join(", ", tag)}); {element.Write(own)}; }}";

    public virtual string size => $"{tag.Count} + {element.Size(own)}";

    public abstract string copy { get; }

    public abstract string merge { get; }

    public virtual string equals => $"Comparator.Equals({own}, {others})";

    public virtual string hash => $"{own}.GetHashCode()";

    /// <summary>The value of the member in a new message, where that is not its type's zero.</summary>
    public virtual string? initialValue => null;

    /// <summary>Members that accompany the field's property.</summary>
    public virtual IEnumerable<string> companions => [];

    // Always qualified and escaped, so that a field may be named like a keyword or a local of the generated code.
    public string own => $"this.@{name}";

    protected string others => $"other.@{name}";

    protected Element element { get; } = element;

    List<string> tag
    {
        get
        {
            var bytes = new List<string>();
            var rest = (uint)number << 3 | (uint)element.wireType;
            for (; rest >= 0x80; rest >>= 7)
                bytes.Add($"0x{rest & 0x7F | 0x80:X2}");
            return [.. bytes, $"0x{rest:X2}"];
        }
    }

    /// <summary>Statements that read the field into a variable; <c>owner</c> is the class that declares it.</summary>
    public abstract string Read(string target, string owner);
}

/// <summary>A single scalar, string, byte array or enumeration member.</summary>
sealed class ValueField(string name, int number, ValueElement value, string? defaultValue)
    : Field(name, number, value)
{
    public override string? initialValue => defaultValue;

    public override string isSet => $"{own} != {defaultValue ?? "default"}";

    public override string copy => $"{own} = {others};";

    public override string merge => copy;

    public override string equals => isBytes ? base.equals : $"{own} == {others}";

    public override string hash => isBytes ? $"{own}.Length" : base.hash;

    bool isBytes => element is ScalarElement { isBytes: true };

    public override string Read(string target, string owner) => $"{target} = {value.read};";
}

/// <summary>A single sub-message. Several occurrences in the input merge into one.</summary>
sealed class MessageField(string name, int number, MessageElement element) : Field(name, number, element)
{
    public override string isSet => $"{own} != null";

    public override string copy => $"{own} = {others}?.Clone();";

    public override string merge => $"if ({others} != null) ({own} ??= new()).MergeFrom({others});";

    public override string Read(string target, string owner) => $"input.ReadEmbedded({target} ??= new());";
}

/// <summary>A list, written unpacked.</summary>
class ListField(string name, int number, Element element) : Field(name, number, element)
{
    public override string type => $"List<{element.type}>";

    public override string initialValue => "[]";

    public override string isSet => $"{own}.Count != 0";

    public override string write => $"FieldCodec.WriteTo(output, {meta}, {values});";

    public override string size => $"FieldCodec.CalculateSize({meta}, {values})";

    public override string copy =>
        $"{own} = Cloner.{(element is MessageElement ? "Clone" : "CloneImmutables")}({others});";

    public override string merge => $"{own}.AddRange({others});";

    // Not the container's identity: equal messages must have equal hashes.
    public override string hash => $"{own}.Count";

    public override IEnumerable<string> companions =>
    [
        $"internal static readonly FieldMeta<{element.type}> {meta} = "
        + $"new(false, {number}, WireFormat.WireType.{element.wireType}, {element.newCodec});",
    ];

    protected string meta => $"{name}Meta";

    protected virtual string values => own;

    public override string Read(string target, string owner) =>
        $"FieldCodec.ReadInto(input, tag, {owner}.{meta}, {target}.Add);";
}

/// <summary>A list of messages that is held as a map, keyed by one of their fields.</summary>
sealed class MapField(string name, int number, Element element, string keyName, string keyType)
    : ListField(name, number, element)
{
    public override string type => $"Dictionary<{keyType}, {element.type}>";

    public override string merge => $"DictionaryConcat.Concat({own}, {others});";

    public override IEnumerable<string> companions =>
    [
        .. base.companions,
        $"public static {keyType} Get{name}ItemKey({element.type} item) => item.@{keyName};",
        $"public static void Set{name}ItemKey({element.type} item, {keyType} key) => item.@{keyName} = key;",
        $"public void Refresh{name}Map() => {own} = MapField.Rekey({own}, Get{name}ItemKey);",
    ];

    protected override string values => $"{own}.Values";

    public override string Read(string target, string owner) =>
        $"MapField.ReadInto(input, tag, {owner}.{meta}, {target}, {owner}.Get{name}ItemKey);";
}
