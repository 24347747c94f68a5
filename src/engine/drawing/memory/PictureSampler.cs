using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// Draws a picture over pixels in memory, stretched and turned, blended from its four nearest pixels and tinted. Each
/// pixel's place in the picture is worked out from where that pixel lies, never stepped along a row from where a clip
/// starts: any part of the screen painted under any clip is that part of the picture drawn whole. Four pixels at a
/// time, in vector instructions that every 64-bit processor of the kind has, so that a game compiled ahead of time
/// for all of them draws alike.
/// </summary>
static unsafe class PictureSampler
{
    // A pixel's place in the picture is kept to a 256th of a picture's pixel: the weights of its four neighbours.
    const float Steps = 256;

    // What is added before rounding down: the picture is read from no further than a pixel beyond its edge.
    const float Lift = 4 * Steps;

    /// <summary>Whether this processor can draw so; elsewhere the drawing library draws every picture.</summary>
    public static bool isSupported => Vector128.IsHardwareAccelerated;

    /// <summary>Premultiplied pixels of 32 bits, red and blue in the same places as in those they are drawn over.</summary>
    public readonly struct Pixels(uint* at, int rowBytes, int width, int height)
    {
        public readonly uint* at = at;
        public readonly int rowBytes = rowBytes;
        public readonly int width = width;
        public readonly int height = height;
    }

    /// <summary>
    /// Draws <paramref name="part"/> of a picture, in its pixels, where <paramref name="toTarget"/> maps it onto the
    /// target, inside <paramref name="clip"/>. <paramref name="tint"/> multiplies every pixel, in the target's order of
    /// colours, alpha in the top byte. A smooth picture fades out over its edge's pixel, as a turned one should; one
    /// that is not covers the pixels whose centres lie inside <paramref name="onTarget"/>, where it lands, worked out
    /// by the caller as for its neighbours, so that two that meet leave no pixel between them.
    /// </summary>
    public static void Draw(in Pixels target, SKRectI clip, SKMatrix toTarget, in Pixels picture, SKRect part,
        SKRect onTarget, uint tint, bool smooth)
    {
        if (!toTarget.TryInvert(out var toPicture))
            return;
        var reach = toTarget.MapRect(smooth ? Grown(part, 1) : part);
        clip.Intersect(SKRectI.Create(target.width, target.height));
        clip.Intersect(new SKRectI((int)MathF.Floor(reach.Left), (int)MathF.Floor(reach.Top),
            (int)MathF.Ceiling(reach.Right), (int)MathF.Ceiling(reach.Bottom)));
        if (clip.IsEmpty)
            return;

        // The centres that land in the picture, and those of the pixels that it may be read from: a smooth edge reads
        // from beyond it, where the picture is transparent.
        var inside = smooth ? Grown(part, 0.5f) : part;
        // An upright picture with hard edges covers the pixels whose centres lie inside it on the target, as the
        // drawing library's own rectangles do.
        var covers = inside;
        if (!smooth && toTarget.SkewX == 0 && toTarget.SkewY == 0)
        {
            clip.Intersect(new SKRectI(
                Centred(onTarget.Left), Centred(onTarget.Top), Centred(onTarget.Right), Centred(onTarget.Bottom)));
            covers = Everywhere;
        }

        var read = smooth
            ? new SKRect(part.Left - 1, part.Top - 1, part.Right, part.Bottom)
            : new SKRect(part.Left, part.Top, MathF.Max(part.Left, part.Right - 1), MathF.Max(part.Top, part.Bottom - 1));
        if (clip.IsEmpty)
            return;
        var rows = new Rows(toPicture, inside, covers, read, picture, tint, smooth);
        for (var y = clip.Top; y < clip.Bottom; y++)
        {
            var row = (uint*)((byte*)target.at + (long)y * target.rowBytes);
            rows.Draw(row, y, clip.Left, clip.Right);
        }
    }

    // Whether the pixels blended lie in a picture's interior, known as the code is made, so that each kind is made
    // without the tests that the other needs.
    interface IPlace
    {
        static abstract bool isInterior { get; }
    }

    readonly struct Anywhere : IPlace
    {
        public static bool isInterior => false;
    }

    readonly struct Interior : IPlace
    {
        public static bool isInterior => true;
    }

    static readonly SKRect Everywhere = new(-1e9f, -1e9f, 1e9f, 1e9f);

    // The first pixel whose centre lies at or past a place on the target.
    static int Centred(float at) => (int)MathF.Ceiling(at - 0.5f);

    static SKRect Grown(SKRect rect, float by) => new(rect.Left - by, rect.Top - by, rect.Right + by, rect.Bottom + by);

    // What stays the same over a picture's rows, in vectors of four.
    readonly struct Rows
    {
        const int Width = 4;
        // Far more than a place worked out along a row can be off by.
        const float Margin = 1 / 16f;

        // Written as constants, not fields: code compiled ahead of time would otherwise look each up in the loop.
        static Vector128<float> Lanes => Vector128.Create(0.5f, 1.5f, 2.5f, 3.5f);
        static Vector128<int> LaneNumbers => Vector128.Create(0, 1, 2, 3);
        static Vector128<uint> EvenBytes => Vector128.Create(0x00FF00FFu);
        static Vector128<ushort> Full => Vector128.Create((ushort)256);
        static Vector128<ushort> Half => Vector128.Create((ushort)128);
        static Vector128<ushort> Most => Vector128.Create((ushort)255);

        readonly SKMatrix map;
        readonly Vector128<float> acrossU, acrossV, insideLeft, insideRight, insideTop, insideBottom;
        readonly Vector128<float> readLeft, readRight, readTop, readBottom;
        readonly Vector128<int> firstColumn, lastColumn, firstRow, lastRow, stride;
        readonly Vector128<ushort> tintRedBlue, tintAlphaGreen;
        readonly SKRect covers;
        // Where a pixel's centre lands well inside what the picture covers and may be read from, with none of its
        // neighbours past the part's edge: there, keeping it to the picture changes nothing.
        readonly SKRect interior;
        readonly uint* pixels;
        readonly int rowLength;
        readonly bool tinted, fades;
        // Not turned: the four pixels of a vector read from the same rows of the picture.
        readonly bool upright;
        readonly bool small;

        public Rows(SKMatrix map, SKRect inside, SKRect covers, SKRect read, in Pixels picture, uint tint, bool fades)
        {
            (this.map, this.covers, this.fades) = (map, covers, fades);
            upright = map.SkewY == 0;
            rowLength = picture.rowBytes / 4;
            small = picture.width < short.MaxValue && picture.height < short.MaxValue && rowLength < short.MaxValue;
            pixels = picture.at;
            acrossU = Vector128.Create(map.ScaleX);
            acrossV = Vector128.Create(map.SkewY);
            (insideLeft, insideRight) = (Vector128.Create(covers.Left), Vector128.Create(covers.Right));
            (insideTop, insideBottom) = (Vector128.Create(covers.Top), Vector128.Create(covers.Bottom));
            (readLeft, readRight) = (Vector128.Create(read.Left), Vector128.Create(read.Right));
            (readTop, readBottom) = (Vector128.Create(read.Top), Vector128.Create(read.Bottom));
            // The part's own pixels, whatever lies around it in the picture.
            var (beyond, faded) = (fades ? 1 : 0, fades ? 0.5f : 0);
            firstColumn = Vector128.Create(Math.Max(0, (int)MathF.Floor(read.Left + beyond)));
            lastColumn = Vector128.Create(Math.Min(picture.width, (int)MathF.Ceiling(inside.Right - faded)) - 1);
            firstRow = Vector128.Create(Math.Max(0, (int)MathF.Floor(read.Top + beyond)));
            lastRow = Vector128.Create(Math.Min(picture.height, (int)MathF.Ceiling(inside.Bottom - faded)) - 1);
            stride = Vector128.Create(picture.rowBytes / 4);
            interior = new SKRect(
                Math.Max(Math.Max(covers.Left, read.Left + 0.5f), firstColumn.ToScalar() + 0.5f) + Margin,
                Math.Max(Math.Max(covers.Top, read.Top + 0.5f), firstRow.ToScalar() + 0.5f) + Margin,
                Math.Min(Math.Min(covers.Right, read.Right + 0.5f), lastColumn.ToScalar() + 0.5f) - Margin,
                Math.Min(Math.Min(covers.Bottom, read.Bottom + 0.5f), lastRow.ToScalar() + 0.5f) - Margin);
            var alpha = tint >> 24;
            uint Premultiplied(int shift) => (((tint >> shift) & 0xFF) * alpha + 127) / 255;
            tinted = tint != uint.MaxValue;
            tintRedBlue = Vector128.Create((Premultiplied(16) << 16) | Premultiplied(0)).AsUInt16();
            tintAlphaGreen = Vector128.Create((alpha << 16) | Premultiplied(8)).AsUInt16();
        }

        public void Draw(uint* row, int y, int left, int right)
        {
            var centreY = y + 0.5f;
            var rowU = map.SkewX * centreY + map.TransX;
            var rowV = map.ScaleY * centreY + map.TransY;
            // Only where the row can cross the picture, worked out from the row alone: the pixels themselves decide.
            if (!Crossing(map.ScaleX, rowU, covers.Left, covers.Right, out var fromU, out var toU)
                || !Crossing(map.SkewY, rowV, covers.Top, covers.Bottom, out var fromV, out var toV))
                return;
            var start = (int)Math.Clamp(MathF.Floor(MathF.Max(fromU, fromV)) - 1, left, right);
            var end = (int)Math.Clamp(MathF.Ceiling(MathF.Min(toU, toV)) + 1, left, right);
            if (end <= start)
                return;
            var (vRowU, vRowV) = (Vector128.Create(rowU), Vector128.Create(rowV));
            // The four pixels from each place in here lie in the picture's interior.
            var (interiorFrom, interiorTo) = (end, start - 1);
            if (interior.Left < interior.Right && interior.Top < interior.Bottom
                && Crossing(map.ScaleX, rowU, interior.Left, interior.Right, out var fromInU, out var toInU)
                && Crossing(map.SkewY, rowV, interior.Top, interior.Bottom, out var fromInV, out var toInV))
            {
                interiorFrom = (int)Math.Clamp(MathF.Ceiling(MathF.Max(fromInU, fromInV)), start, end);
                interiorTo = (int)Math.Clamp(MathF.Floor(MathF.Min(toInU, toInV)) - (Width - 1), start - 1, end);
            }

            var x = start;
            for (; x + Width <= end && x < interiorFrom; x += Width)
                Blend<Anywhere>(row + x, x, Vector128<int>.AllBitsSet, vRowU, vRowV);
            for (; x + Width <= end && x <= interiorTo; x += Width)
                Blend<Interior>(row + x, x, Vector128<int>.AllBitsSet, vRowU, vRowV);
            for (; x + Width <= end; x += Width)
                Blend<Anywhere>(row + x, x, Vector128<int>.AllBitsSet, vRowU, vRowV);
            if (x == end)
                return;
            // The last few, through a copy, so that nothing past the row's end is read or written.
            var count = end - x;
            var tail = stackalloc uint[Width];
            new Span<uint>(row + x, count).CopyTo(new Span<uint>(tail, Width));
            Blend<Anywhere>(tail, x, Vector128.LessThan(LaneNumbers, Vector128.Create(count)), vRowU, vRowV);
            new Span<uint>(tail, count).CopyTo(new Span<uint>(row + x, count));
        }

        void Blend<TPlace>(uint* at, int x, Vector128<int> lanes, Vector128<float> rowU, Vector128<float> rowV)
            where TPlace : struct, IPlace
        {
            var centreX = Vector128.Create((float)x) + Lanes;
            var u = acrossU * centreX + rowU;
            var v = acrossV * centreX + rowV;
            var drawn = lanes;
            if (!TPlace.isInterior)
            {
                var isInside = Vector128.GreaterThanOrEqual(u, insideLeft) & Vector128.LessThan(u, insideRight)
                    & Vector128.GreaterThanOrEqual(v, insideTop) & Vector128.LessThan(v, insideBottom);
                drawn &= isInside.AsInt32();
                if (drawn == Vector128<int>.Zero)
                    return;
            }

            var (sampleU, sampleV) = (u - Vector128.Create(0.5f), v - Vector128.Create(0.5f));
            if (!TPlace.isInterior)
            {
                // The processor's own least and greatest, one instruction each: the general ones also order a zero's
                // sign and a number that is none, which places never are.
                sampleU = Vector128.MinNative(Vector128.MaxNative(sampleU, readLeft), readRight);
                sampleV = Vector128.MinNative(Vector128.MaxNative(sampleV, readTop), readBottom);
            }

            var fixedU = RoundedDown(sampleU * Vector128.Create(Steps));
            var fixedV = RoundedDown(sampleV * Vector128.Create(Steps));
            var (column0, row0) = (Vector128.ShiftRightArithmetic(fixedU, 8), Vector128.ShiftRightArithmetic(fixedV, 8));
            var (column1, row1) = (column0 + Vector128<int>.One, row0 + Vector128<int>.One);
            var weightU = (fixedU & Vector128.Create(255)).AsUInt32();
            var weightV = (fixedV & Vector128.Create(255)).AsUInt32();
            var (c0, c1, r0, r1) = (column0, column1, row0, row1);
            if (!TPlace.isInterior)
            {
                (c0, c1) = (Clamp(column0, firstColumn, lastColumn), Clamp(column1, firstColumn, lastColumn));
                (r0, r1) = (Clamp(row0, firstRow, lastRow), Clamp(row1, firstRow, lastRow));
            }

            Vector128<uint> p00, p10, p01, p11;
            // Inside the picture, each pixel's neighbours lie after it in its row and in the row below.
            var (nextColumn, nextRow) = TPlace.isInterior
                ? (true, true)
                : (c1 == c0 + Vector128<int>.One, r1 == r0 + Vector128<int>.One);
            // Drawn at about its own width, and upright or turned a little, four pixels side by side mostly read from
            // four of the picture's side by side in the same rows: loaded at once, they are the pixels read one by one.
            if (c0 == Vector128.Create(c0.ToScalar()) + LaneNumbers && nextColumn
                && (upright || (r0 == Vector128.Create(r0.ToScalar()) && r1 == Vector128.Create(r1.ToScalar()))))
            {
                var first = c0.ToScalar();
                var top = pixels + r0.ToScalar() * stride.ToScalar() + first;
                var bottom = pixels + r1.ToScalar() * stride.ToScalar() + first;
                (p00, p10) = (Vector128.Load(top), Vector128.Load(top + 1));
                (p01, p11) = (Vector128.Load(bottom), Vector128.Load(bottom + 1));
            }
            else if (Sse.IsSupported && nextColumn && nextRow)
            {
                // Each pixel's four neighbours are two pairs, one above the other: read from where the top left lies.
                (p00, p10, p01, p11) = GatherSquares(PlaceOf(r0, c0));
            }
            else if (Sse.IsSupported && nextColumn)
            {
                // Away from the picture's last column, each pixel's two neighbours in a row lie side by side: read in
                // pairs.
                (p00, p10) = GatherPairs(PlaceOf(r0, c0));
                (p01, p11) = GatherPairs(PlaceOf(r1, c0));
            }
            else
            {
                var (top, bottom) = (r0 * stride, r1 * stride);
                (p00, p10) = (Gather(top + c0), Gather(top + c1));
                (p01, p11) = (Gather(bottom + c0), Gather(bottom + c1));
            }

            if (fades && !TPlace.isInterior)
            {
                // Beyond the picture's edge it is transparent.
                var (in0, in1) = (Vector128.Equals(column0, c0).AsUInt32(), Vector128.Equals(column1, c1).AsUInt32());
                var (up0, up1) = (Vector128.Equals(row0, r0).AsUInt32(), Vector128.Equals(row1, r1).AsUInt32());
                (p00, p10, p01, p11) = (p00 & in0 & up0, p10 & in1 & up0, p01 & in0 & up1, p11 & in1 & up1);
            }

            // Where all four are clear, so is what they blend to: much of a picture's box is.
            if ((p00 | p10 | p01 | p11) == Vector128<uint>.Zero)
                return;

            Vector128<ushort> redBlue, alphaGreen;
            // Where each pixel's four neighbours are of one colour, as over most of a drawing, they blend to it exactly.
            if ((Vector128.Equals(p00, p10) & Vector128.Equals(p00, p01) & Vector128.Equals(p00, p11))
                == Vector128<uint>.AllBitsSet)
            {
                (redBlue, alphaGreen) = ((p00 & EvenBytes).AsUInt16(), ((p00 >> 8) & EvenBytes).AsUInt16());
            }
            else
            {
                var weightU16 = (weightU | (weightU << 16)).AsUInt16();
                var weightV16 = (weightV | (weightV << 16)).AsUInt16();
                var (restU16, restV16) = (Full - weightU16, Full - weightV16);
                redBlue = Lerp(
                    Lerp(p00 & EvenBytes, p10 & EvenBytes, restU16, weightU16).AsUInt32(),
                    Lerp(p01 & EvenBytes, p11 & EvenBytes, restU16, weightU16).AsUInt32(), restV16, weightV16);
                alphaGreen = Lerp(
                    Lerp((p00 >> 8) & EvenBytes, (p10 >> 8) & EvenBytes, restU16, weightU16).AsUInt32(),
                    Lerp((p01 >> 8) & EvenBytes, (p11 >> 8) & EvenBytes, restU16, weightU16).AsUInt32(),
                    restV16, weightV16);
            }

            if (tinted)
                (redBlue, alphaGreen) = (Times(redBlue, tintRedBlue), Times(alphaGreen, tintAlphaGreen));

            var alpha = alphaGreen.AsUInt32() >> 16;
            var shows = drawn.AsUInt32() & ~Vector128.Equals(alpha, Vector128<uint>.Zero);
            if (shows == Vector128<uint>.Zero)
                return;
            var source = redBlue.AsUInt32() | (alphaGreen.AsUInt32() << 8);
            var under = Vector128.Load(at);
            var opaque = Vector128.Equals(alpha, Vector128.Create(255u));
            // Where all four hide what is under them, as inside most pictures, there is nothing to blend.
            if (opaque == Vector128<uint>.AllBitsSet)
            {
                Vector128.ConditionalSelect(shows, source, under).Store(at);
                return;
            }

            var rest = Vector128.Create(255u) - alpha;
            var rest16 = (rest | (rest << 16)).AsUInt16();
            var overRedBlue = AtMost255(redBlue + Times((under & EvenBytes).AsUInt16(), rest16));
            var overAlphaGreen = AtMost255(alphaGreen + Times(((under >> 8) & EvenBytes).AsUInt16(), rest16));
            var blended = Vector128.ConditionalSelect(opaque, source, overRedBlue | (overAlphaGreen << 8));
            Vector128.ConditionalSelect(shows, blended, under).Store(at);
        }

        // Where in the picture's pixels a row and a column lie. In a picture of fewer than 32768 rows, each no wider,
        // both fit in the bottom half of a whole number, and one instruction multiplies halves and adds them: these
        // processors multiply whole numbers in seven.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        Vector128<int> PlaceOf(Vector128<int> row, Vector128<int> column) => small && Sse2.IsSupported
            ? Sse2.MultiplyAddAdjacent(row.AsInt16(), stride.AsInt16()) + column
            : row * stride + column;

        // The pixel at each place and the one after it, as two vectors.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        (Vector128<uint> at, Vector128<uint> after) GatherPairs(Vector128<int> at)
        {
            var (i0, i1, i2, i3) = Places(at);
            return Pairs(Pair(i0), Pair(i1), Pair(i2), Pair(i3));
        }

        // The pixels at each place and after it, and the two below those.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        (Vector128<uint> at, Vector128<uint> after, Vector128<uint> below, Vector128<uint> belowAfter) GatherSquares(
            Vector128<int> at)
        {
            var (i0, i1, i2, i3) = Places(at);
            var (top, after) = Pairs(Pair(i0), Pair(i1), Pair(i2), Pair(i3));
            var below = rowLength;
            var (bottom, bottomAfter) = Pairs(Pair(i0 + below), Pair(i1 + below), Pair(i2 + below), Pair(i3 + below));
            return (top, after, bottom, bottomAfter);
        }

        // Taken out of the vector two at a time, as whole numbers of 64 bits: one at a time, each goes through memory.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static (int first, int second, int third, int fourth) Places(Vector128<int> at)
        {
            var low = at.AsInt64().ToScalar();
            var high = Sse2.IsSupported
                ? Sse2.Shuffle(at, 0b11_10_11_10).AsInt64().ToScalar()
                : at.AsInt64().GetElement(1);
            return ((int)low, (int)(low >> 32), (int)high, (int)(high >> 32));
        }

        // The pixel at a place and the one after it.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        ulong Pair(int at) => *(ulong*)(pixels + at);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static (Vector128<uint> at, Vector128<uint> after) Pairs(ulong first, ulong second, ulong third, ulong fourth)
        {
            var (low, high) = (Vector128.Create(first, second).AsSingle(), Vector128.Create(third, fourth).AsSingle());
            return (Sse.Shuffle(low, high, 0b10_00_10_00).AsUInt32(), Sse.Shuffle(low, high, 0b11_01_11_01).AsUInt32());
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        Vector128<uint> Gather(Vector128<int> at) => Vector128.Create(
            pixels[at.GetElement(0)], pixels[at.GetElement(1)], pixels[at.GetElement(2)], pixels[at.GetElement(3)]);

        // Rounded down by cutting off what lies past the point of a number made positive first, in one instruction:
        // the general conversion saturates, which these processors do one number at a time.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector128<int> RoundedDown(Vector128<float> value)
        {
            var lifted = value + Vector128.Create(Lift);
            var cut = Sse2.IsSupported
                ? Sse2.ConvertToVector128Int32WithTruncation(lifted)
                : Vector128.ConvertToInt32(lifted);
            return cut - Vector128.Create((int)Lift);
        }

        // Each no more than twice 255, so compared as signed, which these processors do in one instruction.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector128<uint> AtMost255(Vector128<ushort> levels) =>
            Vector128.Min(levels.AsInt16(), Most.AsInt16()).AsUInt32();

        // A place in a picture narrower and shorter than 32767 pixels, as all are, is kept to it compared in halves as
        // signed: the top half of each is the bottom's sign, as it is for the least and greatest of two, and these
        // processors compare halves in one instruction, but whole numbers in five.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        Vector128<int> Clamp(Vector128<int> index, Vector128<int> first, Vector128<int> last) => small
            ? Vector128.Min(Vector128.Max(index.AsInt16(), first.AsInt16()), last.AsInt16()).AsInt32()
            : Vector128.Min(Vector128.Max(index, first), last);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector128<ushort> Lerp(
            Vector128<uint> a, Vector128<uint> b, Vector128<ushort> ofA, Vector128<ushort> ofB) =>
            Vector128.ShiftRightLogical(a.AsUInt16() * ofA + b.AsUInt16() * ofB, 8);

        // x * by / 255, rounded.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector128<ushort> Times(Vector128<ushort> x, Vector128<ushort> by)
        {
            var product = x * by + Half;
            return Vector128.ShiftRightLogical(product + Vector128.ShiftRightLogical(product, 8), 8);
        }

        // Where along a row a place that moves by `across` a pixel from `at` lies in [low, high): in pixels' centres.
        static bool Crossing(float across, float at, float low, float high, out float from, out float to)
        {
            if (MathF.Abs(across) < 1e-12f)
            {
                (from, to) = (float.NegativeInfinity, float.PositiveInfinity);
                return at >= low && at < high;
            }

            var (p, q) = ((low - at) / across, (high - at) / across);
            (from, to) = p < q ? (p - 0.5f, q - 0.5f) : (q - 0.5f, p - 0.5f);
            return true;
        }
    }
}
