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

    readonly List<Rect> areas = new(MostAreas + 1);
    readonly SKRectI[] pixels = new SKRectI[MostAreas];
    int pixelCount;

    /// <summary>The areas gathered so far, in the target's pixels from the top left.</summary>
    public ReadOnlySpan<Rect> all => CollectionsMarshal.AsSpan(areas);

    /// <summary>The areas as they were last turned into whole pixels, held until they are again.</summary>
    public ReadOnlyMemory<SKRectI> inPixels => pixels.AsMemory(0, pixelCount);

    public void Clear() => areas.Clear();

    // An area takes in those that it overlaps so much that together they cover no more than apart; the overlap of
    // others is painted twice, which costs less than all that lies around the two. One that must not be cut takes in
    // every area that it overlaps.
    public void Add(Rect area, bool takesInOverlaps = false)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (!areas[i].Overlaps(area)
                || (!takesInOverlaps && AreaOf(area.Union(areas[i])) > AreaOf(area) + AreaOf(areas[i])))
                continue;
            area = area.Union(areas[i]);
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
        var (first, second, least) = (0, 1, float.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var added = AreaOf(areas[i].Union(areas[j])) - AreaOf(areas[i]) - AreaOf(areas[j]);
                if (added < least)
                    (first, second, least) = (i, j, added);
            }
        }

        var joined = areas[first].Union(areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        Add(joined);
    }

    /// <summary>Turns the areas into whole pixels from the top left, cut to the screen: <see cref="inPixels"/>.</summary>
    public void ToPixels(Vector2 size)
    {
        var whole = SKRectI.Create((int)size.X, (int)size.Y);
        pixelCount = 0;
        foreach (var area in areas)
        {
            var cut = DisplayList.PixelsAround(area);
            cut.Intersect(whole);
            if (!cut.IsEmpty)
                pixels[pixelCount++] = cut;
        }
    }

    static float AreaOf(Rect area) => area.width * area.height;
}
