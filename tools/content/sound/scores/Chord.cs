namespace Tervanholt.ContentBuild;

/// <summary>A chord symbol such as <c>F#m7</c>, from which the accompanying parts take their notes.</summary>
public sealed class Chord(int root, int[] intervals)
{
    static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public static Chord Parse(string symbol, ScoreLine line) =>
        Pitches.TryReadLetter(symbol, out var root, out var kind) && Kinds.TryGetValue(kind, out var intervals)
            ? new Chord(root, intervals)
            : throw line.Error($"'{symbol}' is not a chord");

    /// <summary>Every note within one octave, so that one chord moves to the next by small steps.</summary>
    public IEnumerable<int> Voicing(int lowest) =>
        intervals.Select(interval => Pitches.Above(lowest, root + interval)).Order();

    /// <summary>The root, third, fifth, octave or tenth; none for any other word.</summary>
    public int? Degree(string degree, int lowest) => Pitches.Above(lowest, root) + degree switch
    {
        "1" => 0,
        "3" => intervals[1],
        "5" => intervals[2],
        "8" => Pitches.Octave,
        "10" => Pitches.Octave + intervals[1],
        _ => (int?)null,
    };
}
