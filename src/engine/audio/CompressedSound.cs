namespace Tervanholt.Engine;

/// <summary>
/// The form in which music and long sounds are stored: Ogg Vorbis at the output's rate. The decoded stream holds a
/// little more than the clip, so that the decoder is already settled where the clip begins and has not yet wound down
/// where it ends; two comments say where the clip lies in it.
/// </summary>
public static class CompressedSound
{
    public const string Extension = ".ogg";

    /// <summary>The comment that gives the decoded frame at which the clip begins.</summary>
    public const string StartComment = "LOOPSTART";

    /// <summary>The comment that gives the clip's length in frames.</summary>
    public const string LengthComment = "LOOPLENGTH";

    /// <summary>
    /// The clip's frames as the game plays them, one array to a channel, from the start of a file; and after them,
    /// if asked for, the frames with which a loop goes on.
    /// </summary>
    public static float[][] Decode(Stream file, int channels, int framesPastEnd = 0)
    {
        using var reader = new CompressedReader(file);
        var samples = new float[channels][];
        for (var channel = 0; channel < channels; channel++)
            samples[channel] = new float[reader.frames + framesPastEnd];
        for (var frame = 0; frame < samples[0].Length; frame++)
        {
            // A reader that decodes as it is read has every frame, unless its file is damaged, which is silence.
            _ = reader.TryRead(frame % reader.frames, out var sample);
            samples[0][frame] = sample.X;
            if (channels > 1)
                samples[1][frame] = sample.Y;
        }
        return samples;
    }

    internal static bool IsCompressed(Stream stream)
    {
        Span<byte> magic = stackalloc byte[4];
        var read = stream.ReadAtLeast(magic, magic.Length, throwOnEndOfStream: false);
        stream.Position = 0;
        return read == magic.Length && magic.SequenceEqual("OggS"u8);
    }
}
