/*
 * Splits a line at spaces, keeping plain words in order and putting name=value pairs in a
 * dictionary. Readers take the options they know, which removes them, so that RejectUnreadOptions,
 * called last, can report a leftover as unknown. Failures go through Error, which puts the line
 * number in front.
 */
using System.Globalization;

namespace Tervanholt.ContentBuild;

/// <summary>One line of a score, split into words and <c>name=value</c> options.</summary>
public sealed class ScoreLine
{
    readonly int number;
    readonly Dictionary<string, string> unreadOptions = [];

    public ScoreLine(int number, string text)
    {
        this.number = number;
        isIndented = text.StartsWith(' ');
        // A sharp sign inside a word belongs to a note; only one that starts a word starts a comment.
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#'))
        {
            // Only a word with exactly one equals sign is an option; a=b=c splits into three and
            // stays a word.
            if (word.Split('=') is not [var name, var value])
                words.Add(word);
            else if (!unreadOptions.TryAdd(name, value))
                throw Error($"the option '{name}' is given twice");
        }
    }

    public bool isIndented { get; }

    public List<string> words { get; } = [];

    public ContentException Error(string reason) => new($"line {number}: {reason}");

    public string Word(int index, string meaning) =>
        index < words.Count ? words[index] : throw Error($"{meaning} is missing");

    public Voice VoiceAt(int index) =>
        Voices.byName.GetValueOrDefault(Word(index, "the voice")) ?? throw Error($"there is no voice '{words[index]}'");

    /// <summary>
    /// A second call for the same name gives null, so a caller that needs the value twice has to
    /// keep it.
    /// </summary>
    public string? Option(string name) => unreadOptions.Remove(name, out var value) ? value : null;

    public float? Option(string name, float min, float max) => Option(name) is { } text ? Number(text, min, max) : null;

    /// <summary>
    /// Both bounds are allowed; NaN parses but fails the comparisons, so it is rejected too.
    /// </summary>
    public float Number(string text, float min, float max) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && value >= min && value <= max
            ? value
            : throw Error(FormattableString.Invariant($"'{text}' is not a number from {min} to {max}"));

    public void RejectUnreadOptions()
    {
        if (unreadOptions.Count > 0)
            throw Error($"there is no option '{unreadOptions.Keys.First()}' here");
    }
}
