using System.Runtime.InteropServices;

namespace Tervanholt.Engine;

/// <summary>Reads a plain clip's frames through a small window that moves along with the playing position.</summary>
sealed class WaveReader : ClipReader
{
    const int WindowFrames = 4096;

    readonly Stream stream;
    readonly int channels;
    readonly short[] window;
    int first = -WindowFrames;

    public WaveReader(Stream stream)
    {
        this.stream = stream;
        (channels, frames) = WaveFile.ReadHeader(stream);
        window = new short[WindowFrames * channels];
    }

    public override int frames { get; }

    public override bool TryRead(int frame, out Vector2 sample)
    {
        if (frame < first || frame >= first + WindowFrames)
            MoveTo(frame);
        var index = (frame - first) * channels;
        sample = new Vector2(window[index], window[index + channels - 1]) / short.MaxValue;
        return true;
    }

    public override void Dispose() => stream.Dispose();

    void MoveTo(int frame)
    {
        // One frame is kept behind, because a slowed sound asks for the previous one again.
        first = Math.Max(frame - 1, 0);
        var bytes = MemoryMarshal.AsBytes(window.AsSpan());
        bytes.Clear();
        stream.Position = WaveFile.HeaderSize + (long)first * channels * sizeof(short);
        stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
    }
}
