namespace Tervanholt.Testing;

/// <summary>Keeps the name of every clip that is started, in place of a loudspeaker.</summary>
public sealed class RecordedSound : IDisposable
{
    readonly HashSet<AudioSource> sources = [];

    public RecordedSound() => AudioOutput.started += Record;

    /// <summary>Every clip started so far, oldest first. Clear it to listen afresh.</summary>
    public List<string> played { get; } = [];

    /// <summary>The music and loops that can be heard now. One-shots are only found in <see cref="played"/>.</summary>
    public List<string> playing => [.. sources.Where(IsAudible).Select(source => source.clip!.name).Order()];

    /// <summary>A clip that holds one level throughout, so that what is mixed from it is easy to foresee.</summary>
    public static AudioClip SteadyClip(string name, float seconds = 1, float level = 0.25f) =>
        AudioClip.FromSamples(name, [.. Enumerable.Repeat(level, (int)(seconds * AudioOutput.SampleRate))]);

    public void Dispose() => AudioOutput.started -= Record;

    static bool IsAudible(AudioSource source) =>
        source is { isPlaying: true, volume: > 0, output: null or { decibels: > AudioGroup.SilentDecibels } };

    void Record(AudioSource source, AudioClip clip)
    {
        sources.Add(source);
        played.Add(clip.name);
    }
}
