using System.Globalization;
using OggVorbisEncoder;

namespace Tervanholt.ContentBuild;

/// <summary>
/// Compresses music and long sounds for the game to decode as they play. The clip is encoded with some of its own
/// ending before it and some of its beginning after it (silence, if it does not loop), so that the decoder has settled
/// by the time the clip begins and a loop has nothing at its seam that its middle lacks.
/// </summary>
public static class SoundCompression
{
    /// <summary>Sounds from this length on are compressed; shorter ones start sooner plain.</summary>
    public const double ShortestSeconds = 1;

    const float Quality = 0.5f;
    const int LeadFrames = 4096;
    const int TailFrames = 4096;
    const int BlockFrames = 1024;

    /// <summary>How many frames the encoder leaves out at the start of what it is given.</summary>
    static readonly Lazy<int>[] delays = [new(() => DelayOf(1)), new(() => DelayOf(2))];

    public static bool Suits(Score score) =>
        score.isMusic || (score.seconds ?? score.layers.Max(layer => layer.end)) >= ShortestSeconds;

    public static byte[] Encode(float[][] channels, bool loops)
    {
        var length = channels[0].Length;
        var framed = channels.Select(samples => Surround(samples, loops)).ToArray();
        var start = LeadFrames - delays[channels.Length - 1].Value;
        return Ogg(framed, [(CompressedSound.StartComment, start), (CompressedSound.LengthComment, length)]);
    }

    static float[] Surround(float[] samples, bool loops)
    {
        var framed = new float[LeadFrames + samples.Length + TailFrames];
        samples.CopyTo(framed, LeadFrames);
        for (var i = 0; loops && i < LeadFrames; i++)
            framed[LeadFrames - 1 - i] = samples[Modulo(-1 - i, samples.Length)];
        for (var i = 0; loops && i < TailFrames; i++)
            framed[LeadFrames + samples.Length + i] = samples[i % samples.Length];
        return framed;
    }

    static int Modulo(int value, int divisor) => ((value % divisor) + divisor) % divisor;

    static byte[] Ogg(float[][] channels, (string name, int value)[] comments)
    {
        var info = VorbisInfo.InitVariableBitRate(channels.Length, Signal.SampleRate, Quality);
        var stream = new OggStream(serialNumber: 1);
        var output = new MemoryStream();
        var tags = new Comments();
        foreach (var (name, value) in comments)
            tags.AddTag(name, value.ToString(CultureInfo.InvariantCulture));
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(tags));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        Flush(stream, output, force: true);

        var state = ProcessingState.Create(info);
        var length = channels[0].Length;
        for (var frame = 0; frame <= length; frame += BlockFrames)
        {
            if (frame == length)
                state.WriteEndOfStream();
            else
                state.WriteData(channels, Math.Min(BlockFrames, length - frame), frame);
            while (!stream.Finished && state.PacketOut(out var packet))
            {
                stream.PacketIn(packet);
                Flush(stream, output, force: false);
            }
        }
        Flush(stream, output, force: true);
        return output.ToArray();
    }

    static void Flush(OggStream stream, Stream output, bool force)
    {
        while (stream.PageOut(out var page, force))
        {
            output.Write(page.Header);
            output.Write(page.Body);
        }
    }

    /// <summary>Finds how far a stretch of noise comes out of the encoder and decoder early.</summary>
    static int DelayOf(int channelCount)
    {
        const int NoiseFrames = 4 * LeadFrames;
        var random = new Random(1);
        var samples = new float[LeadFrames + NoiseFrames + TailFrames];
        for (var i = LeadFrames; i < LeadFrames + NoiseFrames; i++)
            samples[i] = Signal.Noise(random) / 4;
        var bytes = Ogg([.. Enumerable.Repeat(samples, channelCount)], []);
        var decoded = CompressedSound.Decode(new MemoryStream(bytes), channels: 1)[0];
        return Enumerable.Range(0, LeadFrames).MinBy(delay => Difference(samples, decoded, delay));
    }

    static float Difference(float[] samples, float[] decoded, int delay)
    {
        var sum = 0f;
        for (var i = LeadFrames; i < 2 * LeadFrames; i++)
            sum += MathF.Abs(samples[i] - decoded[i - delay]);
        return sum;
    }
}
