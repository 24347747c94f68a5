using SkiaSharp;

namespace Tervanholt.Engine.Tests;

/// <summary>
/// What stays still under what changes is copied from a backdrop drawn once, and the frame is still the one painted
/// whole.
/// </summary>
public sealed class KeptBackdropTests : IDisposable
{
    const int Width = 400, Height = 200;

    readonly HeadlessHost host = new(width: Width, height: Height);
    readonly SKBitmap kept = new(Width, Height);
    readonly SKBitmap whole = new(Width, Height);
    readonly SKSurface keptSurface;
    readonly SKSurface wholeSurface;
    readonly SpriteRenderer hill = new() { sprite = QuarteredSprite.Make(64), color = new Color(0.4f, 0.8f, 0.4f) };
    readonly SpriteRenderer cloud = new() { sprite = QuarteredSprite.Make(64), color = new Color(1, 1, 1, 0.6f) };
    readonly SpriteRenderer sign = new() { sprite = QuarteredSprite.Make(64), color = new Color(1, 0.6f, 0.2f, 0.9f) };
    readonly SpriteRenderer post = new() { sprite = QuarteredSprite.Make(64), color = new Color(0.5f, 0.3f, 0.1f) };
    readonly SpriteRenderer flag = new() { sprite = QuarteredSprite.Make(64), color = new Color(0.2f, 0.2f, 1) };
    readonly SpriteRenderer tree = new() { sprite = QuarteredSprite.Make(64), color = new Color(0.1f, 0.5f, 0.2f, 0.9f) };

    public KeptBackdropTests()
    {
        keptSurface = SKSurface.Create(kept.Info, kept.GetPixels(), kept.RowBytes);
        wholeSurface = SKSurface.Create(whole.Info, whole.GetPixels(), whole.RowBytes);
        new SceneObject { new Camera { orthographicSize = 2, backgroundColor = Color.White } }.Place();
        new SceneObject { hill }.At(0, -1).Scaled(6, 1).Place();
        new SceneObject { cloud }.At(-1.5f, 0.5f).Place();
        // Over the cloud's way, so drawn anew with it; the post over the sign, but only where the cloud never comes;
        // the flag far from all of them.
        new SceneObject { sign }.At(-1, 0.3f).Scaled(0.6f, 0.6f).Place();
        new SceneObject { post }.At(-1, -0.2f).Scaled(0.3f, 0.6f).Place();
        new SceneObject { flag }.At(3, 1.3f).Scaled(0.4f, 0.4f).Place();
        // Over the top of the cloud's way, by a few rows.
        new SceneObject { tree }.At(-1, 1.3f).Scaled(2, 2).Place();
    }

    public void Dispose()
    {
        keptSurface.Dispose();
        wholeSurface.Dispose();
        kept.Dispose();
        whole.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AMovingCloudIsPaintedOverTheStillHillAsAWholeFrameWouldShowIt()
    {
        var overBackdrop = 0;
        for (var frame = 0; frame < 80; frame++)
        {
            cloud.sceneObject.position += new Vector3(0.013f, 0, 0);
            // Something kept that changes has the frame painted from its whole recording, and planned anew.
            if (frame == 60)
                flag.color = new Color(1, 0, 0);
            overBackdrop += host.painter.Repaint(keptSurface).overBackdrop ? 1 : 0;
            AssertAsPaintedWhole(frame);
        }

        Assert.InRange(overBackdrop, 40, 50);
    }

    [Fact]
    public void WhereTheCloudPassesUnderTheTreeThatPartAloneIsPaintedWhole()
    {
        var paintedWhereMet = 0;
        for (var frame = 0; frame < 80; frame++)
        {
            cloud.sceneObject.position += new Vector3(0.013f, 0, 0);
            paintedWhereMet += host.painter.Repaint(keptSurface).partsPaintedWhole > 0 ? 1 : 0;
            AssertAsPaintedWhole(frame);
        }

        // Once the tree has been still for a while, it is kept in every frame, though the cloud goes under its edge.
        Assert.InRange(paintedWhereMet, 40, 50);
    }

    [Fact]
    public void UnderSomethingChangingMostOfTheScreenTheBackdropIsDrawnOnceItsPlanHasHeld()
    {
        var wheel = new SpriteRenderer { sprite = QuarteredSprite.Make(64) };
        new SceneObject { wheel }.At(0, 0).Scaled(12, 6).Place();
        var firstOverBackdrop =
            FirstFrameOverBackdrop(90, frame => wheel.color = new Color(frame % 2, 0.5f, 0.5f, 0.8f));

        // Still for 30 frames, then planned, then held for 20 more before the backdrop is worth drawing.
        Assert.InRange(firstOverBackdrop, 50, 55);
    }

    // A spark drawn before all the rest shifts them along in the frame's list while it shows, as an eye that closes
    // does, which leaves them as still as they were: the backdrop holds through it.
    [Fact]
    public void ASparkThatComesAndGoesBeforeTheRestLeavesTheBackdropAsItIs()
    {
        var spark = new SpriteRenderer { sprite = QuarteredSprite.Make(16), sortingOrder = -1 };
        new SceneObject { spark }.At(3, -1.5f).Scaled(0.2f, 0.2f).Place();
        spark.enabled = false;
        var firstOverBackdrop = FirstFrameOverBackdrop(140, frame =>
        {
            cloud.sceneObject.position += new Vector3(0.006f, 0, 0);
            if (frame >= 60 && frame % 5 == 0)
                spark.enabled = !spark.enabled;
        });

        Assert.InRange(firstOverBackdrop, 30, 40);
    }

    // Repaints the frames, each after its change, each as painted whole; once one is painted over the backdrop, every
    // later one is too. The first that is, or -1.
    int FirstFrameOverBackdrop(int frames, Action<int> change)
    {
        var first = -1;
        for (var frame = 0; frame < frames; frame++)
        {
            change(frame);
            var overBackdrop = host.painter.Repaint(keptSurface).overBackdrop;
            if (overBackdrop && first < 0)
                first = frame;
            Assert.True(first < 0 || overBackdrop, $"frame {frame} left the backdrop");
            AssertAsPaintedWhole(frame);
        }

        return first;
    }

    [Fact]
    public void DrawingTheBackdropAnewAllocatesNothing()
    {
        var allocated = 0L;
        for (var frame = 0; frame < 120; frame++)
        {
            cloud.sceneObject.position += new Vector3(0.013f, 0, 0);
            // Kept by now, and then no longer: the backdrop is drawn without it.
            if (frame == 60)
                flag.color = new Color(1, 0, 0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.painter.Repaint(keptSurface);
            if (frame >= 40)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    // The window's surface in memory has the pictures' order of colours; a caller may paint onto one with red and blue
    // the other way round, and then onto the window's kind. The backdrop is drawn anew for each, and the frames over
    // it are still those painted whole.
    [Fact]
    public void AfterASurfaceWithTheOtherOrderOfColoursTheBackdropIsDrawnAnewForIt()
    {
        // Turned, kept under the cloud's way: sampled by the engine on a surface of the pictures' order, drawn by the
        // library on the other.
        var kite = new SpriteRenderer
        {
            sprite = QuarteredSprite.Make(64),
            color = new Color(0.9f, 0.5f, 0.7f, 0.8f),
            sortingOrder = -1,
        };
        new SceneObject { kite }.At(-1.2f, 0.4f).Scaled(0.8f).Turned(25).Place();
        var otherWay = kept.ColorType == SKColorType.Rgba8888 ? SKColorType.Bgra8888 : SKColorType.Rgba8888;
        var info = new SKImageInfo(Width, Height, otherWay, SKAlphaType.Premul);
        using var otherKept = new SKBitmap(info);
        using var otherWhole = new SKBitmap(info);
        using var otherKeptSurface = SKSurface.Create(info, otherKept.GetPixels(), otherKept.RowBytes);
        using var otherWholeSurface = SKSurface.Create(info, otherWhole.GetPixels(), otherWhole.RowBytes);
        foreach (var (onto, ontoBitmap, paintedWhole, wholeBitmap) in (ReadOnlySpan<(SKSurface, SKBitmap, SKSurface, SKBitmap)>)[
            (otherKeptSurface, otherKept, otherWholeSurface, otherWhole), (keptSurface, kept, wholeSurface, whole)])
        {
            var overBackdrop = 0;
            host.painter.Repaint(onto, holdsLastFrame: false);
            for (var frame = 0; frame < 80; frame++)
            {
                cloud.sceneObject.position += new Vector3(frame % 2 == 0 ? 0.006f : -0.004f, 0, 0);
                overBackdrop += host.painter.Repaint(onto).overBackdrop ? 1 : 0;
                host.painter.Paint(paintedWhole.Canvas);
                Assert.True(ontoBitmap.GetPixelSpan().SequenceEqual(wholeBitmap.GetPixelSpan()),
                    $"frame {frame} on {ontoBitmap.ColorType} is not as painted whole");
            }

            Assert.True(overBackdrop > 0, $"no frame on {ontoBitmap.ColorType} was painted over the backdrop");
        }
    }

    // Two smooth lines side by side that do not meet, yet each reaches a few tenths into one column of pixels between
    // them: the one drawn after is kept, and wherever the one under it moves, that column is painted whole.
    [Fact]
    public void AThingKeptThatSharesAPixelWithOneDrawnAnewUnderItIsPaintedWholeThere()
    {
        var moving = Column(-2.005f, order: 10);
        Column(-1.977f, order: 11);
        var overBackdrop = 0;
        for (var frame = 0; frame < 80; frame++)
        {
            moving.sceneObject.position = new Vector3(0, frame % 2 * 0.013f, 0);
            overBackdrop += host.painter.Repaint(keptSurface).overBackdrop ? 1 : 0;
            AssertAsPaintedWhole(frame);
        }

        Assert.True(overBackdrop > 0);
    }

    // A line a pixel and a tenth wide, upright in the bottom left corner, clear of all else.
    static LineRenderer Column(float x, int order)
    {
        var line = new LineRenderer
        {
            points = [new(x, -1.95f), new(x, -1.7f)],
            width = 0.022f,
            color = new Color(0.1f, 0.2f, 0.9f),
            useWorldSpace = false,
            sortingOrder = order,
        };
        new SceneObject { line }.Place();
        return line;
    }

    void AssertAsPaintedWhole(int frame)
    {
        host.painter.Paint(wholeSurface.Canvas);
        Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), $"frame {frame} is not as painted whole");
    }
}
