using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// The kept backdrop: what stays still under all that changes, drawn once into a picture of the screen: each area that changed is then
/// painted as a copy of it, with only the rest drawn over. A thing is kept when it has not changed for a while, lies
/// inside no clip, is drawn over what lies under it, and lies over nothing that is drawn anew; so every pixel meets the
/// same things in the same order as in a frame drawn whole, and the picture is the same to the bit. Only the pixels
/// within the changed areas are ever copied, so only there does what is kept have to lie clear of what is drawn anew.
/// </summary>
/// <remarks>
/// What is kept is planned from one frame's list and drawn with the next, which is then checked against the plan: a
/// frame that breaks it is painted from its whole recording, and plans anew. The plan follows each thing kept along the
/// list, so that a thing put in or taken out before it, as an eye that closes, breaks nothing.
/// </remarks>
/// <param name="playInBands">
/// Plays a recording back over an area of a surface in memory on several cores, where it pays; false where it does not,
/// and nothing was played.
/// </param>
sealed class KeptBackdrop(Func<SKSurface, FrameRecording, SKRectI, bool> playInBands) : IDisposable
{
    // A thing that has stayed as it was for this many frames is taken to stay so.
    const int QuietFrames = 30;

    // One that changed while it was kept waits this much longer before it is kept again, so that something that
    // changes now and then, such as a blinking eye, does not have the backdrop drawn anew each time.
    const int WaitAfterChange = 600;

    // More kept things than this that change in one frame did not change by themselves.
    const int MostChangingAlone = 4;

    // An area that changed is expected to change this far around it, in pixels, in the frames to come...
    const int Room = 32;

    // ...until it has not changed for this many frames.
    const int ReachFrames = 600;

    // Drawing the backdrop costs about what a frame drawn whole does: in a frame that changed most of the screen, which
    // is copied from it whole, it is drawn only once its plan has held this many frames, and so is likely to go on
    // holding, as under a wheel that turns. A frame opening a dialog is not drawn twice over.
    const int FramesHeldBeforeDrawnWhole = 20;

    // Past this many places that change, the oldest is forgotten.
    const int MostReaches = 64;

    // A frame that changed most of the screen, such as a new scene or a wheel turning, tells nothing of where the next
    // will change: for this many frames after it, what is kept lies clear of all that is drawn anew.
    const int AllReachedFrames = 60;

    // A thing kept over something drawn anew is painted whole where the two meet, at some four times the cost of a
    // pixel drawn over the backdrop: it is kept where that costs less than drawing it anew wherever frames change.
    const float WholeCost = 4;

    // Past this many parts in one area, or past this share of it, where something kept meets something drawn anew, the
    // area is painted whole.
    const int MostMeetings = 64;
    const float MostMet = 0.5f;

    static readonly SKRectI Everywhere = new(-1_000_000_000, -1_000_000_000, 1_000_000_000, 1_000_000_000);

    readonly SKPaint copyPaint = new() { BlendMode = SKBlendMode.Src };
    readonly List<SKRectI> drawnAnew = [];
    readonly List<int> changedKept = new(MostChangingAlone);

    // Each thing of the frame being drawn is drawn kept where it is found as a thing kept in the frame before: found
    // by following the frame before along, past what was put in or taken out. Which were drawn so, as far as asked.
    bool[] drawnKept = [];
    int asked;
    DisplayListDiff.Follower follower;
    bool[] found = [];

    // The areas that a frame is painted in; and where frames to come are expected to change, with the frame each was
    // last seen changing.
    readonly List<SKRectI> within = [];
    readonly List<(SKRectI area, int seen)> reach = new(MostReaches);
    readonly List<SKRectI> reachRects = new(MostReaches);

    // Where, in the areas of the frame being painted, something kept lies over something drawn anew; and the areas,
    // one bit each, painted whole.
    readonly List<(int area, SKRectI part)> meetings = new(MostMeetings);
    ulong paintedWhole;
    int frames;
    int changedMostAt = int.MinValue / 2;
    int[] quiet = [];
    int[] quietBefore = [];
    bool[] planned = [];
    bool[] next = [];
    int plannedCount;
    int plannedAt;
    SKSurface? surface;
    // In memory, the surface's own pixels seen as a picture: a surface in memory drawn as itself first copies them all.
    SKImage? pixels;
    bool isDrawn;
    // What it was drawn for; in memory, the kind of pixels too, whose red and blue lie one way or the other.
    (Vector2 size, Color background, GRSurfaceOrigin origin, GRContext? card, int kind) drawnFor;

    /// <summary>Whether the next frame has things to keep, and is drawn apart for them.</summary>
    public bool isPlanned => plannedCount > 0;

    /// <summary>Starts the frame drawn apart by the plan.</summary>
    public void BeginFrame()
    {
        asked = -1;
        follower.Begin();
    }

    /// <summary>
    /// Whether the thing that the frame being drawn listed last is to be kept: one that the plan keeps in the frame
    /// before, as it was there.
    /// </summary>
    public bool KeepsLast(ReadOnlySpan<Drawn> listed, ReadOnlySpan<Drawn> before)
    {
        var last = listed.Length - 1;
        var was = follower.PlaceOfLast(listed, before);
        var keeps = was >= 0 && was < planned.Length && planned[was];
        if (drawnKept.Length <= last)
            Array.Resize(ref drawnKept, Math.Max(last + 1, drawnKept.Length * 2));
        // Those between were not asked about, and drawn as they came.
        if (last > asked + 1)
            Array.Clear(drawnKept, asked + 1, last - asked - 1);
        (drawnKept[last], asked) = (keeps, last);
        return keeps;
    }

    /// <summary>
    /// Whether a frame drawn apart by the plan can be painted over the backdrop in these areas: each thing kept in the
    /// frame before is there, as it was, and so as it was when the backdrop was drawn, and was drawn kept, and nothing
    /// else was. Where one lies over something drawn anew, that part of the area is painted whole after; an area with
    /// too much of that is painted whole instead.
    /// </summary>
    /// <param name="matchedBefore">
    /// For each thing in the frame, its place in the frame before where it was drawn alike, or -1.
    /// </param>
    public bool Holds(ReadOnlySpan<Drawn> frame, ReadOnlySpan<int> matchedBefore, ReadOnlySpan<SKRectI> areas, bool onCard)
    {
        meetings.Clear();
        paintedWhole = 0;
        if (plannedCount == 0)
            return false;
        within.Clear();
        within.AddRange(areas);
        drawnAnew.Clear();
        changedKept.Clear();
        if (drawnKept.Length < frame.Length)
            Array.Resize(ref drawnKept, frame.Length);
        if (frame.Length > asked + 1)
            Array.Clear(drawnKept, asked + 1, frame.Length - asked - 1);
        if (found.Length < planned.Length)
            found = new bool[planned.Length];
        Array.Clear(found);

        var keptCount = 0;
        var holds = true;
        for (var i = 0; i < frame.Length; i++)
        {
            var isKept = IsKept(i, matchedBefore);
            holds &= isKept == drawnKept[i];
            if (isKept)
            {
                found[matchedBefore[i]] = true;
                keptCount++;
                Meet(frame[i].bounds);
            }
            else if (Draws(frame[i]))
            {
                drawnAnew.Add(frame[i].bounds);
            }
        }

        if (keptCount != plannedCount)
        {
            holds = false;
            for (var place = 0; place < planned.Length && changedKept.Count <= MostChangingAlone; place++)
            {
                if (planned[place] && !found[place])
                    changedKept.Add(place);
            }
        }

        if (holds)
            PaintWholeWhereMostlyMet(frame, areas, onCard);

        // A few that changed, or went, are not kept again for a good while; many at once changed with all the scene.
        if (changedKept.Count <= MostChangingAlone)
        {
            foreach (var place in changedKept)
                quiet[place] = -WaitAfterChange;
        }

        return holds;
    }

    // Whether the thing at this place in the frame is one that the plan keeps, as it was in the frame before.
    bool IsKept(int place, ReadOnlySpan<int> matchedBefore) =>
        place < matchedBefore.Length && matchedBefore[place] is >= 0 and var was && was < planned.Length && planned[was];

    /// <summary>
    /// Whether the thing at this place in a frame that holds the plan is only ever copied from the backdrop, in every
    /// area: it was drawn kept, and lies in no part painted whole.
    /// </summary>
    public bool OnlyCopies(int place, SKRectI bounds)
    {
        if (place > asked || !drawnKept[place])
            return false;
        for (var i = 0; i < within.Count; i++)
        {
            if (!PaintsOver(i) && within[i].Shares(bounds))
                return false;
        }

        foreach (var (_, part) in meetings)
        {
            if (part.Shares(bounds))
                return false;
        }

        return true;
    }

    /// <summary>Whether the area at this place among those that the frame changed is painted over the backdrop.</summary>
    public bool PaintsOver(int area) => (paintedWhole & (1UL << area)) == 0;

    /// <summary>
    /// Paints whole, from the frame's whole recording, the parts of an area painted over the backdrop where something
    /// kept lies over something drawn anew.
    /// </summary>
    public void PaintMeetings(SKCanvas canvas, int area, FrameRecording whole)
    {
        foreach (var (of, part) in meetings)
        {
            if (of == area)
                whole.PlayBack(canvas, part);
        }
    }

    /// <summary>How many parts of an area painted over the backdrop are painted whole where things meet.</summary>
    public int MeetingsIn(int area)
    {
        var count = 0;
        foreach (var (of, _) in meetings)
            count += of == area ? 1 : 0;
        return count;
    }

    /// <summary>
    /// Whether painting over the backdrop costs less than painting whole, in a frame that holds its plan: always once
    /// the backdrop is drawn, and in a frame that changed only a part of the screen.
    /// </summary>
    public bool Pays(bool changedMost) =>
        isDrawn || !changedMost || frames - plannedAt >= FramesHeldBeforeDrawnWhole;

    /// <summary>
    /// Plans what the next frame keeps, from this frame's list, the one before it, and the areas that this frame
    /// changed, where frames to come are likely to change too: none where nothing changed, or where most of the screen
    /// did, which starts those anew. A plan unlike the last one has the backdrop drawn anew.
    /// </summary>
    /// <param name="matchedBefore">
    /// For each thing in the frame, its place in the frame before where it was drawn alike, or -1: a thing shifted
    /// along by another put in or taken out before it is still.
    /// </param>
    public void Plan(
        ReadOnlySpan<Drawn> frame, ReadOnlySpan<int> matchedBefore, ReadOnlySpan<SKRectI> areas, bool changedMost)
    {
        if (quiet.Length < frame.Length)
        {
            Array.Resize(ref quiet, frame.Length * 2);
            Array.Resize(ref quietBefore, frame.Length * 2);
            Array.Resize(ref next, frame.Length * 2);
            Array.Resize(ref planned, frame.Length * 2);
        }

        TakeIn(areas, changedMost);
        drawnAnew.Clear();
        (quiet, quietBefore) = (quietBefore, quiet);
        var count = 0;
        // The last thing still, here and in the frame before: what changed after it stands where those after it were.
        var (stillAt, stillWas) = (-1, -1);
        for (var i = 0; i < frame.Length; i++)
        {
            var drawn = frame[i];
            var was = i < matchedBefore.Length ? matchedBefore[i] : -1;
            var isStill = was >= 0;
            // One that changed keeps the wait of the thing that was in its place.
            var inItsPlace = Math.Min(stillWas + i - stillAt, quietBefore.Length - 1);
            quiet[i] = isStill ? quietBefore[was] + 1 : Math.Min(quietBefore[inItsPlace], 0);
            if (isStill)
                (stillAt, stillWas) = (i, was);
            next[i] = isStill && quiet[i] >= QuietFrames && MayBeKept(drawn) && PaysToKeep(drawn.bounds);
            if (next[i])
                count++;
            else if (Draws(drawn))
                drawnAnew.Add(drawn.bounds);
        }

        Array.Clear(next, frame.Length, next.Length - frame.Length);
        Array.Clear(quiet, frame.Length, quiet.Length - frame.Length);
        // The same things kept as before, wherever they now are in the list, keep the backdrop drawn.
        var carried = 0;
        var isSame = true;
        for (var i = 0; i < frame.Length && isSame; i++)
        {
            var wasKept = IsKept(i, matchedBefore);
            carried += wasKept ? 1 : 0;
            isSame = wasKept == next[i];
        }

        isSame &= carried == plannedCount;
        (planned, next, plannedCount) = (next, planned, count);
        if (isSame)
            return;
        plannedAt = frames;
        Forget();
    }

    /// <summary>Keeps nothing, until things have been still for a while again.</summary>
    public void Reset()
    {
        reach.Clear();
        changedMostAt = int.MinValue / 2;
        Array.Clear(quiet);
        Array.Clear(quietBefore);
        Array.Clear(planned);
        plannedCount = 0;
        Forget();
    }

    /// <summary>
    /// Has the backdrop hold the plan's picture for a surface whose rows run as those of <paramref name="origin"/>,
    /// drawing it from its recording where it does not yet, so that its copies onto the surface are exact: in pixels
    /// of the surface's own kind.
    /// </summary>
    public void Prepare(SKSurface onto, FrameRecording kept, Vector2 size, Color background, GRSurfaceOrigin origin)
    {
        var wanted = (size, background, origin, onto.Context as GRContext, SampledPicture.KindOf(onto));
        if (!isDrawn || drawnFor != wanted)
            Draw(onto, kept, wanted);
    }

    /// <summary>Paints an area of a canvas from the backdrop, once it is prepared for the canvas's surface.</summary>
    public void PaintArea(SKCanvas canvas, SKRectI area)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        // Drawn from the surface itself, or from its pixels in memory: a frame at rest allocates nothing.
        if (pixels is null)
            surface!.Draw(canvas, 0, 0, copyPaint);
        else
            canvas.DrawImage(pixels, 0, 0, SKSamplingOptions.Default, copyPaint);
        canvas.Restore();
    }

    public void Dispose()
    {
        Forget();
        pixels?.Dispose();
        surface?.Dispose();
        copyPaint.Dispose();
    }

    void Draw(
        SKSurface onto, FrameRecording kept,
        (Vector2 size, Color background, GRSurfaceOrigin origin, GRContext? card, int kind) wanted)
    {
        Forget();
        var (size, _, origin, card, kind) = wanted;
        if (surface is null || drawnFor.size != size || drawnFor.origin != origin || drawnFor.card != card
            || drawnFor.kind != kind)
        {
            pixels?.Dispose();
            surface?.Dispose();
            surface = card is null
                ? SKSurface.Create(InfoLike(onto, size))
                : SKSurface.Create(card, budgeted: false, InfoLike(onto, size), sampleCount: 0, origin);
            using var own = card is null ? surface.PeekPixels() : null;
            pixels = own is null ? null : SKImage.FromPixels(own);
        }

        var whole = SKRectI.Create((int)size.X, (int)size.Y);
        if (card is not null || !playInBands(surface, kept, whole))
            kept.PlayBack(surface.Canvas, whole);
        isDrawn = true;
        drawnFor = wanted;
    }

    // Pixels of another kind are blended by other means, which round a level differently. A surface on a card tells
    // nothing of its pixels, and the window's are these.
    static SKImageInfo InfoLike(SKSurface surface, Vector2 size)
    {
        using var pixels = surface.PeekPixels();
        return new SKImageInfo(
            (int)size.X, (int)size.Y, pixels?.ColorType ?? SKColorType.Rgba8888, pixels?.AlphaType ?? SKAlphaType.Premul);
    }

    void Forget() => isDrawn = false;

    void TakeIn(ReadOnlySpan<SKRectI> areas, bool changedMost)
    {
        frames++;
        if (changedMost)
        {
            reach.Clear();
            changedMostAt = frames;
        }
        else
        {
            foreach (var changed in areas)
                See(changed);
            for (var i = reach.Count - 1; i >= 0; i--)
            {
                if (frames - reach[i].seen > ReachFrames)
                    reach.RemoveAt(i);
            }
        }

        reachRects.Clear();
        if (frames - changedMostAt <= AllReachedFrames)
            reachRects.Add(Everywhere);
        else
        {
            foreach (var (area, _) in reach)
                reachRects.Add(area);
        }
    }

    void See(SKRectI area)
    {
        for (var i = 0; i < reach.Count; i++)
        {
            if (reach[i].area.Contains(area))
            {
                reach[i] = (reach[i].area, frames);
                return;
            }
        }

        // Kept within the room that it was made with, so that a frame at rest allocates nothing.
        if (reach.Count == MostReaches)
            reach.RemoveAt(0);
        reach.Add((area.Grown(Room), frames));
    }

    // A pixel of the backdrop is only ever copied within an area, so what is kept may lie over what is drawn anew
    // elsewhere. Where frames are expected to change, the two are painted whole where they meet, which pays where
    // that is a small part of the thing.
    bool PaysToKeep(SKRectI bounds)
    {
        long met = 0;
        foreach (var anew in drawnAnew)
            met += PixelsWithin(anew.Shared(bounds), reachRects);
        return met == 0 || met * WholeCost <= PixelsWithin(bounds, reachRects);
    }

    static long PixelsWithin(SKRectI rect, List<SKRectI> areas)
    {
        long pixels = 0;
        foreach (var other in areas)
            pixels += other.Shared(rect).PixelCount();
        return pixels;
    }

    // Notes where a thing kept lies over what has been drawn anew under it, within each area.
    void Meet(SKRectI bounds)
    {
        foreach (var anew in drawnAnew)
        {
            var both = anew.Shared(bounds);
            if (!both.HasPixels())
                continue;
            for (var i = 0; i < within.Count; i++)
            {
                if (PaintsOver(i))
                    AddMeeting(i, both.Shared(within[i]));
            }
        }
    }

    // Parts that overlap become one, which is never less than both.
    void AddMeeting(int area, SKRectI part)
    {
        if (!part.HasPixels())
            return;
        for (var i = meetings.Count - 1; i >= 0; i--)
        {
            if (meetings[i].area != area || !meetings[i].part.IntersectsWith(part))
                continue;
            part = SKRectI.Union(part, meetings[i].part);
            meetings.RemoveAt(i);
            i = meetings.Count;
        }

        if (meetings.Count == MostMeetings)
        {
            PaintWhole(area);
            return;
        }

        meetings.Add((area, part));
    }

    // An area that is met over much of it costs less painted whole; so does one where a part would cut a thing whose
    // edges are stepped from where a clip starts, which would then round a shade differently.
    void PaintWholeWhereMostlyMet(ReadOnlySpan<Drawn> frame, ReadOnlySpan<SKRectI> areas, bool onCard)
    {
        for (var i = 0; i < areas.Length; i++)
        {
            var met = 0L;
            foreach (var (area, part) in meetings)
            {
                if (area == i)
                    met += (long)part.Width * part.Height;
            }

            if (met > MostMet * areas[i].Width * areas[i].Height)
                PaintWhole(i);
        }

        for (var i = meetings.Count - 1; i >= 0; i--)
        {
            var (area, part) = meetings[i];
            foreach (var drawn in frame)
            {
                if (drawn.StepsFromClips(onCard) && drawn.bounds.Shares(part) && !part.Contains(drawn.bounds))
                {
                    // Takes the area's other parts with it.
                    PaintWhole(area);
                    i = meetings.Count;
                    break;
                }
            }
        }
    }

    void PaintWhole(int area)
    {
        paintedWhole |= 1UL << area;
        for (var i = meetings.Count - 1; i >= 0; i--)
        {
            if (meetings[i].area == area)
                meetings.RemoveAt(i);
        }
    }

    // Drawn plainly over what lies under it, whatever that is.
    static bool MayBeKept(in Drawn drawn) =>
        !drawn.clipped && drawn.blend == SKBlendMode.SrcOver && Draws(drawn) && drawn.kind != DrawnKind.MissingImage;

    // A clip sets no pixels itself; a picture not drawn yet will, where it is listed.
    static bool Draws(in Drawn drawn) =>
        drawn.kind is not (DrawnKind.Clip or DrawnKind.Sector or DrawnKind.Mask or DrawnKind.EndOfClip)
        && drawn.bounds.HasPixels();
}
