/*
 * Paints with the park's tools through Player.Paint and reads colours back from a fresh picture of
 * the screen, so the whole way from pointer to drawn pixel is covered. Points are pixels from the
 * middle of the paper, with y growing downward.
 */
namespace Tervanholt.Play.Tests;

/// <summary>Painting at the park's easel, judged by the picture on the screen.</summary>
public sealed class EaselTests
{
    static readonly Color32 Blank = Color.White;

    [Fact]
    public void EachBrushLeavesItsColourUnderItsTipAndTheSpongeWipesItOff()
    {
        using var player = Player.InHouse("park").LookAt("easel");
        (string name, Color32 color)[] brushes =
        [
            ("red", Palette.Red), ("orange", Palette.Orange), ("yellow", Palette.Yellow),
            ("green", Palette.Green), ("blue", Palette.Blue), ("violet", Palette.Violet),
        ];

        foreach (var (name, color) in brushes)
        {
            player.Paint($"{name}_brush", new(-100, -150), new(100, -150));
            // Each brush goes over the previous one's line, so its colour must cover the old one,
            // while a point 30 pixels higher stays blank.
            Assert.Equal((color, Blank), (SeenAt(player, 0, -150), SeenAt(player, 0, -180)));
        }

        player.Paint("sponge", new(-100, -150), new(100, -150));
        Assert.Equal(Blank, SeenAt(player, 0, -150));
    }

    [Fact]
    public void AStrokeEndsAtTheEdgeOfThePaperAndNoneOutlastsTheVisit()
    {
        using var player = Player.InHouse("park").LookAt("easel");
        player.Paint("red_brush", new(-100, -170), new(360, -170), new(360, 60), new(250, 60));

        Assert.Equal(Palette.Red, SeenAt(player, 270, -170));
        Assert.Equal(Palette.Red, SeenAt(player, 270, 60));
        // The stroke leaves on the right and comes back lower down. The first point would be red
        // if the part outside were pressed onto the edge, the second if it came out on the
        // opposite side.
        Assert.Equal((Blank, Blank), (SeenAt(player, 292, -20), SeenAt(player, -294, 60)));

        Assert.Equal(Blank, SeenAt(player.RestartAndReturn().LookAt("easel"), 270, -170));
        Assert.Contains("red_brush", player.ContentsOf("easel"));
    }

    [Fact]
    public void AWidePaperGetsASmallerTextureThatStillCoversItExactly()
    {
        using var player = Player.InHouse("park");
        var paper = player.Find<PaintableSprite>("easel/paper");

        // The paper measures 6 by 4 units: 512 × 4 / 6 = 341.3, cut to 341 whole pixels. The
        // collider must not shrink with that rounding.
        Assert.Equal(new Vector2(512, 341), paper.rect.size);
        Assert.InRange(Vector2.Distance(new Vector2(6, 4), paper.paintCollider.bounds.size), 0, 0.001f);
    }

    static Color32 SeenAt(Player player, float x, float y) =>
        Picture.Take().At(player.OnScreen(player.PlaceOf(player.Find("easel/paper")) + new Vector2(x, y)));
}
