namespace Tervanholt.ContentBuild;

/// <summary>Reads note names such as <c>f#5</c> as semitones, with c4 at 60.</summary>
public static class Pitches
{
    public const int Octave = 12;

    const string Letters = "c d ef g a b";

    /// <summary>Notes joined by + sound together; those joined by &gt; are one note that glides.</summary>
    public static IEnumerable<float[]> Parse(string word, ScoreLine line) =>
        word.Split('+').Select(glide => glide.Split('>').Select(name => (float)ParseOne(name, line)).ToArray());

    public static int ParseOne(string name, ScoreLine line) =>
        TryReadLetter(name, out var semitone, out var rest) && rest is [>= '0' and <= '9' and var octave]
            ? semitone + (octave - '0' + 1) * Octave
            : throw line.Error($"'{name}' is not a note");

    /// <summary>Reads a letter and its sharp or flat as semitones above c.</summary>
    public static bool TryReadLetter(string text, out int semitone, out string rest)
    {
        semitone = text.Length > 0 ? Letters.IndexOf(char.ToLowerInvariant(text[0])) : -1;
        rest = "";
        if (semitone < 0)
            return false;

        var accidental = text is [_, '#', ..] ? 1 : text is [_, 'b', ..] ? -1 : 0;
        semitone += accidental;
        rest = text[(accidental == 0 ? 1 : 2)..];
        return true;
    }

    /// <summary>The same note in the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Above(int lowest, int pitch) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;
}
