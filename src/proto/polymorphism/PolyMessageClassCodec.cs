/*
 * Reads and writes elements as length-prefixed envelopes by wrapping each in a PolyMessageBuilder,
 * which the streams treat as an embedded message.
 */
namespace Tervanholt.Proto;

/// <summary>The codec of elements that belong to a polymorphic family.</summary>
public sealed class PolyMessageClassCodec<T>(IPolyMessageFieldReader reader) : MessageCodec<T> where T : PolyMessage
{
    public override T ReadValue(CodedInputStream input)
    {
        var builder = new PolyMessageBuilder<T>(reader);
        input.ReadEmbedded(builder);
        return builder.GetMessage()!;
    }

    /// <summary>
    /// The total leaves out the length prefix, so it is added here.
    /// </summary>
    public override int MessageSize(T msg) => CodedStreams.WithLengthPrefix(msg.CalculateTotalPolySize());

    public override void WriteMessage(CodedOutputStream output, T msg) =>
        output.WriteEmbedded(new PolyMessageBuilder<T>(reader, msg));
}
