using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Type;

namespace Tervanholt.MessageGenerator;

/// <summary>How a value is framed after its tag.</summary>
enum WireType
{
    Varint = 0,
    Fixed64 = 1,
    LengthDelimited = 2,
    Fixed32 = 5,
}

/// <summary>The type of a field's values, and the C# expressions that write and size one of them.</summary>
abstract record Element(string type, WireType wireType)
{
    public abstract string newCodec { get; }

    public abstract string Write(string value);

    public abstract string Size(string value);
}

/// <summary>A type whose values are read whole and copied by assignment.</summary>
abstract record ValueElement(string type, WireType wireType) : Element(type, wireType)
{
    public abstract string read { get; }
}

/// <summary>A number, bool, string or byte array; <c>kind</c> is its name in the coded streams' methods.</summary>
sealed record ScalarElement(string kind, string type, WireType wireType) : ValueElement(type, wireType)
{
    public bool isBytes => kind == "Bytes";

    public override string newCodec => $"new {kind}MessageCodec()";

    public override string read => isBytes ? "input.ReadBytesArray()" : $"input.Read{kind}()";

    public static ScalarElement? For(FieldType type) => type switch
    {
        FieldType.TypeBool => new("Bool", "bool", WireType.Varint),
        FieldType.TypeInt32 => new("Int32", "int", WireType.Varint),
        FieldType.TypeInt64 => new("Int64", "long", WireType.Varint),
        FieldType.TypeUint32 => new("UInt32", "uint", WireType.Varint),
        FieldType.TypeUint64 => new("UInt64", "ulong", WireType.Varint),
        FieldType.TypeSint32 => new("SInt32", "int", WireType.Varint),
        FieldType.TypeSint64 => new("SInt64", "long", WireType.Varint),
        FieldType.TypeFixed32 => new("Fixed32", "uint", WireType.Fixed32),
        FieldType.TypeFixed64 => new("Fixed64", "ulong", WireType.Fixed64),
        FieldType.TypeSfixed32 => new("SFixed32", "int", WireType.Fixed32),
        FieldType.TypeSfixed64 => new("SFixed64", "long", WireType.Fixed64),
        FieldType.TypeFloat => new("Float", "float", WireType.Fixed32),
        FieldType.TypeDouble => new("Double", "double", WireType.Fixed64),
        FieldType.TypeString => new("String", "string", WireType.LengthDelimited),
        FieldType.TypeBytes => new("Bytes", "byte[]", WireType.LengthDelimited),
        _ => null,
    };

    public override string Write(string value) => $"output.Write{kind}({value})";

    public override string Size(string value) =>
        $"{(isBytes ? "CodedStreams" : "CodedOutputStream")}.Compute{kind}Size({value})";
}

/// <summary>An enumeration. A number without a member stays that number.</summary>
sealed record EnumElement(string type) : ValueElement(type, WireType.Varint)
{
    public override string newCodec => $"new EnumMessageCodec<{type}>(member => (int)member, number => ({type})number)";

    public override string read => $"({type})input.ReadEnum()";

    public override string Write(string value) => $"output.WriteEnum((int){value})";

    public override string Size(string value) => $"CodedOutputStream.ComputeEnumSize((int){value})";
}

/// <summary>A message, or the abstraction of a polymorphic family.</summary>
sealed record MessageElement(string type, bool isPolymorphic) : Element(type, WireType.LengthDelimited)
{
    public override string newCodec => isPolymorphic
        ? $"new PolyMessageClassCodec<{type}>({type}FieldReader.instance)"
        : $"new MessageClassCodec<{type}>(() => new())";

    public override string Write(string value) => $"output.WriteEmbedded({value})";

    public override string Size(string value) => $"CodedStreams.ComputeEmbeddedSize({value})";
}
