/*
 * Forwards each protobuf scalar type to the matching calls of the coded streams. The codecs hold
 * no state, so one instance can serve many fields. FieldCodec writes a packed field's length from
 * their sizes before it writes the values, so reading, sizing and writing in a codec must keep to
 * one encoding. Several codecs share a C# type and differ only in their bytes, so the choice has
 * to follow the field's declared type.
 */
namespace Tervanholt.Proto;

/// <summary>Booleans, one byte each.</summary>
public sealed class BoolMessageCodec : MessageCodec<bool>
{
    public override bool ReadValue(CodedInputStream input) => input.ReadBool();
    /// <summary>
    /// FixedSize stays 0 here, so FieldCodec adds up the elements one by one; three booleans still
    /// come to 3 bytes.
    /// </summary>
    public override int MessageSize(bool msg) => CodedOutputStream.ComputeBoolSize(msg);
    public override void WriteMessage(CodedOutputStream output, bool msg) => output.WriteBool(msg);
}

/// <summary>Length-prefixed byte arrays.</summary>
public sealed class BytesMessageCodec : MessageCodec<byte[]>
{
    public override byte[] ReadValue(CodedInputStream input) => input.ReadBytesArray();
    /// <summary>
    /// Counts the length prefix too: 5 bytes of data take 6.
    /// </summary>
    public override int MessageSize(byte[] msg) => CodedStreams.ComputeBytesSize(msg);
    /// <summary>
    /// Resolves to the extension in CodedStreams, as the library's own method takes a ByteString.
    /// It throws on null and wraps the array without copying it.
    /// </summary>
    public override void WriteMessage(CodedOutputStream output, byte[] msg) => output.WriteBytes(msg);
}

/// <summary>Eight-byte floats.</summary>
public sealed class DoubleMessageCodec : MessageCodec<double>
{
    public override double ReadValue(CodedInputStream input) => input.ReadDouble();
    /// <summary>
    /// The same 8 for any value, summed per element because FixedSize is not overridden.
    /// </summary>
    public override int MessageSize(double msg) => CodedOutputStream.ComputeDoubleSize(msg);
    public override void WriteMessage(CodedOutputStream output, double msg) => output.WriteDouble(msg);
}

/// <summary>Four-byte floats.</summary>
public sealed class FloatMessageCodec : MessageCodec<float>
{
    public override float ReadValue(CodedInputStream input) => input.ReadFloat();
    public override int MessageSize(float msg) => CodedOutputStream.ComputeFloatSize(msg);
    public override void WriteMessage(CodedOutputStream output, float msg) => output.WriteFloat(msg);
}

/// <summary>32-bit varints; a negative one takes ten bytes.</summary>
public sealed class Int32MessageCodec : MessageCodec<int>
{
    public override int ReadValue(CodedInputStream input) => input.ReadInt32();
    /// <summary>
    /// A varint carries 7 bits per byte, so 300 takes two. Negative values are sign-extended to 64
    /// bits first, hence their ten bytes.
    /// </summary>
    public override int MessageSize(int msg) => CodedOutputStream.ComputeInt32Size(msg);
    public override void WriteMessage(CodedOutputStream output, int msg) => output.WriteInt32(msg);
}

/// <summary>Unsigned four-byte integers.</summary>
public sealed class Fixed32MessageCodec : MessageCodec<uint>
{
    public override uint ReadValue(CodedInputStream input) => input.ReadFixed32();
    /// <summary>
    /// Lets FieldCodec multiply instead of asking each element: three values take 12 bytes.
    /// </summary>
    public override int FixedSize() => sizeof(uint);
    public override int MessageSize(uint msg) => CodedOutputStream.ComputeFixed32Size(msg);
    public override void WriteMessage(CodedOutputStream output, uint msg) => output.WriteFixed32(msg);
}

/// <summary>Unsigned 32-bit varints.</summary>
public sealed class UInt32MessageCodec : MessageCodec<uint>
{
    public override uint ReadValue(CodedInputStream input) => input.ReadUInt32();
    /// <summary>
    /// 127 fits in one byte, 128 needs two, and the largest values take five.
    /// </summary>
    public override int MessageSize(uint msg) => CodedOutputStream.ComputeUInt32Size(msg);
    public override void WriteMessage(CodedOutputStream output, uint msg) => output.WriteUInt32(msg);
}

/// <summary>Signed four-byte integers.</summary>
public sealed class SFixed32MessageCodec : MessageCodec<int>
{
    public override int ReadValue(CodedInputStream input) => input.ReadSFixed32();
    /// <summary>
    /// Negative values cost the same four bytes as positive ones, unlike in the plain varint form.
    /// </summary>
    public override int FixedSize() => sizeof(int);
    public override int MessageSize(int msg) => CodedOutputStream.ComputeSFixed32Size(msg);
    public override void WriteMessage(CodedOutputStream output, int msg) => output.WriteSFixed32(msg);
}

/// <summary>32-bit zig-zag varints.</summary>
public sealed class SInt32MessageCodec : MessageCodec<int>
{
    public override int ReadValue(CodedInputStream input) => input.ReadSInt32();
    /// <summary>
    /// Zig-zag maps 0, -1, 1, -2 to 0, 1, 2, 3, so small negative values stay short: -64 becomes
    /// 127 and takes one byte, 64 becomes 128 and takes two.
    /// </summary>
    public override int MessageSize(int msg) => CodedOutputStream.ComputeSInt32Size(msg);
    public override void WriteMessage(CodedOutputStream output, int msg) => output.WriteSInt32(msg);
}

/// <summary>64-bit varints; a negative one takes ten bytes.</summary>
public sealed class Int64MessageCodec : MessageCodec<long>
{
    public override long ReadValue(CodedInputStream input) => input.ReadInt64();
    /// <summary>
    /// Non-negative values take the same bytes as in the 32-bit codec, up to nine for the largest.
    /// </summary>
    public override int MessageSize(long msg) => CodedOutputStream.ComputeInt64Size(msg);
    public override void WriteMessage(CodedOutputStream output, long msg) => output.WriteInt64(msg);
}

/// <summary>Unsigned eight-byte integers.</summary>
public sealed class Fixed64MessageCodec : MessageCodec<ulong>
{
    public override ulong ReadValue(CodedInputStream input) => input.ReadFixed64();
    /// <summary>
    /// Eight bytes for any value; a varint is longer than that only from 2^56 upwards.
    /// </summary>
    public override int FixedSize() => sizeof(ulong);
    public override int MessageSize(ulong msg) => CodedOutputStream.ComputeFixed64Size(msg);
    public override void WriteMessage(CodedOutputStream output, ulong msg) => output.WriteFixed64(msg);
}

/// <summary>Unsigned 64-bit varints.</summary>
public sealed class UInt64MessageCodec : MessageCodec<ulong>
{
    public override ulong ReadValue(CodedInputStream input) => input.ReadUInt64();
    /// <summary>
    /// Grows by a byte for every 7 bits, up to ten for the largest values.
    /// </summary>
    public override int MessageSize(ulong msg) => CodedOutputStream.ComputeUInt64Size(msg);
    public override void WriteMessage(CodedOutputStream output, ulong msg) => output.WriteUInt64(msg);
}

/// <summary>Signed eight-byte integers.</summary>
public sealed class SFixed64MessageCodec : MessageCodec<long>
{
    public override long ReadValue(CodedInputStream input) => input.ReadSFixed64();
    public override int FixedSize() => sizeof(long);
    public override int MessageSize(long msg) => CodedOutputStream.ComputeSFixed64Size(msg);
    public override void WriteMessage(CodedOutputStream output, long msg) => output.WriteSFixed64(msg);
}

/// <summary>64-bit zig-zag varints.</summary>
public sealed class SInt64MessageCodec : MessageCodec<long>
{
    public override long ReadValue(CodedInputStream input) => input.ReadSInt64();
    /// <summary>
    /// Uses the zig-zag mapping on 64 bits: -1 takes one byte here but ten as a plain varint.
    /// </summary>
    public override int MessageSize(long msg) => CodedOutputStream.ComputeSInt64Size(msg);
    public override void WriteMessage(CodedOutputStream output, long msg) => output.WriteSInt64(msg);
}

/// <summary>Length-prefixed UTF-8 texts.</summary>
public sealed class StringMessageCodec : MessageCodec<string>
{
    public override string ReadValue(CodedInputStream input) => input.ReadString();
    /// <summary>
    /// The prefix counts UTF-8 bytes, not characters: a lone "é" takes 1 + 2 = 3 bytes.
    /// </summary>
    public override int MessageSize(string msg) => CodedOutputStream.ComputeStringSize(msg);
    public override void WriteMessage(CodedOutputStream output, string msg) => output.WriteString(msg);
}
