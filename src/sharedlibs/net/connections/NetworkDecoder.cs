namespace Tervanholt.Net;

/// <summary>
/// Cuts one stream into payloads. An end of the stream between frames arrives as one last empty payload.
/// </summary>
public sealed class NetworkDecoder(Stream stream, StreamReadListener listener, int frameLengthSize)
{
    const int FirstBufferSize = 16 * 1024;

    /// <summary>Reads on other threads. The task ends, and never fails, when the reading does.</summary>
    public Task ReadMessageContinuously() => Task.Run(async () =>
    {
        try
        {
            while (await ReadMessageHeader() is { } length)
                listener.OnPayLoadReceived(await ReadMessageBody(length));
            listener.OnPayLoadReceived([]);
        }
        catch (Exception exception)
        {
            listener.OnReceiveEndWithError(exception);
        }
    });

    async Task<int?> ReadMessageHeader()
    {
        var header = new byte[frameLengthSize];
        var count = await stream.ReadAsync(header);
        if (count == 0)
            return null;

        await stream.ReadExactlyAsync(header.AsMemory(count));
        var length = NetworkUtils.byteArrayToInt(header);
        return length >= 0 ? length : throw new InvalidDataException($"A frame cannot be {length} bytes long.");
    }

    // The length is only the peer's word, so the buffer grows with what has really arrived.
    async Task<byte[]> ReadMessageBody(int length)
    {
        byte[] body = [];
        while (body.Length < length)
        {
            var filled = body.Length;
            Array.Resize(ref body, (int)Math.Min(length, Math.Max(FirstBufferSize, 2L * filled)));
            await stream.ReadExactlyAsync(body.AsMemory(filled));
        }

        return body;
    }
}
