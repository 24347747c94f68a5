using Tervanholt.Content;

namespace Tervanholt.ContentBuild;

/// <summary>One tune or effect as it was written down, ready to be mixed.</summary>
public sealed record Score(string name, IReadOnlyList<Layer> layers)
{
    public bool isMusic { get; init; }

    public bool loops { get; init; }

    /// <summary>The fixed length, or none for a sound that lasts until it has rung out.</summary>
    public double? seconds { get; init; }

    /// <summary>Decibels above or below the usual loudness of an effect.</summary>
    public float level { get; init; }

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public float room { get; init; }

    public string resourcePath => PathOf(name, isMusic);

    public static string PathOf(string name, bool isMusic) =>
        (isMusic ? Sound.MusicPath : GameAudio.settings.soundEffectsPath) + name;
}
