using UnknownFieldSet = Google.Protobuf.UnknownFieldSet;

namespace Tervanholt.Proto;

/// <summary>Writes a polymorphic value's envelope: its type number, its payload, then its base fields.</summary>
public static class PolyMessageWriter
{
    public static void WriteTo(CodedOutputStream output, IPolyMessage msg)
    {
        output.WriteTag(Constants.INHERITANCE_TYPE, WireFormat.WireType.Varint);
        output.WriteInt32(msg.GetInheritanceType());
        output.WriteTag(Constants.INHERITANCE_BYTES, WireFormat.WireType.LengthDelimited);
        WritePayload(output, msg);
        msg.WriteAbstractMessageTo(output);
        StoredTail(msg)?.WriteTo(output);
    }

    public static byte[] ToBytes(IPolyMessage msg) => MessageWriter.Collect(output => WriteTo(output, msg));

    /// <summary>The size of the envelope without its base fields.</summary>
    internal static int CalculateHeadSize(IPolyMessage msg) =>
        CodedOutputStream.ComputeTagSize(Constants.INHERITANCE_TYPE)
        + CodedOutputStream.ComputeInt32Size(msg.GetInheritanceType())
        + CodedOutputStream.ComputeTagSize(Constants.INHERITANCE_BYTES)
        + CodedStreams.WithLengthPrefix(StoredPayload(msg)?.Length ?? msg.CalculateSubMessageSize());

    /// <summary>The size of what follows the base fields.</summary>
    internal static int CalculateTailSize(IPolyMessage msg) => StoredTail(msg)?.CalculateSize() ?? 0;

    static void WritePayload(CodedOutputStream output, IPolyMessage msg)
    {
        if (StoredPayload(msg) is { } stored)
        {
            output.WriteBytes(stored);
            return;
        }

        output.WriteLength(msg.CalculateSubMessageSize());
        msg.WriteSubMessageTo(output);
    }

    // An unknown value's own fields are the envelope's two; writing those would wrap its payload a second time.
    static byte[]? StoredPayload(IPolyMessage msg) =>
        msg is IUnknownPolyMessage unknown ? unknown._inheritanceBytes ?? [] : null;

    // A known subtype writes the fields that it does not know inside its payload; an unknown one cannot.
    static UnknownFieldSet? StoredTail(IPolyMessage msg) =>
        msg is IUnknownPolyMessage and PolyMessage unknown ? unknown._unknownFields : null;
}
