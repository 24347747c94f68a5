using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>What sets the pixels of one thing drawn, or of one clip: if all of it is as it was, so are they.</summary>
/// <param name="bounds">
/// Every whole pixel that it can change, from the target's top left: what it reaches in fractions of a pixel is rounded
/// out once, as it is listed.
/// </param>
/// <param name="picture">The image, glyphs, mesh or mask drawn, compared as the same object.</param>
/// <param name="place">The rectangle drawn in, or the part of a picture drawn.</param>
/// <param name="detail">What else sets the pixels: a line's width, say, or whether an edge is smoothed.</param>
/// <param name="clipped">Whether it was drawn inside a clip.</param>
/// <param name="solid">The whole pixels, as <paramref name="bounds"/>, in which it is known to hide all drawn before it.</param>
readonly record struct Drawn(
    DrawnKind kind,
    object? picture,
    SKRectI bounds,
    Matrix3x2 matrix,
    SKRect place,
    SKRect target,
    SKColor color,
    SKBlendMode blend,
    float detail,
    bool clipped = false,
    SKRectI solid = default)
{
    // Written out field by field: in the published game, the comparers that a record's own equality goes through
    // were seen to allocate on some runs, each comparison 48 or 96 bytes, some 20 KB a frame at rest in the home.
    public bool Equals(Drawn other) =>
        kind == other.kind && Equals(picture, other.picture) && bounds.Equals(other.bounds)
        && matrix.Equals(other.matrix) && place.Equals(other.place) && target.Equals(other.target)
        && color == other.color && blend == other.blend && detail.Equals(other.detail) && clipped == other.clipped
        && solid.Equals(other.solid);

    public override int GetHashCode() =>
        HashCode.Combine((int)kind, picture?.GetHashCode() ?? 0, bounds, matrix, place, target, color.GetHashCode(),
            HashCode.Combine((int)blend, detail, clipped, solid));

    /// <summary>
    /// Whether its pixels depend on where a clip starts the stepping down its edges or along its rows. A graphics card
    /// works each pixel out by itself, but a path it is given is filled in memory: in memory, any smooth edge steps
    /// down from a clip's edge, and the drawing library steps along a stretched picture's rows from where a clip
    /// starts. A mesh's triangles have no smooth edges, and each of their pixels is worked out from where it lies, as
    /// is a picture that the engine samples itself: both are alike under any clip.
    /// </summary>
    public bool StepsFromClips(bool onCard) => kind switch
    {
        DrawnKind.Line or DrawnKind.TextOutline or DrawnKind.Sector => true,
        DrawnKind.Image => !onCard,
        DrawnKind.Shape => !onCard && detail != 0,
        _ => false,
    };
}

enum DrawnKind
{
    Image,
    SampledImage,
    BatchedImage,
    MissingImage,
    Shape,
    Line,
    Text,
    TextOutline,
    Mesh,
    Clip,
    Sector,
    Mask,
    EndOfClip,
}
