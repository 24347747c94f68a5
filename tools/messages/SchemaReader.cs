/*
 * Turns .proto descriptors into the model that the C# is generated from. Read parses all files
 * together and indexes their top-level messages before it converts anything, because a field's
 * element and a map's key type are found by looking up other messages. Enumerations need no index,
 * so they are converted statically. A schema that breaks a rule checked here ends the run with a
 * SchemaException at the first fault.
 */
using Google.Protobuf.Reflection;
using ProtoBuf;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Type;

namespace Tervanholt.MessageGenerator;

/// <summary>Parses .proto files and the options of src/proto/options.proto into a <see cref="Schema"/>.</summary>
sealed class SchemaReader
{
    /// <summary>
    /// Shares its number with SubtypeOfOption without a clash, since this one is read from field
    /// options and that one from message options.
    /// </summary>
    const int KeyOption = 50001;
    const int SubtypeOfOption = 50001;
    const int TypeNumberOption = 50002;
    const int EnvelopeTypeField = 999999;
    const int EnvelopePayloadField = 999998;

    /// <summary>
    /// Keyed like ".Shop.Order", the form in which a field's TypeName refers to a message.
    /// </summary>
    readonly Dictionary<string, DescriptorProto> messagesByName;

    SchemaReader(FileDescriptorSet set) => messagesByName = set.Files
        .SelectMany(file => file.MessageTypes.Select(message => ($".{file.Package}.{message.Name}", message)))
        .ToDictionary();

    public static Schema Read(IEnumerable<string> paths, IEnumerable<string> importFolders)
    {
        // Ordinal order keeps the output independent of the list's order and the culture. The
        // slashes matter because these names are matched against the descriptors' file names
        // below.
        var names = paths.Select(path => path.Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
        var set = Parse(names, importFolders);
        var reader = new SchemaReader(set);
        var files = names.ConvertAll(name => set.Files.First(file => file.Name == name));
        return new Schema(
            [.. files.SelectMany(file => file.EnumTypes.Select(type => ReadEnum(file, type)))],
            [.. files.SelectMany(file => file.MessageTypes.Select(type => reader.ReadMessage(file, type)))]);
    }

    static FileDescriptorSet Parse(List<string> names, IEnumerable<string> importFolders)
    {
        var set = new FileDescriptorSet();
        foreach (var folder in importFolders)
            set.AddImportPath(Path.GetFullPath(folder));
        foreach (var name in names)
            set.Add(name);
        // Resolves references between files, so it must follow the last Add.
        set.Process();

        // The parser reports a misspelt option or type as a mere warning.
        if (set.GetErrors() is [var first, ..])
            throw new SchemaException($"{first.File}({first.LineNumber},{first.ColumnNumber})", first.Message);
        return set;
    }

    // The members of a package's enumerations share one scope, so a schema may write "Colour_Red" for "Red".
    static EnumType ReadEnum(FileDescriptorProto file, EnumDescriptorProto type)
    {
        var prefix = type.Name + "_";
        return new EnumType(file.Package, type.Name, type.Values.ConvertAll(member =>
            (member.Name.StartsWith(prefix) ? member.Name[prefix.Length..] : member.Name, member.Number)));
    }

    MessageType ReadMessage(FileDescriptorProto file, DescriptorProto type)
    {
        // A map<,> field is caught by the first count, because the parser represents it as a
        // nested entry type.
        if (type.NestedTypes.Count + type.EnumTypes.Count + type.OneofDecls.Count > 0)
            throw new SchemaException(file.Name, $"{type.Name} has a nested type, a map<,> or a oneof");

        // The lookup keeps number order within each group and gives an empty group for a missing
        // key. The envelope therefore arrives as 999998, 999999 and is reversed below to put the
        // type number first.
        var fields = type.Fields.OrderBy(field => field.Number).Select(field => ReadField(file, field))
            .ToLookup(field => field.number is EnvelopeTypeField or EnvelopePayloadField);
        var message = new MessageType(file.Package, type.Name, [.. fields[false]])
        {
            envelope = [.. fields[true].Reverse()],
            baseName = Option<string>(type.Options, SubtypeOfOption),
            typeNumber = Option<int>(type.Options, TypeNumberOption),
        };
        if (message.baseName is not null)
            CheckSubtype(file, message);
        return message;
    }

    void CheckSubtype(FileDescriptorProto file, MessageType subtype)
    {
        var abstraction = messagesByName.GetValueOrDefault($".{file.Package}.{subtype.baseName}");
        if (abstraction is null || !IsAbstraction(abstraction))
            throw new SchemaException(file.Name, $"{subtype.baseName} is not an abstraction of {file.Package}");

        // The count includes the subtype itself, so only a result above one means a clash. Zero is
        // refused because it is also what an unset option yields.
        var namesakes = messagesByName.Values.Count(other =>
            Option<string>(other.Options, SubtypeOfOption) == subtype.baseName
            && Option<int>(other.Options, TypeNumberOption) == subtype.typeNumber);
        if (subtype.typeNumber == 0 || namesakes > 1)
            throw new SchemaException(file.Name, $"{subtype.name} needs a type number of its own");
    }

    Field ReadField(FileDescriptorProto file, FieldDescriptorProto field)
    {
        var element = ElementOf(file, field);
        if (field.label != FieldDescriptorProto.Label.LabelRepeated)
        {
            return element is MessageElement message
                ? new MessageField(field.Name, field.Number, message)
                : new ValueField(field.Name, field.Number, (ValueElement)element, DefaultOf(file, field));
        }

        if (Option<string>(field.Options, KeyOption) is not { } keyName)
            return new ListField(field.Name, field.Number, element);

        // An element that is an enumeration, or a message without the named field, gives null here
        // and ends in the same error.
        var key = messagesByName.GetValueOrDefault(field.TypeName)?.Fields.Find(other => other.Name == keyName)
            ?? throw new SchemaException(file.Name, $"the elements of {field.Name} have no field {keyName}");
        return new MapField(field.Name, field.Number, element, keyName, ElementOf(file, key).type);
    }

    Element ElementOf(FileDescriptorProto file, FieldDescriptorProto field) => field.type switch
    {
        FieldType.TypeMessage =>
            new MessageElement(Qualified(field.TypeName), IsAbstraction(messagesByName[field.TypeName])),
        FieldType.TypeEnum => new EnumElement(Qualified(field.TypeName)),
        _ => ScalarElement.For(field.type) ?? throw new SchemaException(file.Name, $"{field.Name} is a group"),
    };

    /// <summary>
    /// The text goes into the generated code unchanged, so it must already be a C# literal: a
    /// default of 5 on count makes the condition "this.@count != 5". With null, the comparison is
    /// with "default" instead.
    /// </summary>
    static string? DefaultOf(FileDescriptorProto file, FieldDescriptorProto field)
    {
        if (string.IsNullOrEmpty(field.DefaultValue))
            return null;
        if (field.type is FieldType.TypeBool or FieldType.TypeInt32 or FieldType.TypeInt64)
            return field.DefaultValue;
        throw new SchemaException(file.Name, $"{field.Name}: only bool, int32 and int64 fields can have a default");
    }

    /// <summary>
    /// The type field alone decides; the payload field is not looked for.
    /// </summary>
    static bool IsAbstraction(DescriptorProto type) =>
        type.Fields.Exists(field => field.Number == EnvelopeTypeField);

    /// <summary>
    /// Turns ".Shop.Order" into "global::Shop.Order", so a package name serves as the C# namespace
    /// as it stands.
    /// </summary>
    static string Qualified(string typeName) => "global::" + typeName.TrimStart('.');

    /// <summary>
    /// An unset option gives null for a string and 0 for an int, which callers read as "not given".
    /// </summary>
    static T? Option<T>(IExtensible? options, int number) =>
        options is not null && Extensible.TryGetValue<T>(options, number, out var value) ? value : default;
}
