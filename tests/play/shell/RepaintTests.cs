/*
 * Plays through the launch, the built-in houses, the map's dialogs and the wheel, and compares two
 * paintings of each frame drawn on the way. RepaintedFrames hooks its Paint into the host's draw
 * callback, where one bitmap keeps its pixels from frame to frame and is repainted only where
 * needed, while the other is painted in full. The test only drives the player and reads the
 * tallies at the end, so a mismatch does not stop the run.
 */
using SkiaSharp;

namespace Tervanholt.Play.Tests;

/// <summary>
/// Every frame of the game, painted over the frame before only where it changed, is the frame painted whole.
/// </summary>
public sealed class RepaintTests
{
    [Fact]
    public void EveryScreenRepaintedWhereItChangedIsTheSameAsPaintedWhole()
    {
        using var player = Player.Launched();
        // Declared after the player, so it is disposed of first and lets go of the draw callback
        // while the host still exists.
        using var frames = new RepaintedFrames(player.host);
        player.Wait(1);
        player.AcceptTerms().Play().Wait(1);
        foreach (var houseId in BuiltInConfig.Create().houses.Keys)
        {
            player.Enter(houseId).Wait(0.5);
            player.Leave();
        }

        player.Enter("home").Put("apple", onto: "fruit_bowl").Leave();
        player.Choose("MapDialog/customise").Choose("SelectionDialog/new").Wait(1);
        player.Restart().OpenWheel().Tap("hub/spin");
        player.Wait(12);

        // A frame that is alike within a shade fails the test too; the separate tally only tells
        // slight differences from plain ones in the message.
        Assert.True(frames.different.Count + frames.nearlyAlike == 0,
            $"Frames unlike their whole painting: {frames.Describe()}");
        Assert.True(frames.unchanged > 0 && frames.repainted > 0, frames.Describe());
        // Once a screen has been still for a while, what stays still is copied from the backdrop: a good share of the
        // frames, for all the screens that come and go.
        Assert.True(frames.overBackdrop > frames.repainted / 3, frames.Describe());
    }

    /// <summary>Paints each frame both ways, and counts the frames that differ.</summary>
    sealed class RepaintedFrames : IDisposable
    {
        readonly HeadlessHost host;
        /// <summary>
        /// Must not be cleared between frames, since Repaint builds on the pixels that the frame
        /// before left here.
        /// </summary>
        readonly SKBitmap kept = new(Screen.width, Screen.height);
        readonly SKBitmap whole = new(Screen.width, Screen.height);
        readonly SKSurface keptSurface;
        readonly SKSurface wholeSurface;

        public RepaintedFrames(HeadlessHost host)
        {
            this.host = host;
            // The surface draws straight into the bitmap's memory, so Paint can compare the
            // bitmaps as they are, and Dispose frees the surfaces before the bitmaps.
            keptSurface = SKSurface.Create(kept.Info, kept.GetPixels(), kept.RowBytes);
            wholeSurface = SKSurface.Create(whole.Info, whole.GetPixels(), whole.RowBytes);
            host.draw = Paint;
        }

        const int Shade = 3;

        public List<string> different { get; } = [];
        public int nearlyAlike { get; private set; }
        public int unchanged { get; private set; }
        public int repainted { get; private set; }
        public int overBackdrop { get; private set; }

        public string Describe() =>
            $"{repainted} repainted ({overBackdrop} over the backdrop), {unchanged} unchanged, {nearlyAlike} alike within "
            + $"a shade; "
            + $"unlike: {string.Join(", ", different.Take(10))}";

        public void Dispose()
        {
            host.draw = null;
            keptSurface.Dispose();
            wholeSurface.Dispose();
            kept.Dispose();
            whole.Dispose();
        }

        void Paint()
        {
            var painted = host.painter.Repaint(keptSurface);
            if (painted.any)
                repainted++;
            else
                unchanged++;
            overBackdrop += painted.overBackdrop ? 1 : 0;
            host.painter.Paint(wholeSurface.Canvas);
            if (kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()))
                return;
            if (IsWithinAShade(kept.GetPixelSpan(), whole.GetPixelSpan()))
                nearlyAlike++;
            else
                different.Add($"{Scenes.current} at {Time.realTime:0.00} s");
        }

        static bool IsWithinAShade(ReadOnlySpan<byte> mine, ReadOnlySpan<byte> theirs)
        {
            for (var i = 0; i < mine.Length; i++)
            {
                // The bytes are subtracted as int, so nothing wraps: 10 against 13 gives 3 and
                // passes, 10 against 14 gives 4 and fails.
                if (Math.Abs(mine[i] - theirs[i]) > Shade)
                    return false;
            }

            return true;
        }
    }
}
