/*
 * Measures what the engine costs above plain Skia drawing, first on a surface in memory and then
 * in a window. Run places one scene of sprites and builds a BareScene from the same sprites;
 * Compare then alternates frames of the two and prints medians and their ratio. Both sides take
 * positions from PlaceOf and repeat the sprites in the same order, so their pictures stay
 * comparable. MeasureFloor uses the bare scene alone, as a lower bound for other reports.
 */
using System.Numerics;
using SkiaSharp;

namespace Tervanholt.Bench;

/// <summary>
/// Draws a backdrop and 400 moving sprites as scene objects and as bare library calls. The two take turns, so that
/// whatever else the machine is doing weighs on both alike.
/// </summary>
static class SpriteReport
{
    const int SpriteCount = 400;
    const int ToyCount = 64;
    const float ViewHeight = 2 * Camera.DefaultSize;
    const string Backdrop = "home/floor_boards";

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(4);

    public static void Run()
    {
        using var host = new HeadlessHost();
        var sprites = Toys();
        BuildScene(sprites);
        var bare = new BareScene(sprites);

        using var memory = SKSurface.Create(new SKImageInfo(Screen.width, Screen.height));
        Compare("memory", host.painter, paint => paint(memory.Canvas, null), bare);
        // Without a window the figures for memory have already been printed, so a failed start
        // only skips this half. The window does not wait for the display, which would otherwise
        // hide the difference between two fast frames.
        try
        {
            using var window = new GameWindow(Screen.width, Screen.height, waitsForDisplay: false);
            Compare("window", window.painter, window.Show, bare);
        }
        catch (StartException failure)
        {
            Console.WriteLine($"window: skipped, since {failure.Message}");
        }
    }

    /// <summary>The median time of the bare scene, which no real one can beat by much.</summary>
    public static double MeasureFloor(GameWindow window)
    {
        const int Frames = 300;
        var bare = new BareScene(Toys());
        // There is no warm-up here: the median of 300 frames is hardly moved by a few slow ones at
        // the start.
        var frame = () => window.Show((canvas, _) => bare.Paint(canvas));
        return Frame.Percentile([.. Enumerable.Range(0, Frames).Select(_ => Frame.Measure(frame))], 50);
    }

    static Sprite[] Toys() =>
    [
        .. SpriteLibrary.names.Where(name => name.StartsWith("items/", StringComparison.Ordinal))
            .Take(ToyCount).Select(Sprite.Named),
    ];

    static void BuildScene(Sprite[] sprites)
    {
        var size = new Vector2(Screen.aspect, 1) * ViewHeight;
        var backdrop = new SpriteRenderer { sprite = Backdrop, drawMode = SpriteDrawMode.Tiled, size = size };
        // The backdrop's corner goes to the top left of a view centred on the origin, which is
        // where the bare scene starts its tiles.
        new SceneObject { new Camera(), new SceneObject { backdrop }.At(-size.X / 2, size.Y / 2) }.Place();
        for (var i = 0; i < SpriteCount; i++)
        {
            // With 64 toys, sprite 64 shows toy 0 again. BareScene.Paint uses the same modulo, and
            // an empty array would make either divide by zero.
            var renderer = new SpriteRenderer { sprite = sprites[i % sprites.Length] };
            new SceneObject { renderer, new Mover { index = i } }.Place();
        }
    }

    static void Compare(
        string target, FramePainter painter, Action<Action<SKCanvas, SpriteBatch?>> show, BareScene bareScene)
    {
        Action<SKCanvas, SpriteBatch?> paintBare = (canvas, _) => bareScene.Paint(canvas);
        var draw = () => show((canvas, batch) => painter.Paint(canvas, batch));
        // An engine frame covers the scene's update as well as its painting, since Step is handed
        // the drawing as a callback.
        var engineFrame = () => Runtime.Step(HeadlessHost.FrameTime, draw);
        var bareFrame = () => show(paintBare);

        // These frames are thrown away, so that compiling methods and filling caches does not
        // count in the medians.
        TakeTurns(engineFrame, bareFrame, WarmUp);
        var (engine, bare) = TakeTurns(engineFrame, bareFrame, Measured);
        var (engineTime, bareTime) = (Frame.Percentile(engine, 50), Frame.Percentile(bare, 50));
        Console.WriteLine(
            $"{target}: engine {engineTime:0.00} ms, bare {bareTime:0.00} ms, ratio {engineTime / bareTime:0.00}, "
            + $"{engine.Average(frame => frame.bytes):0} bytes allocated a frame, over {engine.Count} frames");
    }

    /// <summary>
    /// Both lists end up equally long, because the clock is checked only before a pair and a pair
    /// is always finished.
    /// </summary>
    static (List<Frame> first, List<Frame> second) TakeTurns(Action first, Action second, TimeSpan duration)
    {
        var frames = (first: new List<Frame>(), second: new List<Frame>());
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < duration;)
        {
            frames.first.Add(Frame.Measure(first));
            frames.second.Add(Frame.Measure(second));
        }

        return frames;
    }

    /// <summary>
    /// Keeps x within 9 and y within 4.5 units of the centre; the index shifts the phase, so
    /// sprites spread out. Index 0 at time 0 is at (0, 4.5).
    /// </summary>
    static Vector2 PlaceOf(int index) =>
        new(9 * MathF.Sin(index * 1.7f + (float)Time.time), 4.5f * MathF.Cos(index * 2.3f + (float)Time.time));

    sealed class Mover : Component
    {
        public int index;

        protected override void Update() => sceneObject.localPosition = PlaceOf(index).WithZ(0);
    }

    /// <summary>The same picture by the library's quickest way: every toy is cut from one sheet.</summary>
    sealed class BareScene
    {
        /// <summary>
        /// A sheet holds 8 by 8 cells, just enough for ToyCount. Raising that count needs a larger
        /// sheet or smaller cells.
        /// </summary>
        const int SheetSide = 2048;
        const int CellSide = 256;

        static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
        /// <summary>
        /// Pixels to one unit of the scene, when the view's height fills the screen.
        /// </summary>
        static readonly float Scale = Screen.height / ViewHeight;

        readonly SKSize tileSize = AreaOf(Backdrop).Size;
        readonly SKImage tile;
        readonly SKImage sheet;
        readonly (SKRect source, SKRect target)[] toys;

        public BareScene(Sprite[] sprites)
        {
            // The target is the toy's area in pixels around its own origin; Paint moves it to its
            // place in each frame.
            toys = [.. sprites.Select((toy, i) => (CellOf(toy, i), AreaOf(toy)))];
            sheet = Rasterise(new SKSize(SheetSide, SheetSide), SKAlphaType.Premul, sprites);
            tile = Rasterise(tileSize, SKAlphaType.Opaque, [Backdrop]);
        }

        public void Paint(SKCanvas canvas)
        {
            canvas.ResetMatrix();
            canvas.Clear(SKColors.White);
            for (var y = 0f; y < Screen.height; y += tileSize.Height)
            {
                for (var x = 0f; x < Screen.width; x += tileSize.Width)
                    canvas.DrawImage(tile, SKRect.Create(new SKPoint(x, y), tileSize), Sampling);
            }

            for (var i = 0; i < SpriteCount; i++)
            {
                var (source, target) = toys[i % toys.Length];
                // The rectangle is a copy of the struct in the array, so offsets do not add up
                // from frame to frame. Y is negated because the scene counts it upwards and the
                // canvas downwards.
                target.Offset(Screen.size / 2 + PlaceOf(i) * new Vector2(Scale, -Scale));
                canvas.DrawImage(sheet, source, target, Sampling);
            }
        }

        static SKRect AreaOf(Sprite sprite)
        {
            var area = sprite.bounds.Transformed(Matrix3x2.CreateScale(Scale, -Scale));
            return SKRect.Create(area.x, area.y, area.width, area.height);
        }

        static SKRect CellOf(Sprite sprite, int index)
        {
            // Index 10 gives row 1, column 2, so its cell starts at (512, 256). Only the start is
            // on the grid: the size is the toy's own, which must stay within 256 pixels each way
            // to keep clear of its neighbours.
            var (row, column) = Math.DivRem(index, SheetSide / CellSide);
            return SKRect.Create(new SKPoint(column * CellSide, row * CellSide), AreaOf(sprite).Size);
        }

        static SKImage Rasterise(SKSize size, SKAlphaType alphaType, Sprite[] sprites)
        {
            // Fractions are cut off, so a tile 100.6 pixels wide is held in 100 and stretched
            // slightly when Paint draws it at its full size.
            var (width, height) = ((int)size.Width, (int)size.Height);
            using var surface = SKSurface.Create(new SKImageInfo(width, height).WithAlphaType(alphaType));
            using var painter = new Painter();
            painter.Begin(surface.Canvas, new Vector2(width, height), Color.Clear);
            foreach (var (index, sprite) in sprites.Index())
            {
                var cell = CellOf(sprite, index);
                // Cells are measured from the top, while the painter's areas are measured from the
                // bottom. In a sheet 2048 high, a cell from 256 to 356 gets y = 1692.
                var area = new Rect(cell.Left, height - cell.Bottom, cell.Width, cell.Height);
                painter.DrawSprite(sprite, area, Color.White);
            }

            return surface.Snapshot();
        }
    }
}
