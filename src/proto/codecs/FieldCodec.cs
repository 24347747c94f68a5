/*
 * Handles a repeated field as a whole and leaves the single element to the codec in its FieldMeta.
 * A packed field is one tag, one length and the bare values; otherwise a tag precedes each value.
 * CalculateSize must give exactly what WriteTo writes, since enclosing messages put that size in
 * their length prefix.
 */
namespace Tervanholt.Proto;

/// <summary>Writes, reads and sizes list and map fields.</summary>
public static class FieldCodec
{
    public static void WriteTo<T>(CodedOutputStream output, FieldMeta<T> descriptor, ICollection<T> ts)
    {
        // An empty field leaves no trace, not even a tag, and CalculateSize returns 0 to match.
        if (ts.Count == 0)
            return;

        var tag = descriptor.MakeTag();
        if (descriptor.isPacked)
        {
            output.WriteTag(tag);
            output.WriteLength(CalculatePackedDataSize(ts, descriptor.codec));
        }

        foreach (var value in ts)
        {
            if (!descriptor.isPacked)
                output.WriteTag(tag);
            descriptor.codec.WriteMessage(output, value);
        }
    }

    /// <summary>Reads the run of values that begins with the tag just read. Numbers may always arrive packed.</summary>
    public static void ReadInto<T>(CodedInputStream input, uint tag, FieldMeta<T> descriptor, Action<T> readValue)
    {
        if (descriptor.isPacked || IsPackedNumbers(tag, descriptor.wireType))
        {
            var packed = input.ReadBytes().CreateCodedInput();
            while (!packed.IsAtEnd)
                readValue(descriptor.codec.ReadValue(packed));
            return;
        }

        // The caller has consumed the first tag, so a value is read before looking for another. A
        // different tag ends the run and is left for the caller.
        do
            readValue(descriptor.codec.ReadValue(input));
        while (input.MaybeConsumeTag(tag));
    }

    public static int CalculateSize<T>(FieldMeta<T> descriptor, ICollection<T> ts)
    {
        if (ts.Count == 0)
            return 0;

        var tagSize = CodedOutputStream.ComputeTagSize(descriptor.fieldNumber);
        var dataSize = CalculatePackedDataSize(ts, descriptor.codec);
        // For field 4 with the values 1, 2 and 3 as varints, packed gives 1 + (1 + 3) = 5 bytes,
        // unpacked 1 * 3 + 3 = 6.
        return descriptor.isPacked ? tagSize + CodedStreams.WithLengthPrefix(dataSize) : tagSize * ts.Count + dataSize;
    }

    /// <summary>The size of the values alone, without any tag.</summary>
    public static int CalculatePackedDataSize<T>(ICollection<T> ts, MessageCodec<T> codec)
    {
        // A fixed size spares the walk over the values.
        if (codec.FixedSize() is not 0 and var fixedSize)
            return fixedSize * ts.Count;

        var size = 0;
        foreach (var value in ts)
            size += codec.MessageSize(value);
        return size;
    }

    static bool IsPackedNumbers(uint tag, WireFormat.WireType elementType) =>
        elementType != WireFormat.WireType.LengthDelimited
        && WireFormat.GetTagWireType(tag) == WireFormat.WireType.LengthDelimited;
}
