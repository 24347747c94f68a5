using System.Globalization;
using NVorbis;

namespace Tervanholt.Engine;

/// <summary>
/// Plays a compressed clip from a ring that <see cref="SoundDecoder"/> keeps filled ahead of the playing position, so
/// that decoding never falls to the main thread. Should the ring run dry, the reader decodes what it needs itself.
/// The ring holds the clip over and over, as a loop would play it; a sound that does not loop stops at its end.
/// </summary>
sealed class CompressedReader : ClipReader
{
    const int RingFrames = 1 << 14;
    const int ChunkFrames = 1024;

    /// <summary>
    /// At a loop's seam, what the decoder gives past the clip's end (its beginning, encoded straight after it) fades
    /// into what it gives from the beginning again, so that the two kinds of faint codec noise meet without a step.
    /// </summary>
    const int SeamFrames = 1024;

    readonly Lock gate = new();
    readonly string name;
    readonly Stream file;
    readonly float[] ring = new float[RingFrames * 2];
    readonly float[] chunk = new float[ChunkFrames * 2];
    readonly float[] seam = new float[SeamFrames * 2];
    int seamLeft;
    VorbisReader? decoder;
    int channels;
    int start;
    int length;
    bool failed;
    bool disposed;

    // The ring's ends are counted in frames from the last restart: the decoder moves one on, the player the other.
    long written;
    long read;
    int decodedFrame;
    int headFrame;
    int framesToPass;

    // The last two frames handed out, since a slowed sound asks for a frame again.
    int lastFrame = -1;
    int behindFrame = -1;
    Vector2 last;
    Vector2 behind;

    public CompressedReader(AudioClip clip, Stream file)
        : this(file, clip.ToString()) => SoundDecoder.Add(this);

    /// <summary>A reader that is filled only as it is read.</summary>
    public CompressedReader(Stream file, string name = "a sound")
    {
        this.file = file;
        this.name = name;
    }

    public override int frames
    {
        get
        {
            if (length == 0)
            {
                lock (gate)
                    OpenDecoder();
            }
            return length;
        }
    }

    public override Vector2 this[int frame]
    {
        get
        {
            if (frame == lastFrame)
                return last;
            if (frame == behindFrame)
                return behind;

            var ahead = Modulo(frame - headFrame, frames);
            if (ahead >= RingFrames)
            {
                Restart(frame);
                ahead = 0;
            }
            for (; ahead >= 0; ahead--)
                Pop();
            return last;
        }
    }

    /// <summary>Decodes until the ring is full. Called by the decoding thread.</summary>
    public void FillAhead()
    {
        while (true)
        {
            lock (gate)
            {
                if (disposed || failed || RingFrames - (written - Volatile.Read(ref read)) < ChunkFrames)
                    return;
                DecodeChunk();
            }
        }
    }

    public override void Dispose()
    {
        SoundDecoder.Remove(this);
        lock (gate)
        {
            disposed = true;
            decoder?.Dispose();
            file.Dispose();
        }
    }

    static int Modulo(int value, int divisor) => ((value % divisor) + divisor) % divisor;

    void Pop()
    {
        // A long way to decode, after time went by unheard, is left to the decoding thread; until it is there the
        // sound is silent rather than holding up whoever mixes.
        if (read == Volatile.Read(ref written) && framesToPass <= RingFrames)
        {
            lock (gate)
                DecodeChunk();
        }

        (behind, behindFrame) = (last, lastFrame);
        (last, lastFrame) = (Vector2.Zero, headFrame);
        if (read < Volatile.Read(ref written))
        {
            var index = (int)(read % RingFrames) * 2;
            last = new Vector2(ring[index], ring[index + 1]);
            Volatile.Write(ref read, read + 1);
        }
        headFrame = (headFrame + 1) % frames;
    }

    /// <summary>Begins the ring again at a frame that is too far ahead to decode up to.</summary>
    void Restart(int frame)
    {
        lock (gate)
        {
            if (!failed && !disposed)
                Seek(frame);
            seamLeft = 0;
            (written, read, headFrame) = (0, 0, frame);
        }
        SoundDecoder.Wake();
    }

    // Called with the gate held.
    void DecodeChunk()
    {
        OpenDecoder();
        if (failed || disposed)
            return;

        PassOver();
        var count = Math.Min(ChunkFrames, length - decodedFrame);
        var decoded = Decode(count);
        chunk.AsSpan(decoded * channels, (count - decoded) * channels).Clear();
        var place = (int)(written % RingFrames) * 2;
        for (var i = 0; i < count; i++, place = (place + 2) % ring.Length)
        {
            var sample = new Vector2(chunk[i * channels], chunk[i * channels + channels - 1]);
            if (seamLeft > 0)
            {
                var index = (SeamFrames - seamLeft) * 2;
                sample = Vector2.Lerp(new Vector2(seam[index], seam[index + 1]), sample, 1 - (float)seamLeft / SeamFrames);
                seamLeft--;
            }
            (ring[place], ring[place + 1]) = (sample.X, sample.Y);
        }
        Volatile.Write(ref written, written + count);
        decodedFrame += count;
        if (decodedFrame == length)
            Wrap();
    }

    void Wrap()
    {
        var decoded = Decode(SeamFrames);
        for (var i = 0; i < SeamFrames; i++)
        {
            var present = i < decoded;
            seam[i * 2] = present ? chunk[i * channels] : 0;
            seam[i * 2 + 1] = present ? chunk[i * channels + channels - 1] : 0;
        }
        Seek(0);
        seamLeft = SeamFrames;
    }

    void PassOver()
    {
        while (framesToPass > 0 && !failed)
        {
            var passed = Decode(Math.Min(ChunkFrames, framesToPass));
            framesToPass = passed == 0 ? 0 : framesToPass - passed;
        }
    }

    int Decode(int count)
    {
        try
        {
            return decoder!.ReadSamples(chunk, 0, count * channels) / channels;
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            Fail(failure);
            return 0;
        }
    }

    // The decoder goes back to its beginning, and what lies before the frame is decoded and passed over: a file's
    // positions need not agree with what its decoder gives out, so only that is to be trusted.
    void Seek(int frame)
    {
        try
        {
            // The decoder cannot seek before it has read, and a new one is at its beginning anyway.
            if (decoder!.SamplePosition != 0)
                decoder.SeekTo(0);
            (decodedFrame, framesToPass) = (frame, start + frame);
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            Fail(failure);
        }
    }

    // Called with the gate held.
    void OpenDecoder()
    {
        if (decoder is not null || failed || disposed)
            return;

        try
        {
            decoder = new VorbisReader(file, closeOnDispose: false);
            channels = decoder.Channels;
            if (channels is not (1 or 2) || decoder.SampleRate != AudioOutput.SampleRate)
                throw new InvalidDataException("Its file is not in the game's form.");
            start = Number(CompressedSound.StartComment) ?? 0;
            length = Number(CompressedSound.LengthComment) ?? (int)decoder.TotalSamples - start;
            if (length <= 0)
                throw new InvalidDataException("Its file is damaged.");
            Seek(0);
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            Fail(failure);
        }
    }

    int? Number(string comment) =>
        int.TryParse(decoder!.Tags.GetTagSingle(comment), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : null;

    void Fail(Exception failure)
    {
        failed = true;
        length = Math.Max(length, 1);
        Log.Error($"{name} cannot be played: {failure.Message}");
    }

    static bool IsDamage(Exception failure) =>
        failure is IOException or InvalidDataException or ArgumentException or IndexOutOfRangeException
            or InvalidOperationException or OverflowException;
}
