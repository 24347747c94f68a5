/*
 * Works out the frequency of a note at any moment from its glide, wobble and bend, and compares
 * notes by content so that Layer can group equal ones and play each sound once.
 */
namespace Tervanholt.ContentBuild;

/// <summary>A note that glides through its pitches (in semitones, c4 = 60) and may wobble round them.</summary>
public sealed record Note(float[] pitches, float seconds, float wobble = 0)
{
    const float ConcertPitch = 69;
    const float ConcertFrequency = 440;
    const float WobblesPerSecond = 11;

    public float highestFrequency => FrequencyOf(pitches.Max() + wobble);

    public float FrequencyAt(float time, float bend = 0) =>
        FrequencyOf(Signal.Along(pitches, time / seconds) + wobble * Signal.Sine(time * WobblesPerSecond) + bend);

    /// <summary>
    /// The pitches are compared one by one because a record would otherwise compare the arrays by
    /// reference.
    /// </summary>
    public bool Equals(Note? other) =>
        other is not null && (seconds, wobble) == (other.seconds, other.wobble) && pitches.SequenceEqual(other.pitches);

    /// <summary>
    /// Leaves out wobble and later pitches; notes that differ only there share a hash, and Equals
    /// tells them apart.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(pitches[0], seconds);

    static float FrequencyOf(float pitch) => ConcertFrequency * MathF.Pow(2, (pitch - ConcertPitch) / 12);
}
