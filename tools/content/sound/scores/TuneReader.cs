/*
 * Reads the timing from the heading when constructed, then walks the unindented titles in Read,
 * collecting chords and turning parts into layers. A part's bars are unrolled over the tune into
 * steps timed in beats, holds are merged and rests dropped, and the rest become notes timed in
 * seconds. The chord list is shared by the parts and grows as lines are read, so chords have to
 * stand above the parts that use them. Make a new reader for each tune.
 */
namespace Tervanholt.ContentBuild;

/// <summary>Reads one tune: its chords, and the parts that play bars of notes over them.</summary>
sealed class TuneReader(ScoreLine heading)
{
    const string Hold = "-";
    const string Rest = ".";
    const float StrumSeconds = 0.009f;
    const float OffBeatStrength = 0.8f;
    const float BeatStrength = 0.9f;

    readonly float tempo = heading.Option("tempo", 30, 300) ?? throw heading.Error("the tempo is missing");
    readonly int barCount = (int)(heading.Option("bars", 1, 200) ?? throw heading.Error("the bars are missing"));
    readonly int beats = (int)(heading.Option("beats", 2, 12) ?? 4);
    /// <summary>
    /// Used by SecondsAt, which moves only what lies between whole beats. At tempo 120 and swing
    /// 0.2, beat 0.5 becomes 0.6 and sounds at 0.3 seconds instead of 0.25, while beat 1 stays at
    /// 0.5.
    /// </summary>
    readonly float swing = heading.Option("swing", 0, 0.5f) ?? 0;
    readonly List<Chord[]> chords = [];

    public Score Read(string name, List<ScoreLine> lines)
    {
        var layers = new List<Layer>();
        var waiting = new List<ScoreLine>();
        foreach (var (title, body) in ScoreReader.Sections(lines, line => !line.isIndented))
        {
            if (title.words[0] == "chords")
            {
                chords.AddRange(ReadBars(body).Select(ReadChords));
                continue;
            }

            // Parts that follow each other directly play the same bars.
            waiting.Add(title.words[0] == "part" ? title : throw title.Error("expected 'chords' or 'part'"));
            if (body.Count == 0)
                continue;
            // AddRange reads the parts at once, so they see the chords written so far and the
            // waiting list can be cleared afterwards.
            layers.AddRange(waiting.Select(part => ReadPart(part, ReadBars(body))));
            waiting.Clear();
        }
        if (waiting.Count > 0)
            throw waiting[0].Error("this part has no bars");

        return new Score(name, layers)
        {
            isMusic = true,
            loops = heading.words[0] == "tune",
            seconds = SecondsAt(barCount * beats),
            room = heading.Option("room", 0, 1) ?? 0.25f,
        };
    }

    List<Bar> ReadBars(List<ScoreLine> lines) =>
        [.. lines.SelectMany(line => string.Join(' ', line.words).Split('|').Select(text => ReadBar(line, text)))];

    Bar ReadBar(ScoreLine line, string text)
    {
        var steps = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Steps must divide the beats or be a multiple of them: with 4 beats, 1, 2, 4, 8 or 12
        // steps fit, but 3 or 6 do not. The test for zero comes first, as it also prevents a
        // division by zero; an empty bar, such as one after a closing bar sign, ends there.
        if (steps.Length == 0 || (steps.Length % beats != 0 && beats % steps.Length != 0))
            throw line.Error($"a bar of {beats} beats cannot have {steps.Length} steps");
        return new Bar(line, steps);
    }

    static Chord[] ReadChords(Bar bar) => [.. bar.steps.Select(symbol => Chord.Parse(symbol, bar.line))];

    Layer ReadPart(ScoreLine part, List<Bar> pattern)
    {
        var layer = new Layer(part.VoiceAt(1), part.Option("level", -40, 12) ?? 0, part.Option("pan", -1, 1) ?? 0);
        var lowest = Pitches.ParseOne(part.Option("base") ?? "c4", part);
        // Added after the chord notes have been folded into the octave above the base, so it moves
        // the whole voicing without rearranging it.
        var shift = part.Option("shift", -36, 36) ?? 0;
        foreach (var step in Sounded(Unroll(part, pattern)))
        {
            var start = SecondsAt(step.start);
            // Rounded, so that notes of one length are equal and the voice renders them once.
            var seconds = (float)Math.Round(SecondsAt(step.end) - start, 3);
            foreach (var glide in PitchesOf(step, lowest))
            {
                layer.Add(start, new Note([.. glide.Select(pitch => pitch + shift)], seconds), StrengthAt(step.start));
                // Later notes of a chord start 9 ms apart but keep the same length, so they also
                // end later.
                start += StrumSeconds;
            }
        }
        return layer.isEmpty ? throw part.Error("this part has no notes") : layer;
    }

    /// <summary>The pattern, repeated over the bars in which the part plays.</summary>
    IEnumerable<Step> Unroll(ScoreLine part, List<Bar> pattern)
    {
        // Bars are written from 1 and counted from 0 here: 1-4,9 gives 0, 1, 2, 3 and 8.
        var ranges = part.Option("bars")?.Split(',').SelectMany(range => ReadRange(part, range));
        var numbers = (ranges ?? Enumerable.Range(0, barCount)).ToList();
        if (numbers.Count % pattern.Count != 0)
            throw part.Error($"{pattern.Count} written bars do not fill the {numbers.Count} that this part plays");

        // The pattern follows the position in the list, not the bar number, so a part that enters
        // at bar 6 still begins with its first written bar.
        return numbers.SelectMany((number, index) => pattern[index % pattern.Count].StepsAt(number, beats));
    }

    IEnumerable<int> ReadRange(ScoreLine part, string range)
    {
        // A single number is both first and last. The first end is the lower bound for the second,
        // so a backward range is an error.
        var ends = range.Split('-', 2);
        var first = (int)part.Number(ends[0], 1, barCount);
        var last = (int)part.Number(ends[^1], first, barCount);
        return Enumerable.Range(first - 1, last - first + 1);
    }

    /// <summary>Joins each hold to the step before it and drops the rests.</summary>
    static IEnumerable<Step> Sounded(IEnumerable<Step> steps)
    {
        var joined = new List<Step>();
        foreach (var step in steps)
        {
            // With one step to a beat, "c4 - . -" gives c4 from 0 to 2 and a rest from 2 to 4.
            // Rests stay in the list until the end so that a hold after one lengthens the rest,
            // not the note before it. A hold may cross a bar line, but not a gap between played
            // bars.
            if (step.word != Hold)
                joined.Add(step);
            else if (joined.Count > 0 && joined[^1].end == step.start)
                joined[^1] = joined[^1] with { end = step.end };
            else
                throw step.line.Error("there is no note here to hold");
        }
        return joined.Where(step => step.word != Rest);
    }

    IEnumerable<float[]> PitchesOf(Step step, int lowest)
    {
        if (step.word == "o")
            return [[lowest]];
        if (step.word == "x")
            return ChordAt(step).Voicing(lowest).Select(pitch => new float[] { pitch });
        // A number that is no known degree falls through to Pitches.Parse, which reports it as not
        // a note.
        if (char.IsAsciiDigit(step.word[0]) && ChordAt(step).Degree(step.word, lowest) is { } degree)
            return [[degree]];
        return Pitches.Parse(step.word, step.line);
    }

    Chord ChordAt(Step step)
    {
        if (chords.Count == 0)
            throw step.line.Error($"'{step.word}' needs the chords to be written first");

        // The chord bars repeat through the tune, and the chords of a bar share it evenly. With 4
        // beats and 2 chords in the bar, a step at beat 11 is 3 beats into bar 2, and 3 * 2 / 4
        // cuts down to index 1.
        var bar = chords[(int)(step.start / beats) % chords.Count];
        return bar[(int)(step.start % beats * bar.Length / beats)];
    }

    /// <summary>Swing lengthens the first half of each beat at the cost of the second.</summary>
    double SecondsAt(double beat) => (beat + swing * (0.5 - Math.Abs(beat % 1 - 0.5))) * 60 / tempo;

    float StrengthAt(double beat) => beat % beats == 0 ? 1 : beat % 1 == 0 ? BeatStrength : OffBeatStrength;

    /// <summary>A written bar, whose steps share its length evenly.</summary>
    sealed record Bar(ScoreLine line, string[] steps)
    {
        public IEnumerable<Step> StepsAt(int number, int beats)
        {
            // The step after the last lands exactly on the next bar's first beat, which Sounded
            // needs when it compares an end with a start.
            double BeatOf(int step) => number * beats + (double)(step * beats) / steps.Length;
            return steps.Select((word, index) => new Step(line, word, BeatOf(index), BeatOf(index + 1)));
        }
    }

    /// <summary>A word of a bar, with the beats of the tune at which it starts and ends.</summary>
    sealed record Step(ScoreLine line, string word, double start, double end);
}
