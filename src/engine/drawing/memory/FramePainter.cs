using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// Paints frames: the world through the main camera, then the overlays. A host owns one, the window or the test host,
/// and paints every frame through it; what it keeps from frame to frame, the last frame's display list and the kept
/// backdrop among it, is its own, and goes with it.
/// </summary>
public sealed class FramePainter : IDisposable
{
    internal static readonly Color DefaultBackground = new(1, 0.98f, 0.94f, 1);

    readonly Painter painter = new();
    readonly DisplayList drawn = new();
    readonly FrameRecording recording = new();
    readonly FrameRecording keptRecording = new();
    readonly FrameRecording overRecording = new();
    readonly KeptBackdrop backdrop;
    readonly ChangedArea areaPainting;
    readonly WholeRecording recordingPainting = new();
    readonly List<SKRectI> steppedEdges = [];
    readonly List<SKRectI> drawing = [];
    Bands? bands;
    readonly bool ownsBands = true;
    bool wasOverBackdrop;

    // The batch of a frame painted whose end waits for EndFrame, and whether one does.
    SpriteBatch? batchOfFrameUnended;
    bool hasFrameUnended;

    public FramePainter()
    {
        backdrop = new KeptBackdrop(PlayInBands);
        areaPainting = new ChangedArea(this);
    }

    /// <summary>A painter that paints frames in memory in the bands given, rather than in this machine's own.</summary>
    internal FramePainter(Bands bands)
        : this() => (this.bands, ownsBands) = (bands, false);

    /// <summary>
    /// Raised with each whole frame that was drawn on a surface, before it is shown, by whichever painter drew it: a
    /// recording of the screen films what the host paints.
    /// </summary>
    internal static event Action<SKSurface>? painted;

    static Color background => Camera.main?.backgroundColor ?? DefaultBackground;

    // The frame keeps within the drawing time, unless it follows a wait for every picture.
    static PictureTiming timing =>
        NextFrame.drawsWhole || DrawingBudget.isUnlimited ? PictureTiming.Whole : PictureTiming.WithinBudget;

    /// <summary>
    /// Draws onto a canvas of the screen's size. A batch pays where that is on a graphics card. The frame keeps within
    /// <see cref="SpriteLibrary.drawingTimePerFrame"/>, unless it follows <see cref="SpriteLibrary.AwaitDrawing"/>.
    /// </summary>
    /// <param name="endsFrame">
    /// False to leave the end of the frame to <see cref="EndFrame()"/>: see there.
    /// </param>
    public void Paint(SKCanvas canvas, SpriteBatch? batch = null, bool endsFrame = true)
    {
        BeginFrame();
        painter.drawList = null;
        PaintScene(canvas, canvas.Context as GRContext, batch, timing, canvas.Surface);
        Painted(batch, canvas.Surface, endsFrame);
    }

    /// <summary>
    /// Paints the frame onto a surface of the screen's size that holds the frame painted on it before, anew only
    /// where the two differ: the result is the same as painting it whole. Nothing is painted where nothing differs,
    /// and the surface holds this frame already. A new surface, another size, or one that no longer holds its last
    /// frame, is painted whole. What has stayed still under all that changes is drawn once, and each area is painted
    /// over a copy of it; <paramref name="keptOrigin"/> tells which way the rows of a surface on a graphics card run.
    /// A surface in memory may hold its colours in either order of red and blue, and change from one to the other. Where
    /// painting throws, the surface may hold some of the frame: the next is painted whole.
    /// </summary>
    public Repainted Repaint(
        SKSurface kept, SpriteBatch? batch = null, bool holdsLastFrame = true,
        GRSurfaceOrigin keptOrigin = GRSurfaceOrigin.TopLeft, bool endsFrame = true)
    {
        // Painted whole in any case, so straight onto the surface.
        if (!holdsLastFrame)
            return PaintWholeListed(kept.Canvas, kept, batch, endsFrame);

        Repainted repainted;
        try
        {
            repainted = RepaintOver(kept, batch, keptOrigin);
        }
        catch
        {
            Abandon(batch);
            throw;
        }

        Painted(batch, kept, endsFrame);
        return repainted;
    }

    Repainted RepaintOver(SKSurface kept, SpriteBatch? batch, GRSurfaceOrigin keptOrigin)
    {
        BeginFrame();
        var card = kept.Context as GRContext;
        var size = Screen.size;
        painter.drawList = drawn;
        var whole = recording.Begin(size);
        var apart = backdrop.isPlanned;
        if (apart)
            painter.DrawNextApart(backdrop, keptRecording.Begin(size), overRecording.Begin(size), whole, size);
        PaintScene(whole, card, batch, timing, kept);
        recording.End();
        if (apart)
        {
            keptRecording.End();
            overRecording.End();
        }

        var changed = drawn.TakeChanges(kept, size, background, onCard: card is not null);
        wasOverBackdrop = apart && !changed.IsEmpty
            && backdrop.Holds(drawn.taken, drawn.matchedBefore, changed, onCard: card is not null)
            && backdrop.Pays(drawn.changedMost);
        var partsPaintedWhole = 0;
        if (wasOverBackdrop)
        {
            backdrop.Prepare(kept, keptRecording, size, background, keptOrigin);
            for (var i = 0; i < changed.Length; i++)
                partsPaintedWhole += backdrop.PaintsOver(i) ? backdrop.MeetingsIn(i) : 0;
        }

        if (card is not null || !PaintInBands(kept, changed))
        {
            for (var i = 0; i < changed.Length; i++)
                areaPainting.Paint(kept.Canvas, changed[i], i);
        }

        backdrop.Plan(drawn.taken, drawn.matchedBefore, changed, drawn.changedMost);
        // Before the atlas takes in new pictures, which would copy its page for the recording that still draws on it.
        recording.Drop();
        keptRecording.Drop();
        overRecording.Drop();
        return new Repainted(drawn.lastChangesHeld, drawn.changedMost, wasOverBackdrop, partsPaintedWhole);
    }

    /// <summary>
    /// Paints the frame whole, as <see cref="Paint"/> does, and keeps its list for a later <see cref="Repaint"/> to
    /// compare with: where most of the screen keeps changing, painting whole costs less than painting over.
    /// </summary>
    public Repainted PaintWhole(SKCanvas canvas, SpriteBatch? batch = null, bool endsFrame = true) =>
        PaintWholeListed(canvas, (object?)canvas.Surface ?? canvas, batch, endsFrame);

    Repainted PaintWholeListed(SKCanvas canvas, object target, SpriteBatch? batch, bool endsFrame)
    {
        try
        {
            PaintWholeAndList(canvas, target, batch);
        }
        catch
        {
            Abandon(batch);
            throw;
        }

        Painted(batch, canvas.Surface, endsFrame);
        return new Repainted(drawn.lastChangesHeld, drawn.changedMost, overBackdrop: false, partsPaintedWhole: 0);
    }

    // Still compared with the frame before on the target, to tell how much changed.
    void PaintWholeAndList(SKCanvas canvas, object target, SpriteBatch? batch)
    {
        BeginFrame();
        var card = canvas.Context as GRContext;
        painter.drawList = drawn;
        var size = Screen.size;
        // In memory, recorded and played back on several cores.
        if (card is null && canvas.Surface is { } inMemory && SampledPicture.TryPeek(inMemory, out _, out _))
        {
            PaintScene(recording.Begin(size), card, batch, timing, inMemory);
            recording.End();
            drawn.TakeChanges(target, size, background, onCard: false, isWhole: true);
            var whole = SKRectI.Create((int)size.X, (int)size.Y);
            if (!PlayInBands(inMemory, recording, whole))
                recording.PlayBack(canvas, whole);
            recording.Drop();
        }
        else
        {
            PaintScene(canvas, card, batch, timing, canvas.Surface);
            drawn.TakeChanges(target, size, background, onCard: card is not null, isWhole: true);
        }

        backdrop.Plan(drawn.taken, drawn.matchedBefore, [], drawn.changedMost);
        wasOverBackdrop = false;
    }

    // A frame that failed part of the way, in a band say, may leave the surface holding some of it and some of the
    // frame before, and its list taken: the next is compared with none, and so painted whole, over nothing kept. The
    // frame ends here, once its recordings are let go.
    void Abandon(SpriteBatch? batch)
    {
        Forget();
        wasOverBackdrop = false;
        recording.Drop();
        keptRecording.Drop();
        overRecording.Drop();
        EndFrame(batch);
    }

    /// <summary>
    /// Goes through a frame of the scene as it stands without drawing it, handing every picture that it would show and
    /// that is not ready to other cores. Done while a window opens, the first frame then finds them drawn; see
    /// <see cref="SpriteLibrary.AwaitDrawing"/>.
    /// </summary>
    public void Prepare()
    {
        BeginFrame();
        using var unseen = new SKNoDrawCanvas(Screen.width, Screen.height);
        painter.drawList = null;
        PaintScene(unseen, card: null, batch: null, PictureTiming.Unseen, onto: null);
        Painted(batch: null, surface: null, endsFrame: true);
    }

    /// <summary>Lets go of the last frame's list and of what is kept: the next frame is painted as if it were the first.</summary>
    public void Forget()
    {
        drawn.Forget();
        backdrop.Reset();
    }

    // Onto the canvas given, or a recording of it to be played back onto the surface given.
    void PaintScene(SKCanvas canvas, GRContext? card, SpriteBatch? batch, PictureTiming pictureTiming, SKSurface? onto)
    {
        DrawOrder.Update();
        painter.Begin(canvas, Screen.size, background, card, pictureTiming, SampledPicture.KindOf(onto));
        painter.BeginBatch(batch);
        if (Camera.main is { } camera)
            PaintAll(DrawOrder.renderers[..DrawOrder.worldCount], camera.worldToScreen);
        PaintAll(DrawOrder.renderers[DrawOrder.worldCount..], Matrix3x2.Identity);
        painter.End();
        NextFrame.Painted();
    }

    /// <summary>
    /// Ends a frame painted with its end left till now: the pictures that it asked for join the batch's page, and
    /// those that no frame drew lately may go. A window ends each frame once it is shown, when a software driver has
    /// finished drawing it: the page is then drawn on while the driver is idle, which keeps the next frame from having
    /// to finish what it has drawn so far before it can draw from the page. Nothing happens when no frame waits.
    /// </summary>
    public void EndFrame()
    {
        if (!hasFrameUnended)
            return;
        var batch = batchOfFrameUnended;
        (batchOfFrameUnended, hasFrameUnended) = (null, false);
        EndFrame(batch);
    }

    public void Dispose()
    {
        EndFrame();
        if (ownsBands)
            bands?.Dispose();
        backdrop.Dispose();
        recording.Dispose();
        keptRecording.Dispose();
        overRecording.Dispose();
        painter.Dispose();
    }

    // A frame whose end was left and never asked for ends before the next begins.
    void BeginFrame() => EndFrame();

    void Painted(SpriteBatch? batch, SKSurface? surface, bool endsFrame)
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

    void PaintAll(ReadOnlySpan<Renderer> renderers, Matrix3x2 view)
    {
        painter.SetView(view);
        var firstVisible = ScreenCover.FirstVisibleRank();
        foreach (var renderer in renderers)
        {
            if (renderer.rank < firstVisible)
                continue;

            try
            {
                renderer.Paint(painter);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, renderer.ToString());
            }

            painter.Reset();
        }
    }

    Bands inBands => bands ??= Bands.ForThisMachine();

    // Found from the frame's list once it is taken, in memory: in a frame painted over the backdrop, but for those
    // only ever copied from it.
    ReadOnlySpan<SKRectI> SteppedEdgesOfFrame(KeptBackdrop? paintedOver = null)
    {
        drawn.FindSteppedEdges(steppedEdges, onCard: false, paintedOver, drawing);
        return CollectionsMarshal.AsSpan(steppedEdges);
    }

    // The areas that the frame changed, painted on several cores where it pays; the bands share out where it draws.
    bool PaintInBands(SKSurface kept, ReadOnlySpan<SKRectI> changed)
    {
        var uncut = SteppedEdgesOfFrame(wasOverBackdrop ? backdrop : null);
        return inBands.Paint(kept, changed, areaPainting, uncut, CollectionsMarshal.AsSpan(drawing));
    }

    // Plays a recording back over an area of a surface in memory, on several cores where it pays: the frame whole, or
    // the backdrop as it is drawn.
    bool PlayInBands(SKSurface onto, FrameRecording played, SKRectI area)
    {
        recordingPainting.recording = played;
        var uncut = SteppedEdgesOfFrame();
        var paintedInBands = inBands.Paint(onto, [area], recordingPainting, uncut, CollectionsMarshal.AsSpan(drawing));
        recordingPainting.recording = null;
        return paintedInBands;
    }

    // An area that changed, painted over the backdrop or from the frame's whole recording.
    sealed class ChangedArea(FramePainter frame) : Bands.IPainting
    {
        public void Paint(SKCanvas canvas, SKRectI area, int index)
        {
            if (frame.wasOverBackdrop && frame.backdrop.PaintsOver(index))
            {
                frame.backdrop.PaintArea(canvas, area);
                frame.overRecording.PlayBack(canvas, area);
                frame.backdrop.PaintMeetings(canvas, index, frame.recording);
            }
            else
            {
                frame.recording.PlayBack(canvas, area);
            }
        }
    }

    sealed class WholeRecording : Bands.IPainting
    {
        public FrameRecording? recording;

        public void Paint(SKCanvas canvas, SKRectI area, int index) => recording!.PlayBack(canvas, area);
    }
}
