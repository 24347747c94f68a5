/*
 * Cuts a text into sections at the headings and turns each section into a score. Effects are read
 * here, one layer to a line, while tunes and jingles go to a new TuneReader, which uses Sections
 * again for its own parts. Both take options off the shared ScoreLine objects, and the check for
 * unread ones follows once every score is complete.
 */
namespace Tervanholt.ContentBuild;

/// <summary>Reads the tunes and effects of a score file. The format is described in docs/sound.md.</summary>
public static class ScoreReader
{
    /// <summary>Each score in the text, with the line that names it.</summary>
    public static List<(ScoreLine heading, Score score)> Read(string text)
    {
        // Numbered before empty lines are dropped, so errors name the true line. The list keeps
        // one ScoreLine per line; a lazy query would parse again and bring back options already
        // read.
        var lines = text.ReplaceLineEndings("\n").Split('\n')
            .Select((line, index) => new ScoreLine(index + 1, line))
            .Where(line => line.words.Count > 0)
            .ToList();
        // ToList makes the reading happen now; left lazy, it would run after the check below,
        // which would then reject valid options.
        var scores = Sections(lines, line => line.words[0] is "tune" or "jingle" or "effect")
            .Select(section => (section.heading, ReadScore(section.heading, section.body)))
            .ToList();
        lines.ForEach(line => line.RejectUnreadOptions());
        return scores;
    }

    /// <summary>Splits lines into headings, each with the lines that follow it.</summary>
    internal static List<(ScoreLine heading, List<ScoreLine> body)> Sections(
        List<ScoreLine> lines, Func<ScoreLine, bool> isHeading)
    {
        var sections = new List<(ScoreLine heading, List<ScoreLine> body)>();
        foreach (var line in lines)
        {
            if (isHeading(line))
                sections.Add((line, []));
            else if (sections.Count > 0)
                sections[^1].body.Add(line);
            else
                throw line.Error("this line comes before any heading");
        }
        return sections;
    }

    static Score ReadScore(ScoreLine heading, List<ScoreLine> body)
    {
        var name = heading.Word(1, "the name");
        if (!name.All(char.IsAsciiLetterOrDigit))
            throw heading.Error("a name is made of letters and digits");

        var score = heading.words[0] == "effect"
            ? ReadEffect(name, heading, body)
            : new TuneReader(heading).Read(name, body);
        return score.layers.Count > 0 ? score : throw heading.Error($"'{name}' has no notes");
    }

    static Score ReadEffect(string name, ScoreLine heading, List<ScoreLine> body)
    {
        // The loop option gives both the looping and the fixed length; without it the length stays
        // null and the mixdown works it out from the layers.
        var loop = heading.Option("loop", 0.1f, 30);
        return new Score(name, [.. body.Select(ReadEffectLayer)])
        {
            loops = loop is not null,
            seconds = loop,
            level = heading.Option("level", -30, 6) ?? 0,
            room = heading.Option("room", 0, 1) ?? 0,
        };
    }

    static Layer ReadEffectLayer(ScoreLine line)
    {
        var start = line.Number(line.words[0], 0, 30);
        var layer = new Layer(line.VoiceAt(1), line.Option("level", -40, 12) ?? 0);
        var seconds = line.Number(line.Word(2, "the length"), 0.01f, 30);
        var every = line.Option("every", 0, 30) ?? seconds;
        var wobble = line.Option("wobble", 0, 12) ?? 0;
        var times = (int)(line.Option("times", 1, 100) ?? 1);

        // The start moves on once per word, not per note, so notes joined by + begin together.
        // With start 0, every=0.5 and times=2, the words c4 e4 start at 0, 0.5, 1 and 1.5.
        foreach (var word in Enumerable.Repeat(line.words.Skip(3), times).SelectMany(words => words))
        {
            foreach (var glide in Pitches.Parse(word, line))
                layer.Add(start, new Note(glide, seconds, wobble));
            start += every;
        }
        return layer.isEmpty ? throw line.Error("the notes are missing") : layer;
    }
}
