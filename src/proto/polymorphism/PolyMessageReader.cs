/*
 * Collects the envelope's fields first and builds the value only when the input ends, because base
 * fields may come before the type number that decides the class. Create looks that number up in
 * PolymorphismRegistry, so subtypes must be registered before anything is read. A number without a
 * registration yields the family's unknown record, which is handed the payload unparsed.
 */
using UnknownFieldSet = Google.Protobuf.UnknownFieldSet;

namespace Tervanholt.Proto;

/// <summary>Reads a polymorphic value's envelope, whose fields may come in any order.</summary>
public static class PolyMessageReader
{
    public static T ReadFrom<T>(IPolyMessageFieldReader reader, CodedInputStream input) where T : PolyMessage
    {
        // An absent field leaves 0 or an empty payload; a repeated one replaces the earlier.
        var typeNumber = 0;
        var payload = Array.Empty<byte>();
        var baseFields = new List<IPolyFieldValue>();
        UnknownFieldSet? unknownFields = null;
        while (input.ReadTag() is not 0 and var tag)
        {
            var fieldNumber = WireFormat.GetTagFieldNumber(tag);
            if (fieldNumber == Constants.INHERITANCE_TYPE)
                typeNumber = input.ReadInt32();
            else if (fieldNumber == Constants.INHERITANCE_BYTES)
                payload = input.ReadBytesArray();
            else if (reader.ReadField(tag, input) is var field && !field.ignore)
                baseFields.Add(field);
            else if (field.value is UnknownFieldSet unknown)
                unknownFields = UnknownFieldSet.MergeFrom(unknownFields, unknown);
        }

        var message = Create<T>(reader, typeNumber, payload);
        foreach (var field in baseFields)
            message.SetAbstractMessageField(field.fieldNumber, field.value);
        // Merged, not assigned, since parsing the payload may already have left unknown fields on
        // the message.
        message._unknownFields = UnknownFieldSet.MergeFrom(message._unknownFields, unknownFields);
        return message;
    }

    /// <summary>
    /// If the builder ends up without a message, the result is built from type number 0 and an
    /// empty payload.
    /// </summary>
    public static T ReadFrom<T>(IPolyMessageFieldReader reader, byte[] data) where T : PolyMessage =>
        MessageReader.MergeFrom(new PolyMessageBuilder<T>(reader), data).GetMessage() ?? Create<T>(reader, 0, []);

    static T Create<T>(IPolyMessageFieldReader reader, int typeNumber, byte[] payload) where T : PolyMessage
    {
        var id = new PolymorphismId(reader.GetAbstractionType(), typeNumber);
        return PolymorphismRegistry.Instance.GetPolymorphism(id) is { } known
            ? MessageReader.MergeFrom((T)known.creator.NewInstance(), payload)
            : (T)reader.UnknownInstance(typeNumber, payload);
    }
}
