namespace Tervanholt.Net;

/// <summary>
/// Cuts one stream into payloads. A frame longer than the limit, or one that stops arriving part-way, ends the reading
/// with an error; an end of the stream between frames is told apart from an empty frame.
/// </summary>
public sealed class NetworkDecoder(
    Stream stream,
    StreamReadListener listener,
    int frameLengthSize,
    int maxPayloadSize = int.MaxValue,
    TimeSpan? frameTimeout = null)
{
    const int FirstBufferSize = 16 * 1024;

    /// <summary>Reads on other threads. The task ends, and never fails, when the reading does.</summary>
    public Task ReadMessageContinuously() => Task.Run(async () =>
    {
        try
        {
            while (await ReadFrame() is { } payload)
                listener.OnPayLoadReceived(payload);
            listener.OnStreamEnded();
        }
        catch (Exception exception)
        {
            listener.OnReceiveEndWithError(exception);
        }
    });

    /// <summary>Null when the stream ends before a frame has begun.</summary>
    async Task<byte[]?> ReadFrame()
    {
        var header = new byte[frameLengthSize];
        // Silence between frames is the peer's right; once a frame has begun, it must arrive whole in good time.
        var count = await stream.ReadAsync(header);
        if (count == 0)
            return null;

        using var limit = new CancellationTokenSource(frameTimeout ?? Timeout.InfiniteTimeSpan);
        try
        {
            await stream.ReadExactlyAsync(header.AsMemory(count), limit.Token);
            return await ReadMessageBody(LengthIn(header), limit.Token);
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            throw new TimeoutException($"A frame stopped arriving for {frameTimeout?.TotalSeconds} s.");
        }
    }

    int LengthIn(byte[] header)
    {
        var length = NetworkUtils.byteArrayToInt(header);
        if (length < 0)
            throw new InvalidDataException($"A frame cannot be {length} bytes long.");
        return length <= maxPayloadSize
            ? length
            : throw new InvalidDataException($"A frame of {length} bytes is over the limit of {maxPayloadSize}.");
    }

    // The length is only the peer's word, so the buffer grows with what has really arrived.
    async Task<byte[]> ReadMessageBody(int length, CancellationToken token)
    {
        byte[] body = [];
        while (body.Length < length)
        {
            var filled = body.Length;
            Array.Resize(ref body, (int)Math.Min(length, Math.Max(FirstBufferSize, 2L * filled)));
            await stream.ReadExactlyAsync(body.AsMemory(filled), token);
        }

        return body;
    }
}
