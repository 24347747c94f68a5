using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// The one way anything is drawn, onto a canvas that is on the graphics card or in memory. Rectangles are in the
/// space of <see cref="transform"/>, with y pointing up, and colours multiply what is drawn.
/// </summary>
public sealed partial class Painter : IDisposable
{
    readonly SKPaint imagePaint = new();
    readonly SKPaint shapePaint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    SKCanvas canvas = null!;
    GRContext? card;
    SpriteBatch? batch;
    Vector2 targetSize;
    Matrix3x2 worldToCanvas;
    Matrix3x2 localToCanvas;
    Color materialTint = Color.White;
    bool canvasMatrixIsStale;

    PictureTiming timing;
    // The kind of pixels that the frame lands on, which a picture sampled by the engine must share.
    int sampledOnto = SampledPicture.AnyKind;

    /// <summary>From the space that is drawn in to the world.</summary>
    public Matrix3x2 transform
    {
        get;
        set
        {
            field = value;
            localToCanvas = value * worldToCanvas;
            canvasMatrixIsStale = true;
        }
    }

    /// <summary>The material of what is drawn next; none draws plainly.</summary>
    public Material? material
    {
        get;
        set
        {
            if (value is null && field is null)
                return;
            field = value;
            materialTint = value?.tint ?? Color.White;
            imagePaint.BlendMode = shapePaint.BlendMode = ToSkia(value?.blend ?? BlendMode.Normal);
        }
    }

    /// <summary>
    /// Where everything drawn from the next <see cref="Begin(SKCanvas, Vector2, Color, PictureTiming)"/> on is
    /// listed; none lists nothing.
    /// </summary>
    internal DisplayList? drawList { get; set; }

    /// <summary>Starts a picture. Until a view is set, the world is the target's pixels from its bottom left.</summary>
    /// <param name="pictureTiming">
    /// What becomes of pictures not yet drawn: a picture that is made once, such as an atlas, waits for them all.
    /// </param>
    public void Begin(
        SKCanvas target, Vector2 size, Color background, PictureTiming pictureTiming = PictureTiming.Whole) =>
        Begin(target, size, background, target.Context as GRContext, pictureTiming,
            SampledPicture.KindOf(target.Surface));

    /// <summary>
    /// The same for a canvas that records what is drawn, to be played back onto a card's surface, or onto one in
    /// memory whose pixels are of <paramref name="pixelKind"/>.
    /// </summary>
    internal void Begin(
        SKCanvas target, Vector2 size, Color background, GRContext? onCard, PictureTiming pictureTiming, int pixelKind)
    {
        (canvas, targetSize, card, timing) = (plan is null ? target : toAll!, size, onCard, pictureTiming);
        sampledOnto = pixelKind;
        sampledUsed = 0;
        batchTarget = canvas;
        shownArea = new Rect(Vector2.Zero, size);
        drawList?.Begin();
        // The background lies under everything, so with what is kept.
        (plan is null ? canvas : toKept!).Clear(ToSkia(background));
        SetView(Matrix3x2.Identity);
    }

    /// <summary>Until <see cref="End"/>, runs of sprites are gathered and reach the canvas together.</summary>
    internal void BeginBatch(SpriteBatch? spriteBatch) => batch = spriteBatch;

    /// <summary>
    /// Draws what is gathered, and leaves the canvas untransformed and unclipped, as a frame found it: a picture
    /// copied onto it next lands where it should. The batch takes in new pictures at its own end of frame.
    /// </summary>
    internal void End()
    {
        Reset();
        Flush();
        batch = null;
        canvas.ResetMatrix();
        canvasMatrixIsStale = true;
        EndApart();
    }

    /// <summary>Sets how the world maps to the target's pixels, and resets the transform.</summary>
    public void SetView(Matrix3x2 worldToScreen)
    {
        worldToCanvas = worldToScreen * new Matrix3x2(1, 0, 0, -1, 0, targetSize.Y);
        transform = Matrix3x2.Identity;
    }

    /// <summary>
    /// False when a rectangle lies wholly off the target or outside the clips, so that drawing inside it can be skipped.
    /// </summary>
    public bool IsVisible(Rect area) => area.Transformed(localToCanvas).Overlaps(shownArea);

    public void DrawRect(Rect area, Color color)
    {
        if (!PrepareShape(color, strokeWidth: 0, smooth: isTurned))
            return;
        Note(DrawnKind.Shape, null, area, ToSkia(area), isTurned ? 1 : 0);
        target.DrawRect(ToSkia(area), shapePaint);
    }

    /// <summary>Draws a straight line with round ends.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        if (width <= 0 || !PrepareShape(color, width))
            return;
        var ends = new SKRect(from.X, from.Y, to.X, to.Y);
        var outline = OutlineOfLine(from, to, width);
        if (irregularClips == 0 && IsCutByShown(outline.Transformed(localToCanvas)))
        {
            DrawCutLine(from, to, width, ends);
            return;
        }

        Note(DrawnKind.Line, null, outline, ends, width);
        target.DrawLine(from.X, -from.Y, to.X, -to.Y, shapePaint);
    }

    // A line that the clips or the screen's edge cut is filled as its outline cut to the whole pixels that they show:
    // no clip of an area painted anew cuts it further, so its smooth edge comes out the same whatever that area is,
    // and the area need only take in the part shown.
    void DrawCutLine(Vector2 from, Vector2 to, float width, SKRect ends)
    {
        var (outline, reach) = CutOutlineOfLine(from, to, width);
        NoteWithinShown(DrawnKind.Line, reach, ends, width);
        if (outline.IsEmpty)
            return;
        var drawnOn = target;
        shapePaint.IsStroke = false;
        drawnOn.Save();
        drawnOn.ResetMatrix();
        drawnOn.DrawPath(outline, shapePaint);
        drawnOn.Restore();
    }

    public void DrawText(TextLayout layout, Color color)
    {
        if (layout.glyphs is not { } glyphs || !PrepareShape(color, strokeWidth: 0))
            return;
        var area = AreaOf(glyphs.Bounds);
        foreach (var underline in layout.underlines)
            area = area.Union(underline);
        Note(DrawnKind.Text, glyphs, area, glyphs.Bounds, layout.underlines.Count);
        var drawnOn = target;
        drawnOn.DrawText(glyphs, 0, 0, shapePaint);
        foreach (var underline in layout.underlines)
            drawnOn.DrawRect(ToSkia(underline), shapePaint);
    }

    /// <summary>Draws a rim of this width around the letters. The text itself goes on top of it.</summary>
    public void DrawTextOutline(TextLayout layout, Color color, float width)
    {
        if (width <= 0 || layout.glyphs is not { } glyphs || !PrepareShape(color, strokeWidth: 2 * width))
            return;
        Note(DrawnKind.TextOutline, glyphs, AreaOf(glyphs.Bounds).Grown(width * RoundJoinReach), glyphs.Bounds, width);
        target.DrawText(glyphs, 0, 0, shapePaint);
    }

    public void Dispose()
    {
        imagePaint.Dispose();
        shapePaint.Dispose();
        lineBuilder.Dispose();
        foreach (var (_, outline, _) in cutLinesKept)
            outline?.Dispose();
        maskPaint.Dispose();
        foreach (var picture in sampled)
            picture.Dispose();
        DisposeApart();
    }

    // The drawing library fills the outline of a stroke, whose round ends and corners it makes of curves: their
    // control points stand out past the curves, and the outline is filled as reaching that far. Where a clip or a
    // band's edge cuts into that reach, the smooth edge is worked out from the cut instead, and rounds a shade
    // differently; so a line is listed by the outline that the library makes of it, asked once for each line's ends
    // and width. A rim's corners are curves whose control points lie at most the square root of two times half its
    // width from the letters.
    const float RoundJoinReach = 1.4143f;
    const int MostLinesKept = 64;

    readonly (Vector2 from, Vector2 to, float width, Rect filled)[] linesKept =
        new (Vector2, Vector2, float, Rect)[MostLinesKept];
    readonly SKPathBuilder lineBuilder = new();
    int nextLineKept;

    // Where the outline that the library fills for a line with the shapes' paint reaches, in the space drawn in.
    Rect OutlineOfLine(Vector2 from, Vector2 to, float width)
    {
        foreach (var (keptFrom, keptTo, keptWidth, filled) in linesKept)
        {
            if (keptWidth == width && keptFrom == from && keptTo == to)
                return filled;
        }

        lineBuilder.MoveTo(from.X, -from.Y);
        lineBuilder.LineTo(to.X, -to.Y);
        using var source = lineBuilder.Detach();
        var isFilled = shapePaint.GetFillPath(source, lineBuilder);
        using var filledPath = lineBuilder.Detach();
        var outline = isFilled ? AreaOf(filledPath.Bounds) : Rect.Between(from, to).Grown(width / 2);
        linesKept[nextLineKept] = (from, to, width, outline);
        nextLineKept = (nextLineKept + 1) % MostLinesKept;
        return outline;
    }

    readonly (CutLine line, SKPath? outline, Rect reach)[] cutLinesKept =
        new (CutLine, SKPath?, Rect)[MostLinesKept];
    int nextCutLineKept;

    // The outline that the library fills for a line, in the target's pixels, cut to the whole pixels that the clips
    // show, with where it reaches; made once for each line's ends, width, place on the target and clips.
    (SKPath outline, Rect reach) CutOutlineOfLine(Vector2 from, Vector2 to, float width)
    {
        var line = new CutLine(from, to, width, localToCanvas, PixelsShown());
        foreach (var (kept, outline, reach) in cutLinesKept)
        {
            if (outline is not null && kept.IsSame(line))
                return (outline, reach);
        }

        var m = upsideDownToCanvas;
        var toTarget = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        lineBuilder.MoveTo(from.X, -from.Y);
        lineBuilder.LineTo(to.X, -to.Y);
        using var source = lineBuilder.Detach();
        shapePaint.GetFillPath(source, lineBuilder, toTarget);
        using var filled = lineBuilder.Detach();
        filled.Transform(toTarget);
        lineBuilder.AddRect(line.shown);
        using var shown = lineBuilder.Detach();
        var cut = filled.Op(shown, SKPathOp.Intersect) ?? new SKPath();
        var bounds = cut.Bounds;
        var cutReach = cut.IsEmpty ? default : new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height);
        cutLinesKept[nextCutLineKept].outline?.Dispose();
        cutLinesKept[nextCutLineKept] = (line, cut, cutReach);
        nextCutLineKept = (nextCutLineKept + 1) % MostLinesKept;
        return (cut, cutReach);
    }

    // The whole pixels that the clips show, rounded as the library rounds a clip that is not smoothed.
    SKRect PixelsShown() => new(
        MathF.Floor(shownArea.left + 0.5f), MathF.Floor(shownArea.bottom + 0.5f),
        MathF.Floor(shownArea.right + 0.5f), MathF.Floor(shownArea.top + 0.5f));

    readonly record struct CutLine(Vector2 from, Vector2 to, float width, Matrix3x2 toTarget, SKRect shown)
    {
        // Compared field by field: the comparers that a record's own equality goes through can allocate.
        public bool IsSame(in CutLine other) =>
            from == other.from && to == other.to && width == other.width && toTarget == other.toTarget
            && shown == other.shown;
    }

    // Upright edges are left hard: smoothing them would show seams between neighbours.
    bool isTurned => localToCanvas.M12 != 0 || localToCanvas.M21 != 0;

    bool PrepareShape(Color color, float strokeWidth, bool smooth = true)
    {
        if (color.a <= 0)
            return false;
        PrepareCanvas();
        shapePaint.Color = ToSkia(color * materialTint);
        shapePaint.IsStroke = strokeWidth > 0;
        shapePaint.StrokeWidth = strokeWidth;
        shapePaint.IsAntialias = smooth;
        return true;
    }

    // Images and glyphs are stored with y pointing down, so the canvas is given the local space upside down.
    Matrix3x2 upsideDownToCanvas => localToCanvas with { Y = -localToCanvas.Y };

    void Flush()
    {
        if (batch is not { isEmpty: false })
            return;

        batch.Flush(batchTarget);
        canvasMatrixIsStale = true;
    }

    /// <summary>Comes before anything is drawn straight on the canvas.</summary>
    void PrepareCanvas()
    {
        Flush();
        if (!canvasMatrixIsStale)
            return;
        canvasMatrixIsStale = false;
        var m = upsideDownToCanvas;
        canvas.SetMatrix(new SKMatrix44(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1));
    }

    static SKRect ToSkia(Rect area) => new(area.left, -area.top, area.right, -area.bottom);

    static Rect AreaOf(SKRect upsideDown) =>
        new(upsideDown.Left, -upsideDown.Bottom, upsideDown.Width, upsideDown.Height);

    internal static SKColor ToSkia(Color32 color) => new(color.r, color.g, color.b, color.a);

    static SKBlendMode ToSkia(BlendMode blend) => blend switch
    {
        BlendMode.Additive => SKBlendMode.Plus,
        BlendMode.Multiply => SKBlendMode.Multiply,
        _ => SKBlendMode.SrcOver,
    };
}
