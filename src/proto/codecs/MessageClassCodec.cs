/*
 * Reads each element into a new message from the factory, so elements share no state. Size and
 * output both include the length prefix, which lets the reader find the message's end.
 */
namespace Tervanholt.Proto;

/// <summary>The codec of elements that are messages.</summary>
public sealed class MessageClassCodec<T>(MessageClassCodec<T>.Factory factory) : MessageCodec<T> where T : IMessage
{
    public delegate T Factory();

    public override T ReadValue(CodedInputStream input)
    {
        var message = factory();
        input.ReadEmbedded(message);
        return message;
    }

    public override int MessageSize(T msg) => CodedStreams.ComputeEmbeddedSize(msg);

    public override void WriteMessage(CodedOutputStream output, T msg) => output.WriteEmbedded(msg);
}
