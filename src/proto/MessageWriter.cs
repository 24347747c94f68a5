/*
 * Serialises through a growing memory stream, so the size need not be known beforehand. Collect
 * does this for whatever action writes to the stream.
 */
using ByteString = Google.Protobuf.ByteString;

namespace Tervanholt.Proto;

/// <summary>Turns a message into bytes.</summary>
public static class MessageWriter
{
    public static byte[] ToBytes(IMessage msg) => Collect(msg.WriteTo);

    public static ByteString ToByteString(IMessage msg) => ByteString.CopyFrom(ToBytes(msg));

    internal static byte[] Collect(Action<CodedOutputStream> write)
    {
        using var memory = new MemoryStream();
        using var output = new CodedOutputStream(memory);
        write(output);
        // The coded stream buffers its output, which would otherwise be missing from the array.
        output.Flush();
        return memory.ToArray();
    }
}
