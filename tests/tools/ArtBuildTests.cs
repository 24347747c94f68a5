/*
 * Checks the art build from end to end: SVG text is written below the host's data folder, built,
 * then looked up by name, measured or photographed. The constructor starts a headless host and
 * places a camera, Draw and Write add source files, RunBuild makes a fresh build and returns its
 * errors, and Picture samples what is drawn. Sources must be written before RunBuild, and sprites
 * shown only after it. CopyStep stands apart from art and counts which sources a repeated build
 * makes again.
 */
namespace Tervanholt.ContentBuild.Tests;

/// <summary>
/// Builds small art folders and draws the result. Sprites are shared by name, so each test has its own.
/// </summary>
public sealed class ArtBuildTests : IDisposable
{
    const string Square = """<rect width="100" height="100" fill="red"/>""";

    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Set up by a field initialiser, which runs before the constructor body, so the engine is
    /// there when the camera is placed.
    /// </summary>
    readonly HeadlessHost host = new(width: 400, height: 400);

    /// <summary>
    /// Size 2 on a 400 pixel screen gives a view 4 units high, so 100 pixels to the unit. The
    /// sample points in the tests rely on this.
    /// </summary>
    public ArtBuildTests() =>
        new SceneObject { new Camera { orthographicSize = 2, backgroundColor = Color.Black } }.Place();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PartsAreTrimmedAndKeepTheirPlaceUnlessTheyHaveTheirOwnPivot()
    {
        // The door is hidden in the drawing by display="none", yet must still become a part that
        // can be drawn. Its use element shifts the box to x from -20 to 40.
        Draw("kitchen/fridge", """viewBox="-50 -120 100 124" """, """
            <g data-part="body"><rect id="box" x="-40" y="-100" width="60" height="100" fill="red"/></g>
            <g data-part="door" data-pivot="-20 -10" display="none"><use href="#box" x="20"/></g>
            """);
        Assert.Empty(RunBuild());

        var fridge = Sprite.Named("kitchen/fridge");
        // The SVG origin becomes the pivot, measured from the bottom left: 50 from the left edge
        // at -50, and 4 above the bottom edge at y = 4.
        Assert.Equal((new Vector2(100, 124), new Vector2(50, 4)), (fridge.size, fridge.pivot));
        Assert.Equal(new Rect(-0.4f, 0, 0.6f, 1), fridge.Part("body").bounds);
        // Bounds are relative to the part's own pivot, at 100 drawing units to the world unit with
        // y turned upwards. The door's left edge is on its pivot at -20, giving 0, and its bottom
        // is 10 units below the pivot at -10, giving -0.1.
        Assert.Equal(new Rect(0, -0.1f, 0.6f, 1), fridge.Part("door").bounds);
        // A sheet may name a drawing, and then holds its parts, or a folder, and then holds its
        // drawings.
        Assert.Equal(["body", "door"], new SpriteSheet("kitchen/fridge").sprites.Keys);
        Assert.Same(fridge, new SpriteSheet("kitchen").sprites["fridge"]);

        new SceneObject { new SpriteRenderer { sprite = fridge.Part("door") } }.Place();
        Assert.Equal(Red, Picture.Take().AtWorld(0.55f, 0.85f));
    }

    [Fact]
    public void ASlicedSpriteKeepsItsBorderAndTilesLeaveNoSeams()
    {
        Draw("panel", """viewBox="-20 -20 40 40" data-slice="10 10 10 10" """, """
            <rect x="-20" y="-20" width="40" height="40" fill="red"/><path d="M-10-20h30v30h-30z" fill="blue"/>
            """);
        Draw("tile", """viewBox="0 0 37.5 41" """, Square);
        Assert.Empty(RunBuild());

        var renderer = new SpriteRenderer { sprite = "panel", drawMode = SpriteDrawMode.Sliced, size = new(3, 2) };
        new SceneObject { renderer }.Place();
        var picture = Picture.Take();
        // The 3 units span -1.5 to 1.5, and the red border keeps its 10 units, so it ends at -1.4.
        // Plain stretching would widen it to a quarter of the width, or 0.75, and make -1.3 red
        // too.
        Assert.Equal([Red, Blue], new[] { picture.AtWorld(-1.43f, 0), picture.AtWorld(-1.3f, 0) });
        Assert.Equal([Red, Blue], new[] { picture.AtWorld(0, -0.93f), picture.AtWorld(0, 0.93f) });

        (renderer.sprite, renderer.drawMode, renderer.size) = ("tile", SpriteDrawMode.Tiled, new Vector2(20));
        // The odd offset and scale put tile edges between pixels: a tile is 37.5 * 0.77 = 28.875
        // pixels wide. A seam would let the black background through and add a second colour.
        renderer.sceneObject.At(-5.123f, 5.456f).Scaled(0.77f);
        Assert.Equal(1, Picture.Take().CountColors());
    }

    [Fact]
    public void ArtIsSharpWhenEnlargedAndSmoothWhenShrunk()
    {
        var stripes = Enumerable.Range(0, 50).Select(i => $"""<rect x="{2 * i}" width="1" height="100" fill="red"/>""");
        Draw("stripes", """viewBox="0 0 100 100" """, string.Concat(stripes));
        Assert.Empty(RunBuild());

        var shown = new SceneObject { new SpriteRenderer { sprite = "stripes" } }.Scaled(3).Place();
        // A stripe is now 3 pixels wide, so sharp edges leave just red and black, while blurred
        // ones would add shades between.
        Assert.Equal(2, Picture.Take().CountColors());

        shown.Scaled(0.17f);
        var picture = Picture.Take();
        // Each pixel now covers about as much stripe as gap, so averaging gives a red near 127.
        // Taking one nearest point instead would give 0 or 255.
        Assert.All(Enumerable.Range(2, 13), x => Assert.InRange(picture.AtWorld(x / 100f, -0.08f).r, 80, 175));
    }

    [Theory]
    [InlineData("", Square, "needs a viewBox")]
    [InlineData("""viewBox="0 0 9 nine" """, Square, "must be 4 numbers")]
    [InlineData("""viewBox="0 0 9 9" data-slice="5 0 5 0" """, Square, "larger than the drawing")]
    [InlineData("""viewBox="0 0 9 9" """, "<g>", "Line 1")]
    [InlineData("""viewBox="0 0 9 9" """, "<text>a</text>", "<text> is not allowed")]
    [InlineData("""viewBox="0 0 9 9" """, """<rect fill="url(#sky)"/>""", "Nothing has the id")]
    [InlineData("""viewBox="0 0 9 9" """, """<g data-part="lid"/>""", "\"bad#lid\" draws nothing")]
    [InlineData("""viewBox="0 0 9 9" """, """<g><g data-part="lid"/></g>""", "child of the root")]
    public void AFaultIsReportedWithItsFileUntilItIsMended(string attributes, string body, string reason)
    {
        var file = Draw("bad", attributes, body);

        // The second run, with nothing changed, must report the fault again: a failed source may
        // not count as up to date.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var error = Assert.Single(RunBuild());
            Assert.StartsWith($"{file} : error : ", error);
            Assert.Contains(reason, error);
        }

        Draw("bad", """viewBox="0 0 9 9" """, Square);
        Assert.Empty(RunBuild());
    }

    [Fact]
    public void ATemplateThatNamesAMissingSpriteFailsTheBuild()
    {
        Draw("toys/ball", """viewBox="0 0 9 9" """, Square);
        var source = Write("src/content/Toys.cs", """Item("ball"), Item("kite")""");

        // The check runs after the art step, so "toys/ball" exists by then and only "toys/kite" is
        // missing. The error has to point at the source that names the item, not at an art file.
        var errors = RunBuild(new TemplateCheckStep(() =>
        {
            Catalogue.Add("ball", () => new SpriteRenderer { sprite = "toys/ball" });
            Catalogue.Add("kite", () => new SpriteRenderer { sprite = "toys/kite" });
        }));

        Assert.Contains($"{source} : error : There is no sprite \"toys/kite\" in assets/art.", errors);
        Assert.DoesNotContain(errors, error => error.Contains("toys/ball"));
    }

    [Fact]
    public void OnlyWhatChangedIsMadeAgainAndWhatIsGoneLeavesTheOutput()
    {
        var step = new CopyStep();
        var (first, second) = (Write("assets/a.txt", "1"), Write("assets/b.txt", "2"));
        RunBuild(step);
        // The new text gets a time a day in the past, so a build that only looked for sources
        // newer than their output would miss it.
        File.SetLastWriteTimeUtc(Write("assets/b.txt", "3"), DateTime.UtcNow.AddDays(-1));
        RunBuild(step);
        File.Delete(first);
        RunBuild(step);

        // One step serves all three builds, so its list adds up: both files, then b.txt for its
        // new text, then nothing for the deletion.
        Assert.Equal([first, second, second], step.copied);
        var outputs = Directory.GetFiles(new Build(host.dataFolder).outputFolder, "*.txt");
        Assert.Equal("3", File.ReadAllText(Assert.Single(outputs)));
    }

    string Draw(string name, string attributes, string body) =>
        Write($"assets/art/{name}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{body}</svg>""");

    /// <summary>
    /// Returns the full path, which tests compare with the paths at the start of errors.
    /// </summary>
    string Write(string path, string text)
    {
        var file = Path.GetFullPath(path, host.dataFolder);
        DataFolder.Write(file, text);
        return file;
    }

    /// <summary>
    /// Each call makes a new Build on the same folder, as separate runs of the tool would. Art
    /// comes first because later steps may look up sprites.
    /// </summary>
    IReadOnlyCollection<string> RunBuild(params IContentStep[] laterSteps)
    {
        var build = new Build(host.dataFolder);
        build.Run([new ArtStep(), .. laterSteps]);
        return build.errors;
    }

    sealed class CopyStep : IContentStep
    {
        public List<string> copied { get; } = [];

        public void Run(Build build)
        {
            foreach (var file in build.Sources("assets", "*.txt"))
                build.Produce(Path.GetFileName(file), [file], () => Copy(file));
        }

        /// <summary>
        /// Runs only when Produce calls for the bytes, so the list shows what was really made, not
        /// what was merely offered.
        /// </summary>
        byte[] Copy(string file)
        {
            copied.Add(file);
            return File.ReadAllBytes(file);
        }
    }
}
