using SkiaSharp;

namespace Tervanholt.Engine.Tests;

/// <summary>A frame painted over the one before, where it changed, is the frame painted whole.</summary>
public sealed class RepaintTests : IDisposable
{
    readonly HeadlessHost host = new(width: 400, height: 200);
    readonly SKBitmap kept = new(400, 200);
    readonly SKBitmap whole = new(400, 200);
    readonly SKSurface keptSurface;
    readonly SpriteRenderer toy = new() { sprite = QuarteredSprite.Make(100) };
    readonly SpriteRenderer other = new() { sprite = QuarteredSprite.Make(100), color = new Color(1, 1, 1, 0.5f) };
    readonly LineRenderer line = new() { points = [new(-3, -1), new(3, 1)], width = 0.2f, useWorldSpace = true };
    readonly TextRenderer label = new() { text = "ab", color = Color.Black, size = new Vector2(4, 1) };

    public RepaintTests()
    {
        keptSurface = SKSurface.Create(kept.Info, kept.GetPixels(), kept.RowBytes);
        new SceneObject { new Camera { orthographicSize = 2, backgroundColor = Color.White } }.Place();
        new SceneObject { toy }.At(-1, 0).Place();
        new SceneObject { other }.At(1, 0.5f).Place();
        new SceneObject { line }.Place();
        new SceneObject { label }.At(0, -1.5f).Scaled(0.02f, 0.02f).Place();
    }

    public static TheoryData<string> changes => ["moved", "turned", "tinted", "hidden", "shown again", "new text",
        "line moved", "brought forward", "camera moved"];

    public void Dispose()
    {
        keptSurface.Dispose();
        kept.Dispose();
        whole.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AFrameThatDrawsAsTheOneBeforePaintsNothingAndAllocatesNothing()
    {
        Assert.True(host.painter.Repaint(keptSurface).any);
        Assert.False(host.painter.Repaint(keptSurface).any);
        // A surface that lost its picture is painted whole, however little changed.
        var paintedWhole = host.painter.Repaint(keptSurface, holdsLastFrame: false);
        Assert.True(paintedWhole.any);
        Assert.Equal([SKRectI.Create(400, 200)], paintedWhole.areas.ToArray());
        // Yet little changed since the frame before, so the next is painted over again.
        Assert.False(paintedWhole.changedMost);
        toy.sceneObject.position += new Vector3(0.5f, 0, 0);
        Assert.True(host.painter.Repaint(keptSurface).any);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var repaintedAtRest = host.painter.Repaint(keptSurface).any;
        toy.sceneObject.position += new Vector3(0.5f, 0, 0);
        var repaintedMoved = host.painter.Repaint(keptSurface).any;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(repaintedAtRest);
        Assert.True(repaintedMoved);
    }

    // The window paints a frame that changes most of the screen whole, straight onto the surface that it keeps: the
    // next frame is compared with it, and what has stayed still stays counted as still.
    [Fact]
    public void AFramePaintedWholeOntoTheKeptSurfaceIsTheOneTheNextIsComparedWith()
    {
        host.painter.Repaint(keptSurface);
        host.painter.PaintWhole(keptSurface.Canvas);
        Assert.False(host.painter.Repaint(keptSurface).any);
    }

    // A mesh, or a clip, has none of the colour that shapes, lines and text are drawn in, which is whatever was drawn
    // in it last: text in another colour after them changes nothing but itself.
    [Fact]
    public void AMeshDrawnBeforeTextThatTurnsAnotherColourStaysAsItWas()
    {
        var wall = new SceneObject { new MeshFilter { sharedMesh = Mesh.Grid(new Rect(-0.5f, -0.5f, 1, 1)) }, new MeshRenderer() };
        wall.At(-3, 1).Place();
        host.painter.Repaint(keptSurface);
        host.painter.Repaint(keptSurface);
        label.color = Color.Black;
        Assert.False(host.painter.Repaint(keptSurface).any);
        label.color = new Color(0.8f, 0.1f, 0.1f);
        var repainted = host.painter.Repaint(keptSurface);
        Assert.True(repainted.any);
        var wallPixels = SKRectI.Create(25, 25, 50, 50);
        foreach (var area in repainted.areas)
            Assert.False(area.IntersectsWith(wallPixels), $"{area} was painted anew over the mesh");
    }

    [Theory, MemberData(nameof(changes))]
    public void AChangeIsPaintedAsAWholeFrameWouldShowIt(string change)
    {
        host.painter.Repaint(keptSurface);
        Change(change);
        Assert.True(host.painter.Repaint(keptSurface).any);
        using (var surface = SKSurface.Create(whole.Info, whole.GetPixels(), whole.RowBytes))
            host.painter.Paint(surface.Canvas);
        Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), $"{change} is not as painted whole");
    }

    // A line that runs off the screen and stays still is cut to the screen once, not at every area painted anew: a toy
    // moving beside it is repainted around the toy alone, each frame as painted whole, and at rest nothing allocates.
    [Fact]
    public void AStillLineRunningOffTheScreenIsLeftOutOfTheAreasPaintedAroundAToyBesideIt()
    {
        // From (275, 140) past the right edge, 10 px wide; the toy is 50 px across, at the left.
        line.points = [new(1.5f, -0.8f), new(6, 0.3f)];
        toy.sceneObject.position = new Vector3(-2.5f, 0.5f, 0);
        host.painter.Repaint(keptSurface);
        using var surface = SKSurface.Create(whole.Info, whole.GetPixels(), whole.RowBytes);
        for (var step = 1; step <= 6; step++)
        {
            toy.sceneObject.position += new Vector3(0.2f, -0.05f, 0);
            var repainted = host.painter.Repaint(keptSurface);
            Assert.True(repainted.any);
            foreach (var area in repainted.areas)
                Assert.True(area.Right < 250, $"step {step}: {area} was painted anew over the line");
            host.painter.Paint(surface.Canvas);
            Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), $"step {step} is not as painted whole");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var repaintedAtRest = host.painter.Repaint(keptSurface).any;
        toy.sceneObject.position += new Vector3(0.2f, 0, 0);
        host.painter.Repaint(keptSurface);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(repaintedAtRest);
    }

    // A dialog fading in changes most of the screen: the window paints that frame whole rather than over the last.
    [Fact]
    public void AGroupComingIntoSightHasTheNextFrameExpectedToChangeMost()
    {
        var group = new CanvasGroup();
        new SceneObject { group }.Place();
        group.alpha = 0;
        host.painter.Repaint(keptSurface);
        group.alpha = 0.2f;
        Assert.True(NextFrame.expectsMostToChange);
        host.painter.Repaint(keptSurface);
        group.alpha = 0.6f;
        Assert.False(NextFrame.expectsMostToChange);
    }

    // The window paints a busy frame straight onto its own canvas, then copies the kept picture onto that canvas.
    [Fact]
    public void APictureCopiedOntoACanvasAfterAFrameLandsUnmoved()
    {
        toy.sceneObject.Turned(30);
        host.painter.Repaint(keptSurface);
        using var windowBitmap = new SKBitmap(400, 200);
        using var window = SKSurface.Create(windowBitmap.Info, windowBitmap.GetPixels(), windowBitmap.RowBytes);
        host.painter.PaintWhole(window.Canvas);

        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        keptSurface.Draw(window.Canvas, 0, 0, copy);
        Assert.True(windowBitmap.GetPixelSpan().SequenceEqual(kept.GetPixelSpan()));
    }

    // The window ends each frame once it is shown, so that the pictures it asked for join the batch's page between
    // frames; a frame whose end was never asked for ends before the next one is painted.
    [Fact]
    public void AFrameLeftUnendedTakesInItsPicturesWhenEndedOrBeforeTheNext()
    {
        using var batch = new SpriteBatch(SKSurface.Create(new SKImageInfo(1024, 1024)));
        // Drawn art, which the page takes in, where a written texture is drawn by itself.
        var toys = new SpriteSheet("items").sprites.Values;
        (toy.sprite, other.sprite) = (toys.First(), toys.ElementAt(1));
        host.painter.Repaint(keptSurface, batch, endsFrame: false);
        Assert.Equal(0, batch.drawnAloneLastFrame);
        host.painter.EndFrame();
        Assert.Equal(2, batch.drawnAloneLastFrame);
        // No frame waits for its end.
        host.painter.EndFrame();
        Assert.Equal(2, batch.drawnAloneLastFrame);

        toy.sceneObject.position += new Vector3(0.5f, 0, 0);
        Assert.True(host.painter.Repaint(keptSurface, batch, endsFrame: false).any);
        other.color = new Color(0, 0, 1, 0.8f);
        Assert.True(host.painter.Repaint(keptSurface, batch, endsFrame: false).any);
        Assert.Equal(0, batch.drawnAloneLastFrame);
        host.painter.EndFrame();
        using (var surface = SKSurface.Create(whole.Info, whole.GetPixels(), whole.RowBytes))
            host.painter.Paint(surface.Canvas, batch);
        Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()));
    }

    void Change(string change)
    {
        switch (change)
        {
            case "moved":
                toy.sceneObject.position = new Vector3(-0.3f, 0.2f, 0);
                break;
            case "turned":
                toy.sceneObject.Turned(30);
                break;
            case "tinted":
                other.color = new Color(0, 0, 1, 0.8f);
                break;
            case "hidden":
                toy.enabled = false;
                break;
            case "shown again":
                toy.enabled = false;
                host.painter.Repaint(keptSurface);
                toy.enabled = true;
                break;
            case "new text":
                label.text = "abc";
                break;
            case "line moved":
                line.points = [new(-3, 1), new(3, -1)];
                break;
            case "brought forward":
                toy.sortingOrder = 1;
                break;
            case "camera moved":
                Camera.main!.sceneObject.position += new Vector3(0.25f, 0, 0);
                break;
        }
    }
}
