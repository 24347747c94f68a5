using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>Draws a frame: the world through the main camera, then the overlays. Every host draws through it.</summary>
public static class ScenePainter
{
    internal static readonly Color DefaultBackground = new(1, 0.98f, 0.94f, 1);

    static readonly Painter Painter = new();
    static readonly DrawList Drawn = new();
    static readonly FrameRecording Recording = new();
    static readonly FrameRecording KeptRecording = new();
    static readonly FrameRecording OverRecording = new();
    static readonly Backdrop Backdrop = new();
    static readonly ChangedArea AreaPainting = new();
    static readonly WholeRecording RecordingPainting = new();
    static readonly List<SKRectI> SteppedEdges = [];
    static readonly List<SKRectI> Drawing = [];
    static Bands? bands;
    static bool drawsNextFrameWhole;

    // The batch of a frame painted whose end waits for EndFrame, and whether one does.
    static SpriteBatch? batchOfFrameUnended;
    static bool hasFrameUnended;

    static ScenePainter() => Runtime.stopped += () =>
    {
        Drawn.Forget();
        Backdrop.Reset();
    };

    /// <summary>Raised with each whole frame that was drawn on a surface, before it is shown.</summary>
    internal static event Action<SKSurface>? painted;

    static Color background => Camera.main?.backgroundColor ?? DefaultBackground;

    // The frame keeps within the drawing time, unless it follows a wait for every picture.
    static PictureTiming timing =>
        drawsNextFrameWhole || DrawingBudget.isUnlimited ? PictureTiming.Whole : PictureTiming.WithinBudget;

    /// <summary>
    /// Draws onto a canvas of the screen's size. A batch pays where that is on a graphics card. The frame keeps within
    /// <see cref="SpriteLibrary.drawingTimePerFrame"/>, unless it follows <see cref="SpriteLibrary.AwaitDrawing"/>.
    /// </summary>
    /// <param name="endsFrame">
    /// False to leave the end of the frame to <see cref="EndFrame"/>: see there.
    /// </param>
    public static void Paint(SKCanvas canvas, SpriteBatch? batch = null, bool endsFrame = true)
    {
        BeginFrame();
        Painter.drawList = null;
        PaintScene(canvas, canvas.Context as GRContext, batch, timing);
        Painted(batch, canvas.Surface, endsFrame);
    }

    /// <summary>
    /// Paints the frame onto a surface of the screen's size that holds the frame painted on it before, anew only
    /// where the two differ: the result is the same as painting it whole. False when nothing differs, and the surface
    /// holds this frame already. A new surface, another size, or one that no longer holds its last frame, is painted
    /// whole. What has stayed still under all that changes is drawn once, and each area is painted over a copy of it;
    /// <paramref name="keptOrigin"/> tells which way the rows of a surface on a graphics card run.
    /// </summary>
    public static bool Repaint(
        SKSurface kept, SpriteBatch? batch = null, bool holdsLastFrame = true,
        GRSurfaceOrigin keptOrigin = GRSurfaceOrigin.TopLeft, bool endsFrame = true)
    {
        // Painted whole in any case, so straight onto the surface.
        if (!holdsLastFrame)
        {
            PaintWholeListed(kept.Canvas, kept, batch, endsFrame);
            return true;
        }

        BeginFrame();
        var card = kept.Context as GRContext;
        var size = Screen.size;
        Painter.drawList = Drawn;
        var whole = Recording.Begin(size);
        var apart = Backdrop.isPlanned;
        if (apart)
            Painter.DrawNextApart(Backdrop, KeptRecording.Begin(size), OverRecording.Begin(size), whole, size);
        PaintScene(whole, card, batch, timing);
        Recording.End();
        if (apart)
        {
            KeptRecording.End();
            OverRecording.End();
        }

        var changed = Drawn.TakeChanges(kept, size, background, onCard: card is not null);
        wasOverBackdrop = apart && !changed.IsEmpty
            && Backdrop.Holds(Drawn.taken, Drawn.matchedBefore, changed, onCard: card is not null)
            && Backdrop.Pays(Drawn.changedMost);
        partsPaintedWhole = 0;
        if (wasOverBackdrop)
        {
            Backdrop.Prepare(kept, KeptRecording, size, background, keptOrigin);
            for (var i = 0; i < changed.Length; i++)
                partsPaintedWhole += Backdrop.PaintsOver(i) ? Backdrop.MeetingsIn(i) : 0;
        }

        if (card is not null || !PaintInBands(kept, changed))
        {
            for (var i = 0; i < changed.Length; i++)
                AreaPainting.Paint(kept.Canvas, changed[i], i);
        }

        Backdrop.Plan(Drawn.taken, Drawn.matchedBefore, changed, Drawn.changedMost);
        // Before the atlas takes in new pictures, which would copy its page for the recording that still draws on it.
        Recording.Drop();
        KeptRecording.Drop();
        OverRecording.Drop();
        Painted(batch, kept, endsFrame);
        return !changed.IsEmpty;
    }

    /// <summary>Whether the last frame repainted was painted over the backdrop of what stays still.</summary>
    public static bool wasOverBackdrop { get; private set; }

    /// <summary>
    /// How many parts of the last frame repainted over the backdrop were painted whole, where something kept lies over
    /// something drawn anew.
    /// </summary>
    internal static int partsPaintedWhole { get; private set; }

    /// <summary>
    /// Paints the frame whole, as <see cref="Paint"/> does, and keeps what it drew for a later <see cref="Repaint"/>
    /// to compare with: where most of the screen keeps changing, painting whole costs less than painting over.
    /// </summary>
    public static void PaintWhole(SKCanvas canvas, SpriteBatch? batch = null, bool endsFrame = true) =>
        PaintWholeListed(canvas, (object?)canvas.Surface ?? canvas, batch, endsFrame);

    // Still compared with the frame before on the target, to tell how much changed.
    static void PaintWholeListed(SKCanvas canvas, object target, SpriteBatch? batch, bool endsFrame)
    {
        BeginFrame();
        var card = canvas.Context as GRContext;
        Painter.drawList = Drawn;
        var size = Screen.size;
        // In memory, recorded and played back on several cores.
        if (card is null && canvas.Surface is { } inMemory && SampledPicture.TryPeek(inMemory, out _, out _))
        {
            PaintScene(Recording.Begin(size), card, batch, timing);
            Recording.End();
            Drawn.TakeChanges(target, size, background, onCard: false, isWhole: true);
            var whole = SKRectI.Create((int)size.X, (int)size.Y);
            if (!PlayInBands(inMemory, Recording, whole))
                Recording.PlayBack(canvas, whole);
            Recording.Drop();
        }
        else
        {
            PaintScene(canvas, card, batch, timing);
            Drawn.TakeChanges(target, size, background, onCard: card is not null, isWhole: true);
        }

        Backdrop.Plan(Drawn.taken, Drawn.matchedBefore, [], Drawn.changedMost);
        wasOverBackdrop = false;
        Painted(batch, canvas.Surface, endsFrame);
    }

    /// <summary>
    /// The areas of the screen, in pixels from its top left, where the last frame painted with a list changed: those
    /// that a <see cref="Repaint"/> painted anew.
    /// </summary>
    public static ReadOnlySpan<SKRectI> repaintedAreas => Drawn.lastChanges;

    /// <summary>Whether the last frame painted with a list changed most of the screen from the one before.</summary>
    public static bool changedMostOfTheScreen => Drawn.changedMost;

    /// <summary>
    /// Whether the next frame is expected to change most of the screen, as one that shows a dialog does: painting it
    /// whole costs less than painting over most of the one before.
    /// </summary>
    public static bool expectsMostToChange { get; private set; }

    /// <summary>Tells that the next frame changes most of the screen, as one that shows a dialog does.</summary>
    internal static void ExpectMostToChange() => expectsMostToChange = true;

    /// <summary>
    /// Goes through a frame of the scene as it stands without drawing it, handing every picture that it would show and
    /// that is not ready to other cores. Done while a window opens, the first frame then finds them drawn; see
    /// <see cref="SpriteLibrary.AwaitDrawing"/>.
    /// </summary>
    public static void Prepare()
    {
        BeginFrame();
        using var unseen = new SKNoDrawCanvas(Screen.width, Screen.height);
        Painter.drawList = null;
        PaintScene(unseen, card: null, batch: null, PictureTiming.Unseen);
        Painted(batch: null, surface: null, endsFrame: true);
    }

    /// <summary>Has the next frame drawn whole, showing every picture however many new pixels that is.</summary>
    internal static void DrawNextFrameWhole() => drawsNextFrameWhole = true;

    static void PaintScene(SKCanvas canvas, GRContext? card, SpriteBatch? batch, PictureTiming pictureTiming)
    {
        DrawOrder.Update();
        Painter.Begin(canvas, Screen.size, background, card, pictureTiming);
        Painter.BeginBatch(batch);
        if (Camera.main is { } camera)
            PaintAll(DrawOrder.renderers[..DrawOrder.worldCount], camera.worldToScreen);
        PaintAll(DrawOrder.renderers[DrawOrder.worldCount..], Matrix3x2.Identity);
        Painter.End();
        (drawsNextFrameWhole, expectsMostToChange) = (false, false);
    }

    /// <summary>
    /// Ends a frame painted with its end left till now: the pictures that it asked for join the batch's page, and
    /// those that no frame drew lately may go. A window ends each frame once it is shown, when a software driver has
    /// finished drawing it: the page is then drawn on while the driver is idle, which keeps the next frame from having
    /// to finish what it has drawn so far before it can draw from the page. Nothing happens when no frame waits.
    /// </summary>
    public static void EndFrame()
    {
        if (!hasFrameUnended)
            return;
        var batch = batchOfFrameUnended;
        (batchOfFrameUnended, hasFrameUnended) = (null, false);
        EndFrame(batch);
    }

    // A frame whose end was left and never asked for ends before the next begins.
    static void BeginFrame() => EndFrame();

    static void Painted(SpriteBatch? batch, SKSurface? surface, bool endsFrame)
    {
        if (painted is not null && surface is not null)
            painted(surface);
        if (endsFrame)
            EndFrame(batch);
        else
            (batchOfFrameUnended, hasFrameUnended) = (batch, true);
    }

    // The pictures that the frame asked for are still alive while they join the page.
    static void EndFrame(SpriteBatch? batch)
    {
        batch?.EndFrame();
        DrawingBudget.EndFrame();
        RasterCache.EndFrame();
    }

    static void PaintAll(ReadOnlySpan<Renderer> renderers, Matrix3x2 view)
    {
        Painter.SetView(view);
        var firstVisible = ScreenCover.FirstVisibleRank();
        foreach (var renderer in renderers)
        {
            if (renderer.rank < firstVisible)
                continue;

            try
            {
                renderer.Paint(Painter);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, renderer.ToString());
            }

            Painter.Reset();
        }
    }

    /// <summary>The bands that frames in memory are painted in: set to none, those of this machine's cores.</summary>
    [AllowNull]
    internal static Bands inBands
    {
        get => bands ??= Bands.ForThisMachine();
        set => bands = value;
    }

    // Found from the frame's list once it is taken, in memory: in a frame painted over the backdrop, but for those
    // only ever copied from it.
    static ReadOnlySpan<SKRectI> SteppedEdgesOfFrame(Backdrop? paintedOver = null)
    {
        Drawn.FindSteppedEdges(SteppedEdges, onCard: false, paintedOver, Drawing);
        return CollectionsMarshal.AsSpan(SteppedEdges);
    }

    // The areas that the frame changed, painted on several cores where it pays; the bands share out where it draws.
    static bool PaintInBands(SKSurface kept, ReadOnlySpan<SKRectI> changed)
    {
        var uncut = SteppedEdgesOfFrame(wasOverBackdrop ? Backdrop : null);
        return inBands.Paint(kept, changed, AreaPainting, uncut, CollectionsMarshal.AsSpan(Drawing));
    }

    /// <summary>Plays a recording back over an area of a surface in memory, on several cores where it pays.</summary>
    internal static bool PlayInBands(SKSurface onto, FrameRecording recording, SKRectI area)
    {
        RecordingPainting.recording = recording;
        var uncut = SteppedEdgesOfFrame();
        var painted = inBands.Paint(onto, [area], RecordingPainting, uncut, CollectionsMarshal.AsSpan(Drawing));
        RecordingPainting.recording = null;
        return painted;
    }

    // An area that changed, painted over the backdrop or from the frame's whole recording.
    sealed class ChangedArea : Bands.IPainting
    {
        public void Paint(SKCanvas canvas, SKRectI area, int index)
        {
            if (wasOverBackdrop && Backdrop.PaintsOver(index))
            {
                Backdrop.PaintArea(canvas, area);
                OverRecording.PlayBack(canvas, area);
                Backdrop.PaintMeetings(canvas, index, Recording);
            }
            else
            {
                Recording.PlayBack(canvas, area);
            }
        }
    }

    sealed class WholeRecording : Bands.IPainting
    {
        public FrameRecording? recording;

        public void Paint(SKCanvas canvas, SKRectI area, int index) => recording!.PlayBack(canvas, area);
    }
}
