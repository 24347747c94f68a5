/*
 * Tests written scores in two ways: by rendering one and measuring its pitch, and by building
 * folders that contain a mistake and reading the errors. Write puts sources below a temporary
 * folder, and RunBuild then runs the sound step and the check of sound names over it. The test
 * framework makes a new instance for each case, so every case has its own folder, which Dispose
 * deletes.
 */
namespace Tervanholt.ContentBuild.Tests;

public sealed class ScoreTests : IDisposable
{
    const string Tune = "tune T tempo=120 bars=2\n";

    readonly string root = Directory.CreateTempSubdirectory("tervanholt-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// A beat lasts 0.5 seconds at tempo 120. The case at 0.55 hears the held a4, and those from
    /// 2.05 to 3.05 hear chord degrees, placed at or above the base a4: 1 and 3 of Bbm are 466.2
    /// and 554.4, and 5 of C is the g at 784. The written d4 stays below the base.
    /// </summary>
    [Theory]
    [InlineData(0.05, 440.0)]
    [InlineData(0.55, 440.0)]
    [InlineData(1.55, 554.4)]
    [InlineData(2.05, 466.2)]
    [InlineData(2.55, 554.4)]
    [InlineData(3.05, 784.0)]
    [InlineData(3.55, 293.7)]
    public void NotesHoldsAndChordDegreesSoundWhenAndAsWritten(double start, double frequency)
    {
        var (_, score) = ScoreReader.Read("""
            tune T tempo=120 bars=2 room=0  # a remark
            chords
              F | Bbm C
            part whistle base=a4
              a4 - . c#5 | 1 3 5 d4
            """).Single();

        var heard = Mixdown.Render(score)[0][Signal.Samples(start + 0.05)..Signal.Samples(start + 0.45)];

        // Counts upward zero crossings, one to a wave: 440 Hz gives 176 in 0.4 seconds. One
        // crossing more or less shifts the result by 2.5 Hz, which the tolerance of 4 allows.
        var waves = heard.Zip(heard.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);
        Assert.Equal(frequency, waves / 0.4, tolerance: 4);
    }

    /// <summary>
    /// Blank lines count in line numbers. A fault of a whole part or sound, such as too many bars
    /// or no notes, is reported at its heading, and a bad note or step at its own line.
    /// </summary>
    [Theory]
    [InlineData("effect E\n  0 kazoo 1 c4", "line 2: there is no voice 'kazoo'")]
    [InlineData("effect E\n\n  0 bell 1 h4", "line 3: 'h4' is not a note")]
    [InlineData("effect E\n  0 bell long c4", "line 2: 'long' is not a number")]
    [InlineData("effect E levle=3\n  0 bell 1 c4", "line 1: there is no option 'levle'")]
    [InlineData("effect E", "line 1: 'E' has no notes")]
    [InlineData("effect E\n  0 bell 1 c4\neffect E\n  0 bell 1 c4", "line 3: there is another sound named 'E'")]
    [InlineData(Tune + "part bell\n  c4 d4 e4", "line 3: a bar of 4 beats cannot have 3 steps")]
    [InlineData(Tune + "part bell\n  c4 | d4 | e4", "line 2: 3 written bars do not fill the 2")]
    [InlineData(Tune + "part bell bars=2-3\n  c4", "line 2: '3' is not a number from 2 to 2")]
    [InlineData(Tune + "part bell\n  x", "line 3: 'x' needs the chords")]
    [InlineData(Tune + "chords\n  Cwild", "line 3: 'Cwild' is not a chord")]
    public void AMistakeFailsTheBuildWithItsFileAndLine(string score, string reason)
    {
        Write("assets/sound/bad.score", score);

        Assert.Contains($"bad.score : error : {reason}", Assert.Single(RunBuild()));
    }

    [Fact]
    public void ASoundThatIsNamedWithoutAScoreFailsTheBuild()
    {
        Write("assets/sound/toys.score", "effect Toot\n  0 reed 0.1 c5");
        // "Toot" exists only as an effect, so naming it as music must fail while naming it as an
        // effect passes.
        Write("src/content/Toys.cs", """
            Sound.Player("Toot", "Parp");
            Sound.Music("Toot");
            Item("drum").Sounds("Bong");
            """);
        AudioClip.Named("SoundEffects/Bong");

        var errors = RunBuild();

        Assert.Contains(errors, error => error.Contains("line 1: there is no sound 'SoundEffects/Parp'"));
        Assert.Contains(errors, error => error.Contains("'Music/Toot'"));
        Assert.Contains(errors, error => error.Contains("line 3: there is no sound 'SoundEffects/Bong'"));
        Assert.DoesNotContain(errors, error => error.Contains("'SoundEffects/Toot'"));
    }

    void Write(string name, string text)
    {
        var path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    IReadOnlyCollection<string> RunBuild()
    {
        // The check gets the same SoundStep that runs before it, so it can compare the names with
        // the sounds of this build.
        var (build, sounds) = (new Build(root), new SoundStep());
        build.Run(sounds, new SoundCheckStep(sounds));
        return build.errors;
    }
}
