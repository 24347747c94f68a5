/*
 * Loads the shipped music and effects once into arrays of samples, one for each channel, and
 * measures them. ReadFolder picks the decoder by file extension, and the tests then compare peaks,
 * average loudness, lengths, loop seams and silent ends. Sounds that loop are judged at their
 * seam, the others by their first and last samples. One test goes further and mixes the game's own
 * music player through its mixer.
 */
using System.Runtime.InteropServices;
using Tervanholt.Content;

namespace Tervanholt.ContentBuild.Tests;

/// <summary>Holds the sounds that the game ships to its rules of level, length and looping.</summary>
public sealed class BuiltSoundTests
{
    /// <summary>
    /// Everything after this offset is read as 16-bit samples, so the files must have a header of
    /// just this size and nothing after the samples.
    /// </summary>
    const int HeaderSize = 44;
    const int ChannelsOffset = 22;

    /// <summary>Compression leaves a whisper of noise, at most 40 dB down, where a sound began or ended in silence.</summary>
    const float CodecNoise = 0.01f;

    static readonly Dictionary<string, float[][]> music = ReadFolder("Music");
    static readonly Dictionary<string, float[][]> effects = ReadFolder("SoundEffects");
    /// <summary>
    /// Matched with file names without extension. An effect that is not listed here must begin and
    /// end in silence instead.
    /// </summary>
    static readonly string[] loopingEffects = ["CurrencyCounter", "Water", "Juice", "Conveyor"];

    static IEnumerable<KeyValuePair<string, float[][]>> tunes => music.Where(tune => tune.Key != "Cartoon");

    /// <summary>
    /// The loudest channel counts. The range is a peak of about 0.056 to 0.708 of full scale, and
    /// total silence gives minus infinity, which fails.
    /// </summary>
    [Fact]
    public void EverySoundIsAudibleAndPeaksUnderMinusThreeDecibels() =>
        Assert.All(music.Concat(effects), sound =>
            Assert.InRange(Decibels(sound.Value.Max(channel => Signal.Peak(channel))), -25, -3));

    [Fact]
    public void TunesAreLongAndEquallyLoud()
    {
        // Loudness is the root of the mean square over all channels. The 1.5 dB allowed between
        // the loudest and quietest tune is a factor of about 1.19.
        var levels = music.Values
            .Select(tune => Decibels(Math.Sqrt(tune.Average(channel => channel.Average(sample => sample * sample)))))
            .ToList();

        Assert.InRange(levels.Max() - levels.Min(), 0, 1.5);
        Assert.All(tunes, tune => Assert.InRange(tune.Value[0].Length, Signal.Samples(20), int.MaxValue));
        Assert.Equal(Signal.Samples(5), music["Cartoon"][0].Length);
    }

    [Fact]
    public void ALoopsSeamIsNoRougherThanItsSurroundings()
    {
        const int Reach = 1000;
        Assert.All(tunes.Concat(effects.IntersectBy(loopingEffects, effect => effect.Key)), loop =>
        {
            var length = loop.Value[0].Length;
            foreach (var channel in PlayedTwice(loop.Key, loop.Value, Reach))
            {
                var surroundings = Math.Max(Roughness(channel[(length - Reach)..length]), Roughness(channel[length..]));
                // Four samples around the seam give two bends, one centred on the last sample of
                // the first lap and one on the first of the second. A steady slope bends by 0,
                // while the jump 0, 0, 0.5, 0.5 bends by 0.5 twice.
                Assert.InRange(Roughness(channel[(length - 2)..(length + 2)]), 0, surroundings);
            }
        });
    }

    // A compressed loop goes on from its ring, which a decoded copy of its first lap does not show.
    static IEnumerable<float[]> PlayedTwice(string name, float[][] clip, int frames)
    {
        // Exactly one match is decoded past its end. Otherwise the clip's own first frames are put
        // after it, so it must have at least that many.
        var file = Directory.GetFiles(App.contentFolder, name + CompressedSound.Extension, SearchOption.AllDirectories);
        return file is [var compressed]
            ? CompressedSound.Decode(File.OpenRead(compressed), clip.Length, framesPastEnd: frames)
            : clip.Select(channel => (float[])[.. channel, .. channel[..frames]]);
    }

    /// <summary>
    /// Except can take the tunes out of the music because both hold the very same arrays, which are
    /// compared by reference.
    /// </summary>
    [Fact]
    public void OtherSoundsBeginAndEndInSilence() =>
        Assert.All(effects.ExceptBy(loopingEffects, effect => effect.Key).Concat(music.Except(tunes)), sound =>
            Assert.All(sound.Value, channel => Assert.All([channel[0], channel[^1]], sample =>
                Assert.InRange(MathF.Abs(sample), 0, CodecNoise))));

    [Fact]
    public void TheGamesPlayerIsHeardThroughItsMixer()
    {
        using var host = new HeadlessHost();
        GameAudio.CreateMusicPlayer().Instantiate().Require<Toolkit.MusicPlayer>().PlayGameMusic();
        var block = new float[AudioOutput.SampleRate];

        AudioOutput.Mix(block);
        Assert.InRange(Signal.Peak(block), 0.1f, 0.5f);

        GameAudio.mixer.SetParameter("MusicVolume", -80);
        AudioOutput.Mix(block);
        // The first tenth is left out, so the volume may take that long to fall. After it the
        // output must be exactly 0, not just 80 dB quieter.
        Assert.Equal(0, Signal.Peak(block.AsSpan(block.Length / 10)));
    }

    /// <summary>
    /// Full scale, 1, gives 0, a half gives about -6, and 0 gives minus infinity.
    /// </summary>
    static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    /// <summary>The sharpest bend in the wave, which is what is heard as a click.</summary>
    static float Roughness(float[] samples) =>
        Enumerable.Range(1, samples.Length - 2).Max(i => MathF.Abs(samples[i - 1] - 2 * samples[i] + samples[i + 1]));

    // A compressed sound is judged as the game decodes it, since that is what is heard.
    static Dictionary<string, float[][]> ReadFolder(string folder) => Directory
        .GetFiles(Path.Combine(App.contentFolder, folder))
        .ToDictionary(file => Path.GetFileNameWithoutExtension(file), file =>
            Path.GetExtension(file) == CompressedSound.Extension
                ? CompressedSound.Decode(File.OpenRead(file), channels: folder == "Music" ? 2 : 1)
                : Decode(File.ReadAllBytes(file)));

    static float[][] Decode(byte[] file)
    {
        var samples = MemoryMarshal.Cast<byte, short>(file.AsSpan(HeaderSize));
        var channels = new float[file[ChannelsOffset]][];
        for (var i = 0; i < samples.Length; i++)
        {
            // Samples of the channels alternate: with two channels, sample 5 is frame 2 of channel
            // 1. Each channel's array is made when its first sample comes.
            var (frame, channel) = Math.DivRem(i, channels.Length);
            (channels[channel] ??= new float[samples.Length / channels.Length])[frame] = samples[i] / 32768f;
        }
        return channels;
    }
}
