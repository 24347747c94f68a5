namespace Tervanholt.Proto;

/// <summary>
/// Reads bytes into a message. Bad input raises <see cref="InvalidProtocolBufferException"/> and leaves the message
/// with whatever was read before it.
/// </summary>
public static class MessageReader
{
    const int DepthLimit = 64;
    const int StreamSizeLimit = 64 * 1024 * 1024;

    public static T MergeFrom<T>(T msg, byte[] data) where T : IMessage =>
        data.Length == 0 ? msg : Read(msg, new MemoryStream(data, writable: false), int.MaxValue);

    public static T MergeFrom<T>(T msg, Stream instream) where T : IMessage => Read(msg, instream, StreamSizeLimit);

    // Arrays come through here too: the library lets only a stream reader choose its depth limit.
    static T Read<T>(T msg, Stream stream, int sizeLimit) where T : IMessage
    {
        try
        {
            msg.ReadFrom(CodedInputStream.CreateWithLimits(stream, sizeLimit, DepthLimit));
            return msg;
        }
        catch (Google.Protobuf.InvalidProtocolBufferException error)
        {
            throw new InvalidProtocolBufferException(error.Message, error);
        }
    }
}
