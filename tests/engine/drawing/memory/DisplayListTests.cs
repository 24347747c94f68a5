using SkiaSharp;

namespace Tervanholt.Engine.Tests;

/// <summary>The areas that a frame changed from the one before, as a frame's list of what it drew gives them.</summary>
public sealed class DisplayListTests
{
    static readonly Vector2 Screen = new(1000, 500);
    readonly DisplayList list = new();
    readonly object target = new();

    [Fact]
    public void ThingsThatChangeFarApartAreRepaintedApartAndInMemoryOnlyAPictureThatTheLibraryDrawsIsNeverCut()
    {
        SKRectI[] top = [Pixels(10, 10, 50, 50)], bottom = [Pixels(300, 200, 50, 50)];
        SKRectI[] apart = [Pixels(9, 9, 52, 52), Pixels(299, 199, 52, 52)];
        Assert.Equal(apart, Changes(onCard: true, top, bottom).OrderBy(area => area.Left));
        Assert.Equal(apart, Changes(onCard: false, top, bottom).OrderBy(area => area.Left));

        // A still picture under the top one. A card, or the engine's own sampling in memory, works out each of its
        // pixels alike under any clip; the drawing library steps along its rows from where a clip starts.
        var under = Pixels(40, 40, 100, 30);
        Drawn[] sampled = [Thing(under, SKColors.Green) with { kind = DrawnKind.SampledImage }];
        Drawn[] byTheLibrary = [Thing(under, SKColors.Green)];
        Assert.Equal(apart, Changes(onCard: true, top, bottom, still: byTheLibrary).OrderBy(area => area.Left));
        Assert.Equal(apart, Changes(onCard: false, top, bottom, still: sampled).OrderBy(area => area.Left));
        // Taken in with the pixel around it that its smooth edge may reach, so that no clip's edge comes near it.
        Assert.Equal([Pixels(9, 9, 132, 62), Pixels(299, 199, 52, 52)],
            Changes(onCard: false, top, bottom, still: byTheLibrary).OrderBy(area => area.Left));
    }

    // Things put in or taken out before the rest change only where they are, beside a thing that changed in place.
    [Fact]
    public void ThingsPutInOrTakenOutChangeOnlyWhereTheyAreAndShiftTheRestAlongUnchanged()
    {
        var row = Enumerable.Range(0, 20).Select(i => Thing(Pixels(i * 40, 300, 30, 30), SKColors.White)).ToArray();
        Drawn[] sparks = [Thing(Pixels(10, 10, 5, 5), SKColors.Red), Thing(Pixels(900, 10, 5, 5), SKColors.Red)];
        var moved = row[15] with { bounds = Pixels(600, 400, 30, 30) };

        list.Forget();
        Take(row);
        var putIn = Take([.. sparks, .. row[..15], moved, .. row[16..]]);
        SKRectI[] changed = [Pixels(9, 9, 7, 7), Pixels(599, 299, 32, 32), Pixels(599, 399, 32, 32), Pixels(899, 9, 7, 7)];
        Assert.Equal(changed, putIn.OrderBy(area => area.Left).ThenBy(area => area.Top));
        Assert.Equal([-1, -1, .. Enumerable.Range(0, 15), -1, .. Enumerable.Range(16, 4)], list.matchedBefore.ToArray());

        var takenOut = Take(row);
        Assert.Equal(changed, takenOut.OrderBy(area => area.Left).ThenBy(area => area.Top));
    }

    // A card over the scene, solid inside its rim, over a thing that moves under it, partly out from under it, or over
    // it; and the card moving itself.
    public static TheoryData<string, SKRectI[]> underASolidThing => new()
    {
        { "under it", [] },
        { "partly out", [Pixels(490, 149, 31, 52)] },
        { "over it", [Pixels(149, 149, 52, 52), Pixels(249, 199, 52, 52)] },
        { "it moves", [Pixels(99, 99, 403, 302)] },
    };

    [Theory, MemberData(nameof(underASolidThing))]
    public void WhatChangesUnderASolidThingThatStaysIsLeftOutAndAllElseIsNot(string how, SKRectI[] changed)
    {
        var card = Thing(Pixels(100, 100, 400, 300), SKColors.Beige) with { solid = Pixels(110, 110, 380, 280) };
        var (from, to) = (Thing(Pixels(150, 150, 50, 50), SKColors.Red), Thing(Pixels(250, 200, 50, 50), SKColors.Red));
        var (first, second) = how switch
        {
            "under it" => (new[] { from, card }, new[] { to, card }),
            "partly out" => ([from, card], [to with { bounds = Pixels(460, 150, 60, 50) }, card]),
            "over it" => ([card, from], [card, to]),
            _ => ([from, card], [to, card with { bounds = Pixels(101, 100, 400, 300) }]),
        };

        list.Forget();
        Take(first);
        Assert.Equal(changed, Take(second).OrderBy(area => area.Left));
    }

    SKRectI[] Take(Drawn[] frame)
    {
        list.Begin();
        foreach (var drawn in frame)
            list.Add(drawn);
        return list.TakeChanges(target, Screen, Color.White, onCard: true).ToArray();
    }

    [Fact]
    public void AreasThatCoverNoMoreTogetherBecomeOneAndASteppedEdgeIsNeverCut()
    {
        // Two that overlap by half are one; a line across them and a far one is taken in whole.
        var overlapping = Changes(onCard: true, [Pixels(100, 100, 100, 100), Pixels(150, 100, 100, 100)]);
        Assert.Equal([Pixels(99, 99, 152, 102)], overlapping);

        var line = new Drawn(DrawnKind.Line, null, Pixels(120, 120, 700, 10), Matrix3x2.Identity, default, default,
            SKColors.Black, SKBlendMode.SrcOver, 2);
        var cut = Changes(onCard: true, [Pixels(100, 100, 50, 50), Pixels(800, 100, 50, 50)], still: [line]);
        Assert.Equal([Pixels(99, 99, 752, 52)], cut);
    }

    [Fact]
    public void ManyChangesJoinIntoFewerAreasThatStillCoverEveryOne()
    {
        var dots = Enumerable.Range(0, 80).Select(i => Pixels(i % 20 * 50, i / 20 * 120, 10, 10)).ToArray();
        var areas = Changes(onCard: true, dots);
        Assert.InRange(areas.Length, 2, 32);
        foreach (var dot in dots)
            Assert.Contains(areas, area => area.Contains(dot));
    }

    [Fact]
    public void HalfTheScreenChangingIsPaintedOverUnlessNearlyAllTheDrawingLiesThere()
    {
        // A thing over half the screen changes colour, with three more that lie on the other half, or over it.
        Assert.False(ChangesMost(others: Pixels(500, 0, 500, 500)));
        Assert.True(ChangesMost(others: Pixels(0, 0, 500, 500)));
    }

    // Whatever sets a thing's pixels, changed alone, makes it another thing, and comparing two allocates nothing.
    [Fact]
    public void AThingIsTheSameOnlyIfAllThatSetsItsPixelsIsAndComparingAllocatesNothing()
    {
        var image = new object();
        var drawn = new Drawn(DrawnKind.Image, image, Pixels(1, 2, 3, 4), Matrix3x2.CreateRotation(0.5f),
            SKRect.Create(5, 6), SKRect.Create(7, 8), SKColors.Red, SKBlendMode.SrcOver, 1);
        Drawn[] others =
        [
            drawn with { kind = DrawnKind.BatchedImage }, drawn with { picture = new object() },
            drawn with { bounds = Pixels(1, 2, 3, 5) }, drawn with { matrix = Matrix3x2.CreateRotation(0.6f) },
            drawn with { place = SKRect.Create(5, 7) }, drawn with { target = SKRect.Create(7, 9) },
            drawn with { color = SKColors.Blue }, drawn with { blend = SKBlendMode.Plus }, drawn with { detail = 0 },
            drawn with { clipped = true },
        ];

        var same = drawn with { };
        var before = GC.GetAllocatedBytesForCurrentThread();
        var equal = drawn == same;
        var unequal = 0;
        foreach (var other in others)
            unequal += other != drawn ? 1 : 0;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(equal);
        Assert.Equal(others.Length, unequal);
        Assert.Equal(drawn.GetHashCode(), same.GetHashCode());
    }

    bool ChangesMost(SKRectI others)
    {
        list.Forget();
        foreach (var colour in (SKColor[])[SKColors.White, SKColors.Red])
        {
            list.Begin();
            list.Add(Thing(Pixels(0, 0, 500, 500), colour));
            for (var i = 0; i < 3; i++)
                list.Add(Thing(others, SKColors.White));
            list.TakeChanges(target, Screen, Color.White, onCard: true);
        }

        return list.changedMost;
    }

    // The areas that change when each thing of the first frame has moved to where the second has it.
    SKRectI[] Changes(bool onCard, SKRectI[] before, SKRectI[]? after = null, Drawn[]? still = null)
    {
        list.Forget();
        Frame(before, still, onCard);
        return Frame(after ?? [], still, onCard).ToArray();
    }

    ReadOnlySpan<SKRectI> Frame(SKRectI[] things, Drawn[]? still, bool onCard)
    {
        list.Begin();
        foreach (var drawn in still ?? [])
            list.Add(drawn);
        foreach (var bounds in things)
            list.Add(Thing(bounds, SKColors.White));
        return list.TakeChanges(target, Screen, Color.White, onCard);
    }

    static Drawn Thing(SKRectI bounds, SKColor colour) =>
        new(DrawnKind.Image, bounds, bounds, Matrix3x2.Identity, default, default, colour, SKBlendMode.SrcOver, 0);

    static SKRectI Pixels(int x, int y, int width, int height) => SKRectI.Create(x, y, width, height);
}
