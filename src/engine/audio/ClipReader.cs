namespace Tervanholt.Engine;

/// <summary>Gives a clip's frames near the playing position, whichever of the two forms its file takes.</summary>
abstract class ClipReader : IDisposable
{
    /// <summary>Whether the clip's beginning can be given. Until then, nothing else may be asked of it.</summary>
    public virtual bool isReady => true;

    /// <summary>How long the clip is, in frames at the output's rate.</summary>
    public abstract int frames { get; }

    /// <summary>
    /// The left and right sample of a frame, or false while it is not decoded yet, which is heard as silence. Frames
    /// are asked for in order, or one frame back.
    /// </summary>
    public abstract bool TryRead(int frame, out Vector2 sample);

    /// <summary>Logs an error and answers null for a missing or damaged file: play goes on without the sound.</summary>
    public static ClipReader? Open(AudioClip clip)
    {
        Stream? stream = null;
        try
        {
            stream = clip.Open();
            return CompressedSound.IsCompressed(stream)
                ? new CompressedReader(stream, clip.ToString(), AudioOutput.decodesAhead)
                : new WaveReader(stream);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            Log.Error($"{clip} cannot be played: {failure.Message}");
            return null;
        }
    }

    public abstract void Dispose();
}
