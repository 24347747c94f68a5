/*
 * Turns one message type into the C# text of its class, written through the CodeWriter that is
 * passed in. WriteMessage makes a class that stands alone. WriteFamily makes an abstract class, a
 * subtype for unknown type numbers and a field reader. WriteSubtype makes a class that calls the
 * protected helpers WriteFamily puts into its base, so the two must agree on their names. The
 * private methods are shared, and their arguments decide whether a class handles its unknown
 * fields itself or leaves them to its base.
 */
namespace Tervanholt.MessageGenerator;

/// <summary>Writes the class of one message: a plain one, an abstraction with its helpers, or a subtype.</summary>
sealed class ClassWriter(CodeWriter code, MessageType type)
{
    // A field that this version has no member for is kept as read, so that writing the message again loses nothing.
    const string Keep = "this._unknownFields = UnknownFieldSet.MergeFieldFrom(this._unknownFields, input);";
    /// <summary>
    /// Clones the set, so that later reads into one message do not change the other.
    /// </summary>
    const string CopyUnknown = "this._unknownFields = UnknownFieldSet.Clone(other._unknownFields);";
    const string MergeUnknown =
        "this._unknownFields = UnknownFieldSet.MergeFrom(this._unknownFields, other._unknownFields);";
    /// <summary>
    /// The static Equals copes with null on either side, and the field is null until an unknown
    /// field is read.
    /// </summary>
    const string EqualUnknown = "object.Equals(this._unknownFields, other._unknownFields)";
    const string HashUnknown = "if (this._unknownFields != null) hash ^= this._unknownFields.GetHashCode();";
    const string WriteUnknown = "this._unknownFields?.WriteTo(output);";
    const string SizeUnknown = "size += this._unknownFields?.CalculateSize() ?? 0;";

    readonly string name = type.name;
    readonly List<Field> fields = type.fields;

    string contract => $"IMessage<{name}>, IDeepCloneable<{name}>, IEquatable<{name}>";

    public void WriteMessage() => code.Block($"public sealed partial class {name} : {contract}", () =>
    {
        // WriteAbstraction emits no such line: the code of a family counts on the field being
        // there already.
        code.Lines("UnknownFieldSet _unknownFields;");
        WriteProperties();
        WriteConstructors("public", copyUnknown: true);
        WriteReadFrom("public", otherwise: Keep);
        WriteEncoding("public", "WriteTo", "CalculateSize", withUnknown: true);
        code.Lines("public object CloneMessage() => Clone();");
        WriteValueOperations(merge: [MergeUnknown], equals: [EqualUnknown], hashSeed: "1", hashUnknown: true);
    });

    public void WriteSubtype(string extraInterfaces = "") =>
        code.Block($"public sealed partial class {name} : {type.baseName}, {contract}{extraInterfaces}", () =>
        {
            WriteProperties();
            // The base constructor already copies the unknown fields, so copyUnknown stays off.
            WriteConstructors("public", " : base(other)");
            WriteReadFrom("public override", otherwise: "ReadAbstractField(tag, input);");
            // The payload carries what the value did not know, so that a newer subtype reads it where it wrote it.
            WriteEncoding("public override", "WriteSubMessageTo", "CalculateSubMessageSize", withUnknown: true);
            code.Lines("public override object CloneMessage() => Clone();");
            // The three base helpers cover the unknown fields as well. Mixing them into the hash
            // again here would cancel them out, since x ^ x is 0.
            WriteValueOperations(
                merge: ["MergeAbstractFields(other);"],
                equals: ["AbstractFieldsEqual(other)"],
                hashSeed: "HashAbstractFields()");
        });

    public void WriteFamily(IEnumerable<MessageType> subtypes)
    {
        var unknown = new MessageType(type.package, $"_Unknown{name}", type.envelope) { baseName = name };
        code.Block($"public abstract partial class {name} : PolyMessage", () => WriteAbstraction(subtypes, unknown));
        // The name and fields come from the type, so the extra subtype needs a writer of its own;
        // it shares code, so its text follows in the same output.
        new ClassWriter(code, unknown).WriteSubtype(", IUnknownPolyMessage");
        code.Block($"public sealed class {name}FieldReader : IPolyMessageFieldReader", WriteFieldReader);
    }

    void WriteAbstraction(IEnumerable<MessageType> subtypes, MessageType unknown)
    {
        var declared = subtypes.Select(subtype => $"new(typeof({subtype.name}), {subtype.typeNumber})");
        code.Lines(
            "public static IReadOnlyList<DeclaredSubtype> declaredSubtypes { get; } =",
            $"    [{string.Join(", ", declared)}];",
            $"public static {unknown.name} UnknownInstance(int polyTypeNumber, byte[] data) =>",
            "    new() { _inheritanceType = polyTypeNumber, _inheritanceBytes = data };");
        WriteProperties();
        WriteConstructors("protected", copyUnknown: true);
        // Leaves out the unknown fields, which the subtype writes in its payload; writing them
        // here too would double them.
        WriteEncoding("public sealed override", "WriteAbstractMessageTo", "CalculateAbstractMessageSize");
        // The value comes as an object, so each case casts it to the field's type. The result
        // tells whether the number belongs to this abstraction.
        code.Block("public sealed override bool SetAbstractMessageField(int fieldNumber, object value)", () =>
            WriteSwitch("fieldNumber", field => $"{field.own} = ({field.type})value; return true;", "return false;"));
        code.Block("protected void ReadAbstractField(uint tag, CodedInputStream input)", () => WriteReadSwitch(Keep));
        code.Block(
            $"protected void MergeAbstractFields({name} other)",
            [MergeUnknown, .. fields.Select(field => field.merge)]);
        // Starts from true because each test that follows is joined on with &&.
        WriteEquals($"protected bool AbstractFieldsEqual({name} other)", "true", [EqualUnknown]);
        WriteHash("protected int HashAbstractFields()", "1", hashUnknown: true);
    }

    void WriteFieldReader()
    {
        code.Lines(
            $"public static readonly {name}FieldReader instance = new();",
            $"public Type GetAbstractionType() => typeof({name});",
            "public IUnknownPolyMessage UnknownInstance(int polyTypeNumber, byte[] data) =>",
            $"    {name}.UnknownInstance(polyTypeNumber, data);");
        // Reads a field with no message to put it in, so the value goes into a local; the braces
        // let each case declare its own. An unknown field is still read to its end, so that the
        // stream stands at the next tag, and is returned marked to be ignored.
        code.Block("public IPolyFieldValue ReadField(uint tag, CodedInputStream input)", () =>
        {
            code.Lines("var number = WireFormat.GetTagFieldNumber(tag);");
            WriteSwitch(
                "number",
                field => $"{{ {field.type} value = {field.initialValue ?? "default"}; "
                    + $"{field.Read("value", name)} return new(number, value); }}",
                "return new(number, UnknownFieldSet.MergeFieldFrom(null, input), ignore: true);");
        });
    }

    void WriteProperties()
    {
        foreach (var field in fields)
        {
            var initialiser = field.initialValue is { } value ? $" = {value};" : "";
            // The @ lets a field be named like a C# keyword, such as event.
            code.Lines([$"public {field.type} @{field.name} {{ get; set; }}{initialiser}", .. field.companions]);
        }
    }

    void WriteConstructors(string access, string baseCall = "", bool copyUnknown = false)
    {
        // Declaring the copy constructor removes the implicit empty one, which the new() in a
        // message's codec and in UnknownInstance needs.
        code.Lines($"{access} {name}() {{ }}");
        code.Block(
            $"{access} {name}({name} other){baseCall}",
            [.. copyUnknown ? [CopyUnknown] : Array.Empty<string>(), .. fields.Select(field => field.copy)]);
    }

    void WriteReadFrom(string modifiers, string otherwise) =>
        code.Block($"{modifiers} void ReadFrom(CodedInputStream input)", () =>
            code.Block("while (input.ReadTag() is not 0 and var tag)", () => WriteReadSwitch(otherwise)));

    void WriteReadSwitch(string otherwise) => WriteSwitch(
        "WireFormat.GetTagFieldNumber(tag)", field => $"{field.Read(field.own, name)} break;", $"{otherwise} break;");

    /// <summary>
    /// C# allows no falling through, so the statements passed in must end in break or return.
    /// </summary>
    void WriteSwitch(string fieldNumber, Func<Field, string> statements, string otherwise) => code.Block(
        $"switch ({fieldNumber})",
        [.. fields.Select(field => $"case {field.number}: {statements(field)}"), $"default: {otherwise}"]);

    /// <summary>
    /// Both methods use the same isSet tests, because an embedded message's size is written ahead
    /// of its content and must match it.
    /// </summary>
    void WriteEncoding(string modifiers, string writeMethod, string sizeMethod, bool withUnknown = false)
    {
        code.Block(
            $"{modifiers} void {writeMethod}(CodedOutputStream output)",
            [.. WhenSet(field => field.write), .. withUnknown ? [WriteUnknown] : Array.Empty<string>()]);
        code.Block(
            $"{modifiers} int {sizeMethod}()",
            [
                "var size = 0;",
                .. WhenSet(field => $"size += {field.size};"),
                .. withUnknown ? [SizeUnknown] : Array.Empty<string>(),
                "return size;",
            ]);
    }

    /// <summary>Writes copying, merging, equality and hashing; the arguments cover a subtype's base fields.</summary>
    void WriteValueOperations(string[] merge, string[] equals, string hashSeed, bool hashUnknown = false)
    {
        code.Lines(
            $"public {name} Clone() => new(this);",
            $"public override bool Equals(object other) => Equals(other as {name});");
        code.Block(
            $"public void MergeFrom({name} other)",
            ["if (other == null) return;", .. merge, .. fields.Select(field => field.merge)]);
        WriteEquals($"public bool Equals({name} other)", "ReferenceEquals(this, other) || other != null", equals);
        WriteHash("public override int GetHashCode()", hashSeed, hashUnknown);
    }

    /// <summary>
    /// In Equals, &amp;&amp; binds tighter than ||, so it reads as: the same object, or not null
    /// and every test true. Null is thus turned away before a field is touched. The lone semicolon
    /// ends the expression however many tests there are.
    /// </summary>
    void WriteEquals(string signature, string firstTest, string[] baseTests) => code.Lines(
    [
        $"{signature} => {firstTest}",
        .. baseTests.Concat(fields.Select(field => field.equals)).Select(test => $"    && {test}"),
        "    ;",
    ]);

    void WriteHash(string signature, string seed, bool hashUnknown = false) => code.Block(
        signature,
        [
            $"var hash = {seed};",
            .. WhenSet(field => $"hash ^= {field.hash};"),
            .. hashUnknown ? [HashUnknown] : Array.Empty<string>(),
            "return hash;",
        ]);

    /// <summary>
    /// Gives one guarded statement per field, in the order of the fields, so unset ones are neither
    /// written, sized nor hashed. The guard has no braces, so the function must return a single
    /// statement.
    /// </summary>
    IEnumerable<string> WhenSet(Func<Field, string> statement) =>
        fields.Select(field => $"if ({field.isSet}) {statement(field)}");
}
