/*
 * Pairs a field's number and wire type, from which its tag is made, with its element codec.
 * MakeTag ignores isPacked, so a packed field needs the length-delimited wire type.
 */
namespace Tervanholt.Proto;

/// <summary>Describes how one list or map field is encoded.</summary>
public sealed class FieldMeta<T>(bool isPacked, int fieldNumber, WireFormat.WireType wireType, MessageCodec<T> codec)
{
    public readonly bool isPacked = isPacked;
    public readonly int fieldNumber = fieldNumber;
    public readonly WireFormat.WireType wireType = wireType;
    public readonly MessageCodec<T> codec = codec;

    public uint MakeTag() => WireFormat.MakeTag(fieldNumber, wireType);
}
