using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// The damage areas of a frame: where it differs from the frame before, gathered as the changes come into a few
/// rectangles apart from one another, each repainted by itself. Two that overlap become one where that paints no more
/// than both apart.
/// </summary>
sealed class DamageAreas
{
    // Things that change far apart, such as a clock at the top and a ball at the bottom, are repainted apart, each in
    // an area of its own; past this many, the two that cost least together become one.
    const int MostAreas = 32;

    readonly List<SKRectI> areas = new(MostAreas + 1);
    readonly SKRectI[] cut = new SKRectI[MostAreas];
    int cutCount;

    /// <summary>The areas gathered so far.</summary>
    public ReadOnlySpan<SKRectI> all => CollectionsMarshal.AsSpan(areas);

    /// <summary>The areas as they were last cut to the screen, held until they are again.</summary>
    public ReadOnlyMemory<SKRectI> onScreen => cut.AsMemory(0, cutCount);

    public void Clear() => areas.Clear();

    // An area takes in those that it overlaps so much that together they cover no more than apart; the overlap of
    // others is painted twice, which costs less than all that lies around the two. One that must not be cut takes in
    // every area that it overlaps.
    public void Add(SKRectI area, bool takesInOverlaps = false)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (!areas[i].Shares(area) || (!takesInOverlaps
                    && SKRectI.Union(area, areas[i]).PixelCount() > area.PixelCount() + areas[i].PixelCount()))
                continue;
            area = SKRectI.Union(area, areas[i]);
            areas.RemoveAt(i);
            // The larger area may now reach ones passed over.
            i = areas.Count;
        }

        areas.Add(area);
        if (areas.Count > MostAreas)
            JoinCheapestTwo();
    }

    void JoinCheapestTwo()
    {
        var (first, second, least) = (0, 1, long.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var added = SKRectI.Union(areas[i], areas[j]).PixelCount() - areas[i].PixelCount() - areas[j].PixelCount();
                if (added < least)
                    (first, second, least) = (i, j, added);
            }
        }

        var joined = SKRectI.Union(areas[first], areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        Add(joined);
    }

    /// <summary>Cuts the areas to the screen: <see cref="onScreen"/>.</summary>
    public void CutTo(SKRectI screen)
    {
        cutCount = 0;
        foreach (var area in areas)
        {
            var onIt = area.Shared(screen);
            if (onIt.HasPixels())
                cut[cutCount++] = onIt;
        }
    }
}
