/*
 * Builds a scene of sprites, lines, world text and an outlined label, repaints it over the last
 * frame on a kept surface, paints the same state whole on a second surface, and compares the two
 * after each frame. The constructor lays out the scene and gathers in things what the random
 * changes may pick from; Change and Rewrite then alter it between frames. Both tests start their
 * painter through the base class, which holds the surfaces and bands and disposes of them. One
 * test runs long seeded series of changes; the other makes a band throw and checks the frames that
 * follow.
 */
using SkiaSharp;

namespace Tervanholt.Engine.Tests;

/// <summary>
/// Frame after frame of random changes, each frame painted over the one before, in one band or in eight, is to the bit
/// the frame painted whole on one core: on a surface whose colours lie as the pictures' do, or the other way round.
/// </summary>
public sealed class RepaintedFramesTests : RepaintedAgainstWhole
{
    /// <summary>
    /// With stretches of 60, this gives six full stretches and 40 frames of a seventh, so the busy
    /// thing is picked seven times, at frames 0, 60 and so on to 360.
    /// </summary>
    const int Frames = 400;
    const int Stretch = 60;

    readonly List<SpriteRenderer> sprites = [];
    readonly List<LineRenderer> lines = [];
    /// <summary>
    /// What a change may be aimed at: five sprites, four lines and the world text. The label on the
    /// canvas is left out, since Change alters it directly whichever thing was picked.
    /// </summary>
    readonly List<Renderer> things = [];
    readonly Texture written = new(48, 40);
    readonly TextRenderer words = new() { text = "abc", color = Color.Black, size = new Vector2(300, 80) };
    readonly Label label = new() { text = "Hello", outlineColor = new Color(0.2f, 0.3f, 0.9f), outlineWidth = 3 };

    public RepaintedFramesTests()
    {
        // A size of 2.4 shows 4.8 units over 480 pixels, so one unit is 100 pixels and a move of
        // 0.01 is one pixel.
        new SceneObject { new Camera { orthographicSize = Height / 200f, backgroundColor = Color.White } }.Place();
        for (var i = 0; i < 4; i++)
        {
            // Opaque and see-through sprites take turns, so that what lies beneath some of them
            // shows in the pixels compared.
            var sprite = new SpriteRenderer
            {
                sprite = QuarteredSprite.Make(100),
                color = new Color(1, 1, 1, i % 2 == 0 ? 1 : 0.6f),
            };
            new SceneObject { sprite }.At(-2 + i * 1.2f, (i % 2) - 0.5f).Place();
            sprites.Add(sprite);
        }

        var ownPicture = new SpriteRenderer { sprite = written.sprite };
        new SceneObject { ownPicture }.At(0.4f, 1.2f).Scaled(2.5f).Place();
        sprites.Add(ownPicture);
        // The seed is fixed here, apart from the seed of the test, so each case starts from the
        // same picture.
        Rewrite(new Random(0));
        // The robot's arm: a 9 px line from (50, 262) to (590, 90) in pixels from the top left.
        float[] widths = [0.09f, 0.03f, 0.22f, 0.013f];
        for (var i = 0; i < widths.Length; i++)
        {
            var line = new LineRenderer
            {
                points = [new(-2.7f, -0.22f), new(2.7f, 1.5f), new(2.9f, 1.0f)],
                width = widths[i],
                color = new Color(0.1f * i, 0.5f, 0.9f - 0.2f * i, i == 1 ? 0.7f : 1),
            };
            new SceneObject { line }.At(0, -0.4f * i).Place();
            lines.Add(line);
        }

        new SceneObject { words }.At(0, -1.6f).Scaled(0.01f).Place();
        new SceneObject { UIRect.Fill(), new Canvas(), new SceneObject { UIRect.Sized(300, 90), label } }.Place();
        things.AddRange(sprites);
        things.AddRange(lines);
        things.Add(words);
    }

    /// <summary>
    /// Seed, number of bands, and whether the colours lie the other way round. Seeds 1 to 3 run
    /// with one band and with eight; the band count takes no part in the random choices, so both
    /// runs go through the same changes.
    /// </summary>
    public static TheoryData<int, int, bool> seedsAndBands => new()
    {
        { 1, 1, false }, { 2, 1, false }, { 3, 1, false }, { 1, 8, false }, { 2, 8, false }, { 3, 8, false },
        { 4, 1, true }, { 4, 8, true },
    };

    [Theory, MemberData(nameof(seedsAndBands))]
    public void EveryFrameRepaintedOverTheOneBeforeIsThatFramePaintedWhole(int seed, int bandCount, bool otherWayRound)
    {
        // This replaces both surfaces, so it has to come before the first frame is painted onto
        // either.
        if (otherWayRound)
            UseOtherOrderOfColours();
        var painter = StartPainting(bandCount);
        var random = new Random(seed);
        // Unlike frames are collected rather than asserted one by one, so a failure tells how many
        // there were and what was changed before the first five.
        var unlike = new List<string>();
        var (overBackdrop, apart) = (0, 0);
        var busy = things[0];
        painter.Repaint(surfaces.keptSurface);
        painter.Paint(surfaces.wholeSurface.Canvas);
        if (surfaces.Difference() is { } first)
            unlike.Add($"the first frame: {first}");
        for (var frame = 0; frame < Frames; frame++)
        {
            // For a stretch of frames most changes are to one thing, so that the rest stay still and are kept in the
            // backdrop; now and then anything changes.
            if (frame % Stretch == 0)
                busy = things[random.Next(things.Count)];
            var made = new List<string>();
            // A quarter of the frames change nothing, and the others make one to three changes.
            // Those can undo each other, as when one thing is hidden and shown again within a
            // frame.
            var changes = random.Next(4) == 0 ? 0 : random.Next(1, 4);
            for (var i = 0; i < changes; i++)
                made.Add(Change(random, random.Next(40) == 0 ? things[random.Next(things.Count)] : busy));
            // Now and then the surface is taken to hold nothing of the frame before, and painted whole.
            var holdsLastFrame = frame % Stretch != Stretch / 2;
            overBackdrop += painter.Repaint(surfaces.keptSurface, holdsLastFrame: holdsLastFrame).overBackdrop ? 1 : 0;
            // The first band ending above the bottom of the surface means that the frame was
            // shared out; with one band this is not required below.
            apart += bands.lastEdges[1] < Height ? 1 : 0;
            painter.Paint(surfaces.wholeSurface.Canvas);
            if (surfaces.Difference() is { } difference)
                unlike.Add($"frame {frame} after {string.Join(", ", made)}: {difference}");
        }

        Assert.True(unlike.Count == 0, $"{unlike.Count} of {Frames} frames unlike: {string.Join("; ", unlike.Take(5))}");
        // Without these two checks the comparison could pass although the backdrop or the bands
        // were never used.
        Assert.True(overBackdrop > 0, "no frame was painted over the backdrop");
        Assert.True(bandCount == 1 || apart > 0, "no frame was shared out between bands");
    }

    // A band that throws leaves the surface holding some of the frame, or none of it: the next frame is painted whole,
    // though nothing changed since, and so is as painted whole, as is the one after it.
    [Theory, InlineData("over the frame before"), InlineData("over the backdrop"), InlineData("whole")]
    public void AfterABandThrowsTheNextFrameIsPaintedWhole(string painted)
    {
        var painter = StartPainting(8);
        var toy = sprites[0].sceneObject;
        var overBackdrop = false;
        // Two frames leave the toy still being painted over the frame before, while 60 frames of
        // one-pixel moves, with all else still, bring the painter to use its backdrop. The
        // assertion after the loop checks that the intended way was in fact reached.
        for (var frame = 0; frame < (painted == "over the backdrop" ? 60 : 2); frame++)
        {
            toy.position += new Vector3(0.01f, 0, 0);
            overBackdrop = painter.Repaint(surfaces.keptSurface).overBackdrop;
        }

        Assert.Equal(painted == "over the backdrop", overBackdrop);
        bands.startingBand = _ => throw new InvalidOperationException("a band failed");
        // The move of 30 by 20 pixels gives the bands something to paint, so that the failing hook
        // is reached.
        toy.position += new Vector3(0.3f, 0.2f, 0);
        var thrown = Assert.Throws<InvalidOperationException>(
            () => painter.Repaint(surfaces.keptSurface, holdsLastFrame: painted != "whole"));
        Assert.Equal("a band failed", thrown.Message);
        bands.startingBand = null;

        // Nothing has moved since the failed frame, so a painter that took that frame as painted
        // would find no area to repaint here.
        var next = painter.Repaint(surfaces.keptSurface);
        Assert.Equal([SKRectI.Create(Width, Height)], next.areas.ToArray());
        painter.Paint(surfaces.wholeSurface.Canvas);
        Assert.Null(surfaces.Difference());
        toy.position += new Vector3(0.01f, 0, 0);
        painter.Repaint(surfaces.keptSurface);
        painter.Paint(surfaces.wholeSurface.Canvas);
        Assert.Null(surfaces.Difference());
    }

    /// <summary>
    /// Picks whichever of the two orders the current surfaces do not have. The old pair is disposed
    /// of here, because the base class disposes only of the pair it holds at the end.
    /// </summary>
    void UseOtherOrderOfColours()
    {
        var otherWay = surfaces.colours == SKColorType.Rgba8888 ? SKColorType.Bgra8888 : SKColorType.Rgba8888;
        surfaces.Dispose();
        surfaces = new PaintedTwice(Width, Height, otherWay);
    }

    string Change(Random random, Renderer thing)
    {
        var at = thing.sceneObject;
        var name = $"{thing.GetType().Name} {things.IndexOf(thing)}";
        // Three times in four the kind is drawn from 0 to 4, which act on the thing itself;
        // otherwise from 0 to 8. Rewritten textures, new text and outlines therefore stay rarer
        // than moves and turns.
        switch (random.Next(random.Next(4) == 0 ? 9 : 5))
        {
            case 0:
                at.position = new Vector3(random.NextSingle() * 5 - 2.5f, random.NextSingle() * 4 - 2, 0);
                return $"{name} moved";
            case 1:
                thing.enabled = !thing.enabled;
                return $"{name} shown or hidden";
            case 2 when thing is SpriteRenderer sprite:
                sprite.color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.3f + random.NextSingle() * 0.7f);
                return "a sprite tinted";
            case 3:
                thing.sortingOrder = random.Next(-2, 3);
                return $"{name} reordered";
            case 4:
                at.localRotation = random.Next(-40, 40) + random.NextSingle();
                return $"{name} turned";
            case 5:
                Rewrite(random);
                return "the texture rewritten";
            case 6:
                words.text = random.Next(3) switch { 0 => "abc", 1 => "Tervanholt", _ => "ok?" };
                label.text = random.Next(2) == 0 ? "Hello" : "Bye now";
                return "text changed";
            // Kind 2 gets here for a line, since the case above takes it only for a sprite. The
            // world text fits neither, so for it kinds 2 and 7 fall through to the outline.
            case 2 or 7 when thing is LineRenderer line:
                line.points = [new(random.NextSingle() * 5 - 2.5f, random.NextSingle() * 3 - 1.5f), new(2.7f, 1.5f)];
                line.width = 0.01f + random.NextSingle() * 0.2f;
                return "a line moved";
            default:
                label.outlineWidth = random.Next(0, 6);
                return "the outline changed";
        }
    }

    void Rewrite(Random random)
    {
        var pixels = new Color32[written.width * written.height];
        var (first, second) = (new Color32((byte)random.Next(256), 80, 200, 255), new Color32(250, (byte)random.Next(256), 30, 160));
        // Runs of five along the whole array are crossed with columns seven wide: pixel 0 gives 0
        // and takes the first colour, pixel 5 gives 1 + 0 and takes the second, pixel 7 gives 1 +
        // 1 and takes the first again. As 48 is no multiple of 5, the pattern shifts from row to
        // row.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (i / 5 + i % written.width / 7) % 2 == 0 ? first : second;
        written.SetPixels(pixels);
    }
}
