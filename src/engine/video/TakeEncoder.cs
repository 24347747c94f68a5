using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// Compresses a take's pictures and writes its file, on a thread of its own. A few shots go round between it and the
/// main thread, which bounds the queue and spares both from allocating. A file that cannot be written further is kept
/// up to its last whole picture where it can be, and the failure is reported at once, so that the take is cut.
/// </summary>
sealed class TakeEncoder
{
    const int ShotCount = 4;

    /// <summary>A device mixes in bursts, so sound is cut or padded only when it strays by more than this.</summary>
    const int ToleratedSoundFrames = AudioOutput.SampleRate / 8;

    static readonly SKJpegEncoderOptions Compression = new(quality: 80);

    readonly FileDraft draft;
    readonly VideoFormat format;
    readonly Shot[] shots;
    readonly ConcurrentQueue<Shot> spare;
    readonly BlockingCollection<Shot> queue = new(boundedCapacity: ShotCount);
    readonly Action<Exception> interrupted;
    (int pictureCount, List<short> sound) ending;
    SKData? latest;
    int isInterrupted;

    /// <summary>Interrupted is called on the encoder's thread, once at most.</summary>
    public TakeEncoder(FileDraft draft, VideoFormat format, Action<Exception> interrupted)
    {
        (this.draft, this.format, this.interrupted) = (draft, format, interrupted);
        shots = [.. Enumerable.Range(0, ShotCount).Select(_ => new Shot(format))];
        spare = new ConcurrentQueue<Shot>(shots);
        work = Task.Factory.StartNew(Run, default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>Completes after <see cref="End"/>, when the file is in place or has been given up.</summary>
    public Task work { get; }

    public Shot? TakeSpareShot() => spare.TryDequeue(out var shot) ? shot : null;

    public void Add(Shot shot) => queue.Add(shot);

    public void End(int pictureCount, List<short> lastSound)
    {
        ending = (pictureCount, lastSound);
        queue.CompleteAdding();
    }

    void Run()
    {
        try
        {
            using (draft)
                WriteFile();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Interrupt(failure);
            throw;
        }
        finally
        {
            // After a failure the main thread may still be filling a shot. None goes back, so it soon runs out of them.
            while (queue.TryTake(out _, Timeout.Infinite)) { }
            Array.ForEach(shots, static shot => shot.picture.Dispose());
            latest?.Dispose();
        }
    }

    void WriteFile()
    {
        AviWriter? writer = null;
        try
        {
            writer = new AviWriter(draft.stream, format);
            Finish(writer);
            draft.Commit();
        }
        catch (Exception failure)
        {
            LetGo(writer?.pictureCount ?? 0, failure);
            throw;
        }
    }

    void Finish(AviWriter writer)
    {
        try
        {
            WriteShots(writer);
            writer.Finish();
        }
        catch (IOException failure)
        {
            Interrupt(failure);
            writer.Salvage();
        }
    }

    // A draft with a whole picture is left for the next start to finish; one without goes as it is disposed. One that
    // is no longer on the disk, as its folder was deleted and could not be made again, is lost.
    void LetGo(int pictureCount, Exception failure)
    {
        var name = Path.GetFileName(draft.file);
        if (pictureCount == 0)
        {
            Log.Warning($"The recording '{name}' is thrown away: it holds no whole picture.");
            return;
        }

        if (!draft.isOnDisk)
        {
            var lost = new RecordingLostException(name, failure);
            Log.Warning(lost.Message);
            throw lost;
        }

        draft.Leave();
        Log.Warning($"The recording '{name}' could not be finished, and is left to be finished at the next start: "
            + failure.Message);
    }

    void WriteShots(AviWriter writer)
    {
        foreach (var shot in queue.GetConsumingEnumerable())
        {
            if (!writer.isFull)
                Write(writer, shot);
            spare.Enqueue(shot);
        }

        if (writer.isFull)
            Log.Warning("The recording reached the largest size that a file can have, and ends there.");
        else
            WriteEnding(writer);
    }

    void Interrupt(Exception failure)
    {
        if (Interlocked.Exchange(ref isInterrupted, 1) == 0)
            interrupted(failure);
    }

    void Write(AviWriter writer, Shot shot)
    {
        if (latest is not null)
            RepeatPicture(writer, shot.number);
        Compress(shot.picture);
        RepeatPicture(writer, shot.number + 1);
        AddSound(writer, shot.sound, ToleratedSoundFrames);
    }

    void WriteEnding(AviWriter writer)
    {
        // A take that was cut before any frame was drawn shows a blank picture.
        if (latest is null)
            Compress(shots[0].picture);
        RepeatPicture(writer, Math.Max(1, ending.pictureCount));
        AddSound(writer, ending.sound, tolerance: 0);
    }

    void Compress(SKBitmap picture)
    {
        using var pixels = picture.PeekPixels();
        latest?.Dispose();
        latest = pixels.Encode(Compression) ?? throw new IOException("A picture could not be compressed.");
    }

    void RepeatPicture(AviWriter writer, int untilCount)
    {
        while (writer.pictureCount < untilCount)
            writer.AddPicture(latest!.Span);
    }

    void AddSound(AviWriter writer, List<short> sound, int tolerance)
    {
        var due = (int)(writer.pictureCount / format.frameRate * AudioOutput.SampleRate) - writer.soundFrameCount;
        var heard = sound.Count / AudioOutput.Channels;
        var frames = Math.Abs(heard - due) <= tolerance ? heard : Math.Max(0, due);
        while (sound.Count < frames * AudioOutput.Channels)
            sound.Add(0);
        writer.AddSound(CollectionsMarshal.AsSpan(sound)[..(frames * AudioOutput.Channels)]);
    }
}

/// <summary>A picture, its place in the film, and the sound that was heard since the one before.</summary>
sealed class Shot
{
    public Shot(VideoFormat format)
    {
        picture = new SKBitmap(format.width, format.height, SKColorType.Rgba8888, SKAlphaType.Premul);
        picture.Erase(FrameGrabber.Matte);
    }

    public SKBitmap picture { get; }
    public int number { get; set; }
    public List<short> sound { get; set; } = [];
}
