/*
 * Checks that CompressedReader and AudioOutput behave when a clip is decoded on another thread
 * ahead of its reading. The samples must equal those that CompressedSound.Decode gives, a stalled
 * decoder must not stall the mix, and disposing must not wait for it. HeldFile lets the test's own
 * thread read on but stops the decoder's reads between Hold and LetGo, so each test picks the
 * moment of the stall. Polls and joins end after Patience, which turns a deadlock into a failed
 * assertion.
 */
using System.Diagnostics;

namespace Tervanholt.Engine.Tests;

public sealed class DecodingAheadTests : IDisposable
{
    const int Second = AudioOutput.SampleRate;
    const int Runs = 50;
    /// <summary>
    /// A constant level, so a mix without the tune is 0.25 in each sample and any other sound shows
    /// as a deviation.
    /// </summary>
    const float Hum = 0.25f;

    /// <summary>
    /// Shorter than the 30 seconds after which HeldFile gives way by itself; otherwise work that
    /// waits on a held decoder could still pass.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly HeadlessHost host = new();
    /// <summary>
    /// Initializers run in the order written, so the host exists before the speaker is spawned.
    /// </summary>
    readonly AudioSource source = SceneObject.Spawn("speaker").Add<AudioSource>();

    public DecodingAheadTests() => AudioOutput.decodesAhead = true;

    /// <summary>A clip, and the stretches read from it in turn: a first frame and a length, over and over.</summary>
    public static TheoryData<string, int[]> Readings => new()
    {
        { "Music/Game", [0, Second] },
        { "SoundEffects/Water", [0, 3 * Second] },
        { "Music/Game", [0, Second / 10, 10 * Second, Second / 2] },
    };

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Readings))]
    public void WhatIsDecodedAheadIsWhatTheFileGivesDecodedAlone(string clip, int[] stretches)
    {
        var bytes = Bytes(clip);
        // ReadWhenDecoded wraps to frame 0 at the clip's end, so for a stretch that runs beyond it
        // these extra frames must continue with the clip's start.
        var alone = CompressedSound.Decode(new MemoryStream(bytes), channels: 2, framesPastEnd: 3 * Second);

        for (var run = 0; run < Runs; run++)
        {
            using var reader = new CompressedReader(new MemoryStream(bytes), clip, decodesAhead: true);
            WaitUntil(() => reader.isReady);
            for (var i = 0; i < stretches.Length; i += 2)
            {
                // In the last reading, i = 0 gives the first tenth of a second, and i = 2 jumps
                // the same reader to the half second from 10 to 10.5 seconds.
                var (first, end) = (stretches[i], stretches[i] + stretches[i + 1]);
                var heard = ReadWhenDecoded(reader, first, end);
                Assert.Equal(alone[0][first..end], heard[0]);
                Assert.Equal(alone[1][first..end], heard[1]);
            }
        }
    }

    [Fact]
    public void OtherSoundsMixOnWhileOnesDecoderIsHeldUp()
    {
        var bytes = Bytes("Music/Game");
        var tune = CompressedSound.Decode(new MemoryStream(bytes), channels: 2);
        var file = new HeldFile(bytes);
        file.Hold();
        try
        {
            source.PlayOneShot(new AudioClip(() => file) { name = "held" });
            source.PlayOneShot(RecordedSound.SteadyClip("hum", seconds: 10, level: Hum));
            // Mixing before the decoder is stuck would not show that the mix gets by without it.
            Assert.True(file.HoldsARead(Patience));
            Assert.All(MixAside(Second / 10), sample => Assert.Equal(Hum, sample, 0.001f));

            // The tune is heard from its first frame, in the first block after its decoder goes on.
            file.LetGo();
            var begun = MixUntilHeard();
            // The block interleaves two channels, so frame 3 of the first channel is sample 6 and
            // must be 0.25 plus tune[0][3].
            for (var frame = 0; frame < begun.Length / 2; frame++)
                Assert.Equal(Hum + tune[0][frame], begun[2 * frame], 0.001f);

            // Past what was decoded before the hold, the tune is silent and the hum goes on.
            file.Hold();
            Assert.All(MixAside(3 * Second)[^100..], sample => Assert.Equal(Hum, sample, 0.001f));
            Assert.True(file.HoldsARead(Patience));
        }
        finally
        {
            file.LetGo();
        }
    }

    [Fact]
    public void AReaderDisposedOnItsWayToAFarFrameStopsThereAndClosesItsFile()
    {
        var bytes = Bytes("Music/Game");
        var file = new HeldFile(bytes);
        var reader = new CompressedReader(file, "held", decodesAhead: true);
        try
        {
            WaitUntil(() => reader.isReady);
            ReadWhenDecoded(reader, 0, 1);
            // Asking for a frame not yet decoded returns false and sends the decoder towards it,
            // where the hold below catches it.
            Assert.False(reader.TryRead(40 * Second, out _));
            file.Hold();
            Assert.True(file.HoldsARead(Patience));

            Aside(reader.Dispose, "Disposing waited for the decoder.");
            file.LetGo();

            Assert.True(file.IsClosedWithin(Patience));
            // HeldFile stores closedAt before it signals the close, so the wait above must come
            // first. A position in the first half shows that the decoder did not read on through
            // the file.
            Assert.InRange(file.closedAt, 0, bytes.Length / 2);
        }
        finally
        {
            file.LetGo();
        }
    }

    static byte[] Bytes(string clip) =>
        File.ReadAllBytes(Path.Combine(App.contentFolder, clip + CompressedSound.Extension));

    /// <summary>
    /// Polls frame by frame up to, but not including, end; the time limit starts anew for each
    /// frame.
    /// </summary>
    static float[][] ReadWhenDecoded(CompressedReader reader, int first, int end)
    {
        float[][] heard = [new float[end - first], new float[end - first]];
        for (var frame = first; frame < end; frame++)
        {
            var since = Stopwatch.GetTimestamp();
            Vector2 sample;
            while (!reader.TryRead(frame % reader.frames, out sample))
            {
                Assert.True(Stopwatch.GetElapsedTime(since) < Patience, $"Frame {frame} was never decoded.");
                Thread.Yield();
            }
            (heard[0][frame - first], heard[1][frame - first]) = (sample.X, sample.Y);
        }
        return heard;
    }

    static float[] MixAside(int frames)
    {
        var samples = new float[frames * AudioOutput.Channels];
        Aside(() => AudioOutput.Mix(samples), "The mix waited for a decoder.");
        return samples;
    }

    // Work that might wait on the decoder runs on a thread of its own, as a device's mix does, so that waiting fails
    // the test rather than hanging it.
    static void Aside(Action work, string waited)
    {
        var thread = new Thread(() => work()) { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(Patience), waited);
    }

    /// <summary>
    /// Blocks of hum alone are dropped, so the tune must leave the hum by more than 0.001 within
    /// its first 256 frames for its true beginning to be returned.
    /// </summary>
    static float[] MixUntilHeard()
    {
        const int BlockFrames = 256;
        var since = Stopwatch.GetTimestamp();
        while (true)
        {
            var block = MixAside(BlockFrames);
            if (Array.Exists(block, sample => MathF.Abs(sample - Hum) > 0.001f))
                return block;
            Assert.True(Stopwatch.GetElapsedTime(since) < Patience, "The sound never began.");
            Thread.Yield();
        }
    }

    static void WaitUntil(Func<bool> condition)
    {
        var since = Stopwatch.GetTimestamp();
        while (!condition())
        {
            Assert.True(Stopwatch.GetElapsedTime(since) < Patience, "Waited too long.");
            Thread.Yield();
        }
    }
}
