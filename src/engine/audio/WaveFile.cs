/*
 * Turns float samples into the bytes of a WAV file, and checks such a file's header before its
 * samples are read. Both ways share one header builder: reading works out the channel and frame
 * counts, builds the header they would give and accepts only an exact match. A change to the
 * header's layout therefore makes files already stored unreadable.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tervanholt.Engine;

/// <summary>The one form in which clips are stored: a plain WAV file of 16-bit samples at the output's rate.</summary>
public static class WaveFile
{
    public const string Extension = ".wav";

    internal const int HeaderSize = 44;

    const int FormatSize = 16;
    const int ChannelsOffset = 22;
    const short PlainSamples = 1;

    /// <summary>Encodes one or two channels of samples between -1 and 1.</summary>
    public static byte[] Encode(params float[][] channels)
    {
        // Samples are interleaved frame by frame, so in stereo the second channel's sample of
        // frame 2 lands at 2 * 2 + 1 = 5.
        var samples = new short[channels.Length * channels[0].Length];
        for (var channel = 0; channel < channels.Length; channel++)
        {
            for (var frame = 0; frame < channels[channel].Length; frame++)
                samples[frame * channels.Length + channel] = (short)(channels[channel][frame] * short.MaxValue);
        }
        return [.. Header(channels.Length, channels[0].Length), .. MemoryMarshal.AsBytes(samples.AsSpan())];
    }

    internal static (int channels, int frames) ReadHeader(Stream stream)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        stream.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(header[ChannelsOffset..]);
        // The count comes from the stream's length, so a file cut short no longer matches the
        // sizes in its own header. Other channel counts give 0 and are refused below.
        var frames = channels is 1 or 2 ? (int)((stream.Length - HeaderSize) / (channels * sizeof(short))) : 0;
        if (frames <= 0 || !header.SequenceEqual(Header(channels, frames)))
            throw new InvalidDataException("Its file is damaged.");
        return (channels, frames);
    }

    static byte[] Header(int channels, int frames)
    {
        var frameSize = channels * sizeof(short);
        var header = new byte[HeaderSize];
        using var writer = new BinaryWriter(new MemoryStream(header));
        writer.Write("RIFF"u8);
        // The size counts only what follows this field: 100 stereo frames give 44 - 8 + 400 = 436.
        writer.Write(HeaderSize - 2 * sizeof(int) + frames * frameSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(PlainSamples);
        writer.Write((short)channels);
        writer.Write(AudioOutput.SampleRate);
        writer.Write(AudioOutput.SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(frames * frameSize);
        return header;
    }
}
