using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Tervanholt.Proto;

/// <summary>What the library's coded streams lack for our messages: embedded messages and plain byte arrays.</summary>
public static class CodedStreams
{
    public static void ReadEmbedded(this CodedInputStream input, IMessage message) =>
        input.ReadMessage(new EmbeddedMessage(message));

    public static void WriteEmbedded(this CodedOutputStream output, IMessage message)
    {
        output.WriteLength(message.CalculateSize());
        message.WriteTo(output);
    }

    public static int ComputeEmbeddedSize(IMessage message) => WithLengthPrefix(message.CalculateSize());

    public static byte[] ReadBytesArray(this CodedInputStream input) => input.ReadBytes().ToByteArray();

    public static void WriteBytes(this CodedOutputStream output, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        output.WriteBytes(UnsafeByteOperations.UnsafeWrap(bytes));
    }

    public static int ComputeBytesSize(byte[] bytes) => WithLengthPrefix(bytes.Length);

    internal static int WithLengthPrefix(int size) => CodedOutputStream.ComputeLengthSize(size) + size;

    /// <summary>
    /// One of our messages as the library sees it. The input stream keeps its length limits and its depth private and
    /// applies them only while it reads a message of the library's own kind.
    /// </summary>
    sealed class EmbeddedMessage(IMessage message) : Google.Protobuf.IMessage
    {
        public MessageDescriptor Descriptor => throw new NotSupportedException("Our messages have no descriptors.");

        public void MergeFrom(CodedInputStream input) => message.ReadFrom(input);

        public void WriteTo(CodedOutputStream output) => message.WriteTo(output);

        public int CalculateSize() => message.CalculateSize();
    }
}
