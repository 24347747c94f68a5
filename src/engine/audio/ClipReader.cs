using System.Runtime.InteropServices;

namespace Tervanholt.Engine;

/// <summary>Reads a clip's frames through a small window that moves along with the playing position.</summary>
sealed class ClipReader : IDisposable
{
    const int WindowFrames = 4096;

    readonly Stream stream;
    readonly int channels;
    readonly short[] window;
    int first = -WindowFrames;

    ClipReader(Stream stream)
    {
        this.stream = stream;
        (channels, frames) = WaveFile.ReadHeader(stream);
        window = new short[WindowFrames * channels];
    }

    public int frames { get; }

    /// <summary>The left and right sample of a frame.</summary>
    public Vector2 this[int frame]
    {
        get
        {
            if (frame < first || frame >= first + WindowFrames)
                MoveTo(frame);
            var index = (frame - first) * channels;
            return new Vector2(window[index], window[index + channels - 1]) / short.MaxValue;
        }
    }

    /// <summary>Logs an error and answers null for a missing or damaged file: play goes on without the sound.</summary>
    public static ClipReader? Open(AudioClip clip)
    {
        Stream? stream = null;
        try
        {
            return new ClipReader(stream = clip.Open());
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            Log.Error($"{clip} cannot be played: {failure.Message}");
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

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
