using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// Occlusion: the solid parts of the things that a frame drew as the frame before did, such as an upright untinted
/// picture, which hide whatever changed under them. Each pixel under such a part is that thing's, or that of what is
/// drawn after it: whatever was drawn before it there does not show, in this frame nor in the one before, so a change
/// there is cut out of the areas to paint.
/// </summary>
sealed class Occlusion
{
    // A change is cut around so many solid things at most, into pieces, past which the rest of it is kept whole.
    const int MostPieces = 16;

    // The things that did not change and hide all that was drawn before them somewhere, with their places in the lists
    // of both frames.
    readonly List<(SKRectI solid, int at, int before)> solids = [];
    readonly List<SKRectI> pieces = new(MostPieces + 4);

    /// <summary>Finds the solid parts of the things in a frame that are matched with one in the frame before.</summary>
    /// <param name="matchedBefore">For each thing, its place in the list of the frame before, or -1.</param>
    public void Find(ReadOnlySpan<Drawn> frame, ReadOnlySpan<int> matchedBefore)
    {
        solids.Clear();
        for (var i = 0; i < frame.Length; i++)
        {
            if (matchedBefore[i] >= 0 && frame[i].solid.HasPixels())
                solids.Add((frame[i].solid, i, matchedBefore[i]));
        }
    }

    /// <summary>
    /// The pieces of a change that no solid part drawn after it hides: drawn at this place in the list of this frame,
    /// or of the frame before. Held until the next change is asked about.
    /// </summary>
    public ReadOnlySpan<SKRectI> Unhidden(SKRectI change, int at, bool isBefore)
    {
        pieces.Clear();
        pieces.Add(change);
        foreach (var (solid, solidAt, solidBefore) in solids)
        {
            if ((isBefore ? solidBefore : solidAt) > at && pieces.Count <= MostPieces)
                CutOut(solid);
        }

        return CollectionsMarshal.AsSpan(pieces);
    }

    // Each piece that the solid part reaches becomes what lies around it: above, below, and beside it.
    void CutOut(SKRectI solid)
    {
        for (var i = pieces.Count - 1; i >= 0; i--)
        {
            var piece = pieces[i];
            var hidden = piece.Shared(solid);
            if (!hidden.HasPixels())
                continue;
            pieces.RemoveAt(i);
            AddPiece(new SKRectI(piece.Left, piece.Top, piece.Right, hidden.Top));
            AddPiece(new SKRectI(piece.Left, hidden.Bottom, piece.Right, piece.Bottom));
            AddPiece(new SKRectI(piece.Left, hidden.Top, hidden.Left, hidden.Bottom));
            AddPiece(new SKRectI(hidden.Right, hidden.Top, piece.Right, hidden.Bottom));
        }
    }

    void AddPiece(SKRectI piece)
    {
        if (piece.HasPixels())
            pieces.Add(piece);
    }
}
