/*
 * Plays clips through audio sources and checks the mixed samples by value. Most tests call Pull,
 * which mixes the requested frames on the spot, so no time has to pass; the test without a device
 * lets the host's clock drive the mixing and taps the output. Samples are interleaved, left before
 * right.
 */
namespace Tervanholt.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    const int Second = AudioOutput.SampleRate;

    readonly HeadlessHost host = new();
    readonly AudioSource source = SceneObject.Spawn("speaker").Add<AudioSource>();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void ALoopKeepsItsChannelsAndPitchAcrossItsSeam(float pitch)
    {
        const int Frames = 10000;
        // Seven whole periods fit into the clip, so the sine runs on smoothly over the seam and
        // one formula holds for all frames. At pitch 1.5, frame 1 falls between two samples, at
        // 1.5.
        static float Wave(double frame) => 0.5f * (float)Math.Sin(frame * 7 * Math.Tau / Frames);
        var left = Enumerable.Range(0, Frames).Select(frame => Wave(frame)).ToArray();
        // The silent right channel would show any leak or swap between the channels.
        source.clip = AudioClip.FromSamples("wave", left, new float[Frames]);
        (source.loop, source.pitch) = (true, pitch);
        source.Play();

        var heard = Pull(Second);

        for (var frame = 0; frame < Second; frame++)
        {
            Assert.Equal(Wave(frame * pitch), heard[2 * frame], 0.001f);
            Assert.Equal(0, heard[2 * frame + 1]);
        }
    }

    [Fact]
    public void OneShotsOverlapNeverLoopAndOutliveTheirSource()
    {
        source.loop = true;
        source.PlayOneShot(RecordedSound.SteadyClip("long", seconds: 1, level: 0.2f));
        source.PlayOneShot(RecordedSound.SteadyClip("short", seconds: 0.5f, level: 0.2f), volumeScale: 0.5f);
        source.sceneObject.DestroyNow();

        // While both sound, the level is 0.2 + 0.2 * 0.5 = 0.3. The second half has the long one
        // alone, and then silence follows although the source is set to loop.
        Assert.Equal(0.3f, Pull(Second / 2)[^1], 0.001f);
        Assert.Equal(0.2f, Pull(Second / 2)[^1], 0.001f);
        Assert.Equal(0, Pull(1)[^1]);
    }

    [Fact]
    public void VolumeChangesAndStopsAreHeardWithoutAClick()
    {
        var mixer = new AudioMixer("Music");
        (source.clip, source.output) = (RecordedSound.SteadyClip("hum", level: 0.5f), mixer.GroupOf("Music"));
        source.Play();
        var heard = Pull(1000).ToList();

        // -6 decibels is about half, so 0.5 becomes 0.25; -80 leaves 0.00005, which the tolerance
        // counts as silence.
        foreach (var (decibels, level) in new[] { (-6f, 0.25f), (-80f, 0f), (0f, 0.5f) })
        {
            mixer.SetParameter("Music", decibels);
            heard.AddRange(Pull(1000));
            Assert.Equal(level, heard[^1], 0.001f);
        }
        source.sceneObject.SetActive(false);
        heard.AddRange(Pull(1000));

        Assert.Equal(0, heard[^1]);
        // Neighbouring values may differ by 0.005 at most, so a change from 0.5 to 0 has to spread
        // over at least 100 of them.
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.005f));
    }

    [Fact]
    public void ManySoundsAtOnceStayWithinFullScale()
    {
        for (var i = 0; i < 10; i++)
            source.PlayOneShot(RecordedSound.SteadyClip("din", level: 0.7f));

        // Ten times 0.7 adds up to 7, which has to be limited to 1 while staying loud.
        Assert.InRange(Pull(10)[^1], 0.9f, 1);
    }

    [Fact]
    public void WithoutADeviceSoundFollowsTheRealClockAndCanStillBeTapped()
    {
        var tapped = new List<float>();
        void Tap(ReadOnlySpan<float> samples) => tapped.AddRange(samples);
        // Stopping game time shows that sound does not depend on it.
        Time.timeScale = 0;
        source.clip = RecordedSound.SteadyClip("hum", seconds: 1);
        source.Play();

        host.Run(0.5);
        AudioOutput.mixed += Tap;
        host.Run(1);
        AudioOutput.mixed -= Tap;

        Assert.False(source.isPlaying);
        // The clip's first half second passes before the tap. The tapped second therefore holds
        // half a second of sound and half a second of silence, within one frame each.
        Assert.Equal(Second, tapped.Count / 2.0, 1.0);
        Assert.Equal(Second / 2, tapped.Count(sample => sample > 0) / 2.0, 1.0);
    }

    [Fact]
    public void AMissingFileIsLoggedAndPlayGoesOn()
    {
        source.clip = AudioClip.Named("Music/Nowhere");
        source.Play();

        Assert.False(source.isPlaying);
        host.log.ExpectError("'Nowhere' cannot be played");
    }

    [Fact]
    public void ADamagedCompressedFileIsLoggedAndHeardAsSilence()
    {
        // It begins with the Ogg page signature and continues with filler, so the file looks right
        // only at its start.
        byte[] damaged = [.. "OggS"u8, .. Enumerable.Range(0, 5000).Select(i => (byte)(i * 37))];

        var heard = CompressedSound.Decode(new MemoryStream(damaged), channels: 2, framesPastEnd: 100);

        Assert.All(heard, channel => Assert.All(channel, sample => Assert.Equal(0, sample)));
        host.log.ExpectError("cannot be played");
    }

    /// <summary>
    /// Takes a count of frames but returns one value per channel, so the last value belongs to the
    /// last frame's right channel.
    /// </summary>
    static float[] Pull(int frames)
    {
        var samples = new float[frames * AudioOutput.Channels];
        AudioOutput.Mix(samples);
        return samples;
    }
}
