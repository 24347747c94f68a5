namespace Tervanholt.Engine.Tests;

/// <summary>
/// A chain of things whose smooth edges step from where a clip starts, each overlapping the next, one end of it
/// changed: the area repainted takes in the whole chain, however long, and the frame is the frame painted whole.
/// </summary>
public sealed class ChainedEdgesTests : RepaintedAgainstWhole
{
    const int Trials = 40;
    const int MostLinks = 14;

    readonly List<LineRenderer> lines = [];
    // Blended otherwise than plainly, so drawn by the library rather than sampled by the engine.
    readonly List<SpriteRenderer> pictures = [];
    readonly List<(Label label, UIRect rect)> outlines = [];

    public ChainedEdgesTests()
    {
        new SceneObject { new Camera { orthographicSize = Height / 200f, backgroundColor = Color.White } }.Place();
        var multiply = new Material { blend = BlendMode.Multiply };
        var canvas = new SceneObject { UIRect.Fill(), new Canvas { referenceSize = new Vector2(Width, Height) } };
        for (var i = 0; i < MostLinks; i++)
        {
            var line = new LineRenderer { useWorldSpace = true, enabled = false };
            new SceneObject { line }.Place();
            lines.Add(line);
            var picture = new SpriteRenderer { sprite = QuarteredSprite.Make(40), sharedMaterial = multiply, enabled = false };
            new SceneObject { picture }.Place();
            pictures.Add(picture);
            var rect = UIRect.At(Vector2.Zero, 0, 0, 60, 30);
            var label = new Label { text = "ab", fontSize = 22, outlineWidth = 3, enabled = false };
            canvas.Add(new SceneObject { rect, label });
            outlines.Add((label, rect));
        }

        canvas.Place();
    }

    [Theory, InlineData(1, 1), InlineData(2, 8)]
    public void AChangeAtOneEndOfAChainTakesInAllOfItInOneBandOrInEight(int seed, int bandCount)
    {
        var painter = StartPainting(bandCount);
        var random = new Random(seed);
        var unlike = new List<string>();
        for (var trial = 0; trial < Trials; trial++)
        {
            var (chain, last) = MakeChain(random);
            painter.Repaint(surfaces.keptSurface, holdsLastFrame: false);
            Recolour(last, random);
            painter.Repaint(surfaces.keptSurface);
            painter.Paint(surfaces.wholeSurface.Canvas);
            if (surfaces.Difference() is { } difference)
                unlike.Add($"trial {trial}, {chain}: {difference}");
        }

        Assert.True(unlike.Count == 0, $"{unlike.Count} of {Trials} chains unlike: {string.Join("; ", unlike.Take(3))}");
    }

    // A chain of random length from the bottom left, each link a line, a picture or outlined text from one point to
    // the next. The world's links are drawn in the chain's order, and the overlays after them, so the one drawn last
    // is at the chain's end: changed, it reaches back one link at each step.
    (string chain, Component last) MakeChain(Random random)
    {
        foreach (var line in lines)
            line.enabled = false;
        foreach (var picture in pictures)
            picture.enabled = false;
        foreach (var (label, _) in outlines)
            label.enabled = false;

        var count = random.Next(5, MostLinks + 1);
        var kinds = Enumerable.Range(0, count).Select(_ => random.Next(3)).OrderBy(kind => kind == 2).ToArray();
        var at = new Vector2(60 + random.Next(40), Height - 60 - random.Next(40));
        var names = new List<string>();
        Component last = null!;
        var (usedLines, usedPictures, usedOutlines) = (0, 0, 0);
        for (var i = 0; i < count; i++)
        {
            var step = new Vector2(20 + random.Next(25), -(10 + random.Next(20)));
            var (from, to) = (at, at + step);
            at = to;
            var middle = (from + to) / 2;
            switch (kinds[i])
            {
                case 0:
                    var line = lines[usedLines++];
                    line.points = [World(from), World(to)];
                    line.width = (2 + random.NextSingle() * 10) / 100;
                    line.color = new Color(0.1f, 0.4f + random.NextSingle() * 0.5f, 0.8f, 0.6f + random.NextSingle() * 0.4f);
                    line.enabled = true;
                    last = line;
                    names.Add($"line {from}-{to}");
                    break;
                case 1:
                    var picture = pictures[usedPictures++];
                    picture.sceneObject.position = new Vector3(World(middle), 0);
                    picture.sceneObject.localScale = new Vector3(new Vector2(0.9f + random.NextSingle() * 0.6f), 1);
                    picture.color = Color.White;
                    picture.enabled = true;
                    last = picture;
                    names.Add($"picture at {middle}");
                    break;
                default:
                    var (label, rect) = outlines[usedOutlines++];
                    rect.anchoredPosition = new Vector2(middle.X, Height - middle.Y);
                    label.outlineColor = new Color(0.2f, 0.3f, 0.9f);
                    label.enabled = true;
                    last = label;
                    names.Add($"outline at {middle}");
                    break;
            }
        }

        return (string.Join(", ", names), last);
    }

    static Vector2 World(Vector2 pixels) => new((pixels.X - Width / 2f) / 100, (Height / 2f - pixels.Y) / 100);

    static void Recolour(Component thing, Random random)
    {
        var colour = new Color(random.NextSingle(), random.NextSingle() * 0.5f, random.NextSingle(), 1);
        switch (thing)
        {
            case LineRenderer line:
                line.color = colour;
                break;
            case SpriteRenderer picture:
                picture.color = colour;
                break;
            case Label label:
                label.outlineColor = colour;
                break;
        }
    }
}
