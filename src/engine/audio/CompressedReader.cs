using System.Globalization;
using NVorbis;

namespace Tervanholt.Engine;

/// <summary>
/// Plays a compressed clip from a ring that <see cref="SoundDecoder"/> keeps filled ahead of the playing position, so
/// that decoding never falls to whoever mixes: a frame that is not decoded yet is silence for this sound alone. A
/// reader that is not filled by the decoding thread decodes what it needs as it is read.
/// The ring holds the clip over and over, as a loop would play it; a sound that does not loop stops at its end.
/// </summary>
sealed class CompressedReader : ClipReader
{
    const int RingFrames = 1 << 14;
    const int ChunkFrames = 1024;

    /// <summary>The most chunks that one reader decodes before the decoding thread turns to the others.</summary>
    const int ChunksARound = RingFrames / ChunkFrames;

    /// <summary>
    /// At a loop's seam, what the decoder gives past the clip's end (its beginning, encoded straight after it) fades
    /// into what it gives from the beginning again, so that the two kinds of faint codec noise meet without a step.
    /// </summary>
    const int SeamFrames = 1024;

    readonly Lock gate = new();
    readonly string name;
    readonly Stream file;
    readonly bool decodesAhead;
    readonly float[] ring = new float[RingFrames * 2];
    readonly float[] chunk = new float[ChunkFrames * 2];
    readonly float[] seam = new float[SeamFrames * 2];

    // The decoding side's own, held under the gate.
    VorbisReader? decoder;
    int channels;
    int start;
    int length;
    bool failed;
    int seamLeft;
    int streamFrame;
    int decodedFrame;
    int framesToPass;
    int restartsServed;

    // Set once the clip's first frames are in the ring, or it has failed; and once the player is done with it.
    volatile bool begun;
    volatile bool disposed;

    // The ring's ends are counted in frames from the last restart: the decoder moves one on, the player the other.
    long written;
    long read;

    // A restart is asked for by the player and carried out by the decoder, so that the player never takes the gate.
    int restartsAsked;
    int restartFrame;

    // The playing side's own.
    int headFrame;
    int lastFrame = -1;
    int behindFrame = -1;
    Vector2 last;
    Vector2 behind;

    /// <summary>
    /// A reader that the decoding thread fills ahead when <paramref name="decodesAhead"/> is set, and that otherwise
    /// decodes as it is read.
    /// </summary>
    public CompressedReader(Stream file, string name = "a sound", bool decodesAhead = false)
    {
        this.file = file;
        this.name = name;
        this.decodesAhead = decodesAhead;
        if (decodesAhead)
            SoundDecoder.Add(this);
    }

    public override bool isReady => begun || !decodesAhead;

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

    public override bool TryRead(int frame, out Vector2 sample)
    {
        if (frame == lastFrame || frame == behindFrame)
        {
            sample = frame == lastFrame ? last : behind;
            return true;
        }

        var ahead = Modulo(frame - headFrame, frames);
        if (ahead >= RingFrames)
        {
            Restart(frame);
            ahead = 0;
        }
        // The frames passed over on the way are those that time has gone past, so the sound stays in time.
        for (; ahead >= 0; ahead--)
        {
            if (!Pop())
            {
                sample = Vector2.Zero;
                return false;
            }
        }
        sample = last;
        return true;
    }

    /// <summary>
    /// Decodes until the ring is full, or until it has taken a ring's worth of chunks, so that a long way to pass over
    /// does not starve the other sounds. Called by the decoding thread; answers whether there is more to do at once.
    /// </summary>
    public bool FillAhead()
    {
        var more = true;
        for (var chunks = 0; chunks < ChunksARound && more; chunks++)
        {
            lock (gate)
                more = DecodeStep();
        }
        if (!disposed)
            return more;

        Close();
        SoundDecoder.Remove(this);
        return false;
    }

    /// <summary>
    /// Safe on the thread that mixes: a reader that the decoding thread fills is closed by that thread, which may be in
    /// the middle of a chunk, rather than waited for.
    /// </summary>
    public override void Dispose()
    {
        disposed = true;
        if (!decodesAhead)
            Close();
    }

    static int Modulo(int value, int divisor) => ((value % divisor) + divisor) % divisor;

    bool Pop()
    {
        if (!HasNext() && !DecodeHere())
            return false;

        (behind, behindFrame) = (last, lastFrame);
        var index = (int)(read % RingFrames) * 2;
        (last, lastFrame) = (new Vector2(ring[index], ring[index + 1]), headFrame);
        Volatile.Write(ref read, read + 1);
        headFrame = (headFrame + 1) % frames;
        return true;
    }

    // Whether the frame at the head is in the ring, decoded since the last restart.
    bool HasNext() =>
        Volatile.Read(ref restartsServed) == restartsAsked && read < Volatile.Read(ref written);

    bool DecodeHere()
    {
        if (decodesAhead)
            return false;

        lock (gate)
        {
            while (!HasNext() && DecodeStep())
            {
            }
        }
        return HasNext();
    }

    /// <summary>Begins the ring again at a frame that is too far ahead to decode up to.</summary>
    void Restart(int frame)
    {
        Volatile.Write(ref restartFrame, frame);
        Volatile.Write(ref read, 0);
        headFrame = frame;
        Volatile.Write(ref restartsAsked, restartsAsked + 1);
        if (decodesAhead)
            SoundDecoder.Wake();
    }

    // Called with the gate held. Decodes one chunk, to pass over or to put in the ring; false when there is none to do.
    bool DecodeStep()
    {
        OpenDecoder();
        if (failed || disposed)
            return false;

        TakeRestart();
        if (failed)
            return false;
        if (framesToPass > 0)
        {
            PassOver();
            return true;
        }
        if (RingFrames - (written - Volatile.Read(ref read)) < ChunkFrames)
            return false;
        DecodeChunk();
        return true;
    }

    void TakeRestart()
    {
        var asked = Volatile.Read(ref restartsAsked);
        if (asked == restartsServed)
            return;

        Seek(Volatile.Read(ref restartFrame));
        seamLeft = 0;
        Volatile.Write(ref written, 0);
        Volatile.Write(ref restartsServed, asked);
    }

    void DecodeChunk()
    {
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
        begun = true;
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
        var passed = Decode(Math.Min(ChunkFrames, framesToPass));
        framesToPass = passed == 0 ? 0 : framesToPass - passed;
    }

    int Decode(int count)
    {
        try
        {
            var decoded = decoder!.ReadSamples(chunk, 0, count * channels) / channels;
            streamFrame += decoded;
            return decoded;
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            Fail(failure);
            return 0;
        }
    }

    // What lies before the frame is decoded and passed over, from the beginning if the decoder is already past it:
    // a file's positions need not agree with what its decoder gives out, so only that is to be trusted.
    void Seek(int frame)
    {
        var target = start + frame;
        try
        {
            if (target < streamFrame)
            {
                decoder!.SeekTo(0);
                streamFrame = 0;
            }
            (decodedFrame, framesToPass) = (frame, target - streamFrame);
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
        begun = true;
        Log.Error($"{name} cannot be played: {failure.Message}");
    }

    void Close()
    {
        lock (gate)
        {
            decoder?.Dispose();
            file.Dispose();
        }
    }

    static bool IsDamage(Exception failure) =>
        failure is IOException or InvalidDataException or ArgumentException or IndexOutOfRangeException
            or InvalidOperationException or OverflowException;
}
