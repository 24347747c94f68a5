using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Tervanholt.Desktop;
using Tervanholt.Engine;
using Tervanholt.Testing;

namespace Tervanholt.Bench;

/// <summary>
/// Draws a backdrop and 400 moving sprites as scene objects and as bare library calls. The two take turns, so that
/// whatever else the machine is doing weighs on both alike.
/// </summary>
static class SpriteReport
{
    const int SpriteCount = 400;
    const float ViewHeight = 2 * Camera.DefaultSize;
    const string Backdrop = "home/floor_boards";

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(4);

    public static void Run()
    {
        using var host = new HeadlessHost();
        var sprites = SpriteLibrary.names.Where(name => name.StartsWith("items/", StringComparison.Ordinal))
            .Select(Sprite.Named).ToArray();
        BuildScene(sprites);
        var bare = new BareScene(sprites);

        using var memory = SKSurface.Create(new SKImageInfo(Screen.width, Screen.height));
        Compare("memory", paint => paint(memory.Canvas), bare.Paint);
        try
        {
            using var window = new GameWindow(Screen.width, Screen.height, waitsForDisplay: false);
            Compare("window", window.Show, bare.Paint);
        }
        catch (StartException failure)
        {
            Console.WriteLine($"window: skipped, since {failure.Message}");
        }
    }

    static void BuildScene(Sprite[] sprites)
    {
        var size = new Vector2(Screen.aspect, 1) * ViewHeight;
        var backdrop = new SpriteRenderer { sprite = Backdrop, drawMode = SpriteDrawMode.Tiled, size = size };
        new SceneObject { new Camera(), new SceneObject { backdrop }.At(-size.X / 2, size.Y / 2) }.Place();
        for (var i = 0; i < SpriteCount; i++)
        {
            var renderer = new SpriteRenderer { sprite = sprites[i % sprites.Length] };
            new SceneObject { renderer, new Mover { index = i } }.Place();
        }
    }

    static void Compare(string target, Action<Action<SKCanvas>> show, Action<SKCanvas> paintBare)
    {
        Action<SKCanvas> paintScene = ScenePainter.Paint;
        var draw = () => show(paintScene);
        var engineFrame = () => Runtime.Step(HeadlessHost.FrameTime, draw);
        var bareFrame = () => show(paintBare);

        TakeTurns(engineFrame, bareFrame, WarmUp);
        var (engine, bare) = TakeTurns(engineFrame, bareFrame, Measured);
        var (engineTime, bareTime) = (MedianTime(engine), MedianTime(bare));
        Console.WriteLine(
            $"{target}: engine {engineTime:0.00} ms, bare {bareTime:0.00} ms, ratio {engineTime / bareTime:0.00}, "
            + $"{engine.Average(frame => frame.bytes):0} bytes allocated a frame, over {engine.Count} frames");
    }

    static (List<Frame> first, List<Frame> second) TakeTurns(Action first, Action second, TimeSpan duration)
    {
        var frames = (first: new List<Frame>(), second: new List<Frame>());
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < duration;)
        {
            frames.first.Add(Measure(first));
            frames.second.Add(Measure(second));
        }

        return frames;
    }

    static Frame Measure(Action frame)
    {
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        frame();
        return new Frame(Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    static double MedianTime(List<Frame> frames) =>
        frames.Select(frame => frame.time.TotalMilliseconds).Order().ElementAt(frames.Count / 2);

    static Vector2 PlaceOf(int index) =>
        new(9 * MathF.Sin(index * 1.7f + (float)Time.time), 4.5f * MathF.Cos(index * 2.3f + (float)Time.time));

    readonly record struct Frame(TimeSpan time, long bytes);

    sealed class Mover : Component
    {
        public int index;

        protected override void Update() => sceneObject.localPosition = PlaceOf(index).WithZ(0);
    }

    /// <summary>The same picture from images of the same size, with no engine between them and the canvas.</summary>
    sealed class BareScene(Sprite[] sprites)
    {
        static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
        static readonly float Scale = Screen.height / ViewHeight;

        readonly (SKImage image, SKRect area) tile = Rasterise(Backdrop, SKAlphaType.Opaque);
        readonly (SKImage image, SKRect area)[] toys = [.. sprites.Select(toy => Rasterise(toy, SKAlphaType.Premul))];

        public void Paint(SKCanvas canvas)
        {
            canvas.ResetMatrix();
            canvas.Clear(SKColors.White);
            for (var y = 0f; y < Screen.height; y += tile.area.Height)
            {
                for (var x = 0f; x < Screen.width; x += tile.area.Width)
                    canvas.DrawImage(tile.image, SKRect.Create(x, y, tile.area.Width, tile.area.Height), Sampling);
            }

            for (var i = 0; i < SpriteCount; i++)
            {
                var (image, area) = toys[i % toys.Length];
                area.Offset(Screen.size / 2 + PlaceOf(i) * new Vector2(Scale, -Scale));
                canvas.DrawImage(image, area, Sampling);
            }
        }

        static (SKImage, SKRect) Rasterise(Sprite sprite, SKAlphaType alphaType)
        {
            var area = sprite.bounds.Transformed(Matrix3x2.CreateScale(Scale, -Scale));
            var size = Vector2.Round(area.size);
            using var surface = SKSurface.Create(
                new SKImageInfo((int)size.X, (int)size.Y, SKImageInfo.PlatformColorType, alphaType));
            using var painter = new Painter();
            painter.Begin(surface.Canvas, size, Color.Clear);
            painter.DrawSprite(sprite, new Rect(Vector2.Zero, size), Color.White);
            return (surface.Snapshot(), SKRect.Create(area.x, area.y, area.width, area.height));
        }
    }
}
