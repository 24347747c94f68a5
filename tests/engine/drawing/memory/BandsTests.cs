/*
 * Paints the same recorded drawing through Bands and, for comparison, directly on one surface, and
 * requires equal bytes. Record fills the recording with varied random content and notes two lists
 * of rectangles: those that no band's edge may cut, and those where something is drawn. Played
 * hands the recording to the bands, and FailingBelow stands in for it to test failures. The edges
 * that the bands report tell whether work was shared out and where. Record has to run before a
 * Played is painted.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Engine.Tests;

/// <summary>Areas painted on several cores, each in a band of rows, come out as painted on one.</summary>
public sealed class BandsTests : IDisposable
{
    const int Width = 640, Height = 480;

    /// <summary>
    /// A threshold of zero means that timing never keeps large work on one core, so these tests do
    /// reach the bands.
    /// </summary>
    readonly Bands bands = new(4, sharedOutAfter: TimeSpan.Zero);
    readonly FrameRecording recording = new();
    readonly SKImage picture;
    readonly List<SampledPicture> sampled = [];
    // Where the library fills smooth edges, which no band's edge may cut.
    readonly List<SKRectI> uncut = [];
    // Where each thing is drawn, which the bands share out with the areas' pixels.
    readonly List<SKRectI> drawn = [];

    public BandsTests()
    {
        using var stripes = new SKBitmap(300, 120);
        using (var canvas = new SKCanvas(stripes))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true };
            // Stripes 4 wide every 7 pixels leave clear gaps, and their opacity varies, so
            // blending and sampling errors show. The red wraps around at 256: x = 56 gives 280,
            // which becomes 24.
            for (var x = 0; x < 300; x += 7)
            {
                paint.Color = new SKColor((byte)(x * 5), (byte)(255 - x / 2), 90, (byte)(120 + x % 130));
                canvas.DrawRect(x, x % 11, 4, 100, paint);
            }
        }

        picture = SKImage.FromBitmap(stripes);
    }

    public void Dispose()
    {
        // The bands go first, then the recording, and only then the pictures that the recording
        // draws.
        bands.Dispose();
        recording.Dispose();
        foreach (var each in sampled)
            each.Dispose();
        picture.Dispose();
    }

    [Fact]
    public void AreasPaintedInBandsAreTheSameToTheBitAsPaintedOnOneCore()
    {
        // Fixed seeds make the drawing and the areas the same on every run, so a difference can be
        // reproduced.
        var random = new Random(29);
        Record(random);
        using var inBands = Surface();
        using var onOne = Surface();
        var painting = new Played(recording);
        var areas = new SKRectI[12];
        var (differing, apart) = (0, 0);
        for (var round = 0; round < 300; round++)
        {
            // Now and then large enough to be shared out, and now and then one area that reaches past the surface.
            var count = random.Next(1, areas.Length + 1);
            for (var i = 0; i < count; i++)
            {
                var (x, y) = (random.Next(-40, Width), random.Next(-40, Height));
                areas[i] = SKRectI.Create(x, y, random.Next(1, 400), random.Next(1, 300));
            }

            // Both surfaces start each round alike, because translucent drawing blends with what
            // is already there.
            inBands.Canvas.Clear(SKColors.Beige);
            onOne.Canvas.Clear(SKColors.Beige);
            // Every other round, shared out by where things are drawn as well.
            var drawing = round % 2 == 0 ? [] : CollectionsMarshal.AsSpan(drawn);
            Assert.True(bands.Paint(inBands, areas.AsSpan(0, count), painting, [.. uncut], drawing));
            // The second edge is where the first band ends. It equals the full height when one
            // core painted everything, so a smaller value means that the work was shared out.
            apart += bands.lastEdges[1] < Height ? 1 : 0;
            // The areas may overlap and are played back in the same order as given to the bands,
            // so that repeated blending matches.
            foreach (var area in areas.AsSpan(0, count))
                recording.PlayBack(onOne.Canvas, area);
            differing += Same(inBands, onOne) ? 0 : 1;
        }

        Assert.Equal(0, differing);
        // Without this the comparison could pass with nothing shared out, and so prove nothing
        // about bands.
        Assert.True(apart > 100, $"Only {apart} of 300 shared out");
    }

    [Fact]
    public void TheBandsShareOutWhereThingsAreDrawnWithTheAreasPixels()
    {
        Record(new Random(29));
        using var surface = Surface();
        var whole = SKRectI.Create(Width, Height);
        Assert.True(bands.Paint(surface, [whole], new Played(recording)));
        // With no drawn places given, the four bands take equal shares of 480 rows, so the middle
        // edge is at 240.
        Assert.Equal(Height / 2, bands.lastEdges[2]);
        // All that is drawn lies in the lowest quarter: the upper bands, which only fill, take more rows.
        var lowest = SKRectI.Create(0, Height * 3 / 4, Width, Height / 4);
        Assert.True(bands.Paint(surface, [whole], new Played(recording), drawn: [lowest]));
        // The edge lies below row 360 only if the 360 rows without drawing count for less than
        // half of the work.
        Assert.True(bands.lastEdges[2] > Height * 3 / 4, $"the middle band's edge is at {bands.lastEdges[2]}");
    }

    [Fact]
    public void AFailureInAnotherBandReachesTheCallerAndTheBandsPaintOn()
    {
        Record(new Random(3));
        using var surface = Surface();
        var whole = SKRectI.Create(Width, Height);
        // Repeating shows that a failure leaves the bands able to paint each time, not just once.
        for (var round = 0; round < 50; round++)
        {
            // Assert.Throws wants this exact type, so the band's exception has to arrive as it was
            // thrown, not wrapped in an AggregateException.
            var thrown = Assert.Throws<InvalidOperationException>(
                () => bands.Paint(surface, [whole], new FailingBelow(Height / 2)));
            Assert.Equal("lower band", thrown.Message);
            Assert.True(bands.Paint(surface, [whole], new Played(recording)));
        }
    }

    [Fact]
    public void LargeWorkIsSharedOutUntilItIsTimedAndThenOnlyWhereOneCoreWouldBeSlow()
    {
        Record(new Random(5));
        using var surface = Surface();
        using var patient = new Bands(4, sharedOutAfter: TimeSpan.FromHours(1));
        var whole = SKRectI.Create(Width, Height);
        var painting = new Played(recording);

        Assert.True(patient.Paint(surface, [whole], painting));
        Assert.True(patient.lastEdges[1] < Height, "the first large work was painted on one core");
        // The first painting has now been timed and took far less than an hour, so the same work
        // stays on one core.
        Assert.True(patient.Paint(surface, [whole], painting));
        Assert.Equal(Height, patient.lastEdges[1]);
    }

    [Fact]
    public void SurfacesWhosePixelsCannotBeReachedAreLeftToTheCaller()
    {
        // A null surface has no pixels to share among bands. False tells the caller that nothing
        // was painted and that it must paint by itself.
        using var noDrawing = SKSurface.CreateNull(Width, Height);
        Assert.False(bands.Paint(noDrawing, [SKRectI.Create(Width, Height)], new Played(recording)));
    }

    // Pictures drawn by the library, stretched and turned, text and shapes, meshes, and pictures that the engine
    // samples.
    void Record(Random random)
    {
        var canvas = recording.Begin(new Vector2(Width, Height));
        using var paint = new SKPaint { IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 31);
        // Forty rounds over eight cases give five each of turned pictures, text with circles, and
        // meshes, and 25 sampled pictures.
        for (var i = 0; i < 40; i++)
        {
            var (x, y) = (random.Next(-100, Width), random.Next(-60, Height));
            paint.Color = new SKColor((uint)random.Next()).WithAlpha((byte)random.Next(90, 256));
            switch (i % 8)
            {
                case 0:
                    var turned = SKMatrix.CreateRotationDegrees(random.Next(-30, 30), x, y);
                    var onto = SKRect.Create(x, y, 127, 53);
                    canvas.Save();
                    canvas.Concat(turned);
                    canvas.DrawImage(picture, onto, Painter.Sampling, paint);
                    canvas.Restore();
                    // The turned picture has smooth slanted edges, so the box around its turned
                    // corners goes into both lists.
                    uncut.Add(Around(turned.MapRect(onto)));
                    drawn.Add(Around(turned.MapRect(onto)));
                    break;
                case 1:
                    var radius = random.Next(5, 40);
                    canvas.DrawText("Tervanholt", x, y, SKTextAlign.Left, font, paint);
                    canvas.DrawCircle(x, y, radius, paint);
                    // Only the circle is kept whole; the text beside it may be cut by a band's
                    // edge.
                    uncut.Add(Around(SKRect.Create(x - radius, y - radius, 2 * radius, 2 * radius)));
                    // This box is an estimate for the text and circle together: the font's 31
                    // above the baseline, the radius below it, and 300 across.
                    drawn.Add(Around(SKRect.Create(x - radius, y - 31, 300, 31 + radius)));
                    break;
                case 2:
                    // A mesh, coloured and textured, is alike under any clip, and its edges are not kept from the bands.
                    SKPoint[] corners =
                        [new(x, y), new(x + 210.3f, y + 7.7f), new(x + 20.6f, y + 330.9f), new(x + 250.1f, y + 300.4f)];
                    SKColor[] shades = [SKColors.White, new(200, 100, 50, 230), new(20, 180, 50, 255), new(90, 90, 250, 200)];
                    SKPoint[] texels = [new(0, 0), new(270.5f, 10), new(20, 110), new(290, 119)];
                    using (var vertices = SKVertices.CreateCopy(SKVertexMode.TriangleStrip, corners, texels, shades))
                    using (var textured = new SKPaint())
                    {
                        textured.Shader = picture.ToShader(
                            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear));
                        canvas.DrawVertices(vertices, SKBlendMode.Modulate, textured);
                    }

                    // The corners reach 250.1 across and 330.9 down, rounded up here to whole
                    // pixels.
                    drawn.Add(Around(SKRect.Create(x, y, 251, 331)));
                    break;
                default:
                    var each = new SampledPicture();
                    // Kept until Dispose, since the recording draws these objects again at each
                    // playback.
                    sampled.Add(each);
                    // Turned only where its edge is smooth, as the painter has it.
                    var (target, smooth) = (SKRect.Create(x + 0.3f, y + 0.6f, 290, 125), i % 3 == 0);
                    var reach = SKRect.Inflate(target, 2, 2);
                    each.Set(picture, SKRect.Create(300, 120), target, reach, paint.Color, smooth);
                    canvas.Save();
                    canvas.RotateDegrees(smooth ? 12 : 0, x, y);
                    canvas.DrawDrawable(each, 0, 0);
                    canvas.Restore();
                    drawn.Add(Around(reach));
                    break;
            }
        }

        recording.End();
    }

    /// <summary>
    /// Rounds outwards to whole pixels and adds one more on each side: 10.3 to 20.7 becomes 9 to
    /// 22.
    /// </summary>
    static SKRectI Around(SKRect rect) => SKRectI.Inflate(SKRectI.Ceiling(rect, outwards: true), 1, 1);

    static SKSurface Surface() =>
        SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));

    static bool Same(SKSurface one, SKSurface other)
    {
        using var a = one.PeekPixels();
        using var b = other.PeekPixels();
        // Compares the raw bytes, so a difference of one step in one channel already counts.
        return a.GetPixelSpan().SequenceEqual(b.GetPixelSpan());
    }

    sealed class Played(FrameRecording recording) : Bands.IPainting
    {
        /// <summary>
        /// Several bands may call this at the same time, all playing back the one recording, each
        /// limited to its own area.
        /// </summary>
        public void Paint(SKCanvas canvas, SKRectI area, int index) => recording.PlayBack(canvas, area);
    }

    sealed class FailingBelow(int row) : Bands.IPainting
    {
        public void Paint(SKCanvas canvas, SKRectI area, int index)
        {
            // The area arrives already cut to a band. The whole surface starts at row 0 and would
            // not throw, so a failure also shows that the work was split.
            if (area.Top >= row)
                throw new InvalidOperationException("lower band");
        }
    }
}
