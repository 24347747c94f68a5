/*
 * Builds the reusable landscape pieces as trees of scene objects with their idle motion already
 * attached. Callers lay Sky and Land with the same horizon so that the two meet, then set props
 * over them. The single-sprite pieces go through Prop, and so through Put, while Band and Tiled
 * prepare the repeating strips for Land. Nothing is kept between calls.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The countryside behind the title, the map and the loading screens, placed from their middle.</summary>
static class Scenery
{
    /// <summary>Wider than any screen, and a whole number of every tile.</summary>
    const float BandWidth = 4800;

    public static SceneObject Sky(float horizon) =>
        Plate("sky", "scenery/sky").Between(Anchor.Left, Anchor.TopRight, new(-20, horizon), new(20, 4));

    /// <summary>Far hills, a hedge along the horizon, and grass from there to the bottom of the screen.</summary>
    public static SceneObject Land(float horizon, float hillScale = 1) => Sheet("land",
        Band("scenery/hills", hillScale).At(0, horizon - 10),
        Tiled("scenery/grass", 1)
            .Between(Anchor.Bottom, Anchor.Center, new(-BandWidth / 2, 0), new(BandWidth / 2, horizon)),
        Band("scenery/hedge", 1).At(0, horizon));

    /// <summary>A negative scale faces the other way.</summary>
    public static SceneObject Prop(string name, float x, float y, float scale = 1) =>
        Art($"scenery/{name}").Put(x, y, scale);

    /// <summary>
    /// Only the width takes the sign of the scale: -0.9 gives (-0.9, 0.9), a mirrored piece that
    /// still stands upright.
    /// </summary>
    public static SceneObject Put(this SceneObject thing, float x, float y, float scale = 1) =>
        thing.At(x, y).Scaled(scale, MathF.Abs(scale));

    public static SceneObject Cloud(float x, float y, float scale) => Prop("cloud", x, y, scale).Drifts(16 * scale);

    public static SceneObject Balloon(float x, float y, float scale) =>
        Prop("balloon", x, y, scale).Bobs(16 * scale, 5).Sways(3, 3.7f);

    /// <summary>
    /// The bob runs 2.7 times as fast as the wandering, about 2.6 against a period of 7, so the
    /// path does not simply retrace one loop.
    /// </summary>
    public static SceneObject Butterfly(float x, float y, float period) =>
        Prop("butterfly", x, y, 0.9f).Flutters(0.3f).Wanders(70, period).Bobs(24, period / 2.7f);

    public static SceneObject Sun() =>
        Group("sun", Art("scenery/sun#rays").Spins(50), Art("scenery/sun#face").Sways(5, 5));

    public static SceneObject Windmill() =>
        Group("windmill", Art("scenery/windmill#tower"), Art("scenery/windmill#sails").Spins(11));

    public static SceneObject Sheep(float period) =>
        Group("sheep", Art("scenery/sheep#body"), Art("scenery/sheep#head").Turned(-10).Sways(12, period));

    /// <summary>
    /// Without a shadow the sprite stays in the group but is drawn clear. The cartoon needs this,
    /// as its puppy somersaults and the shadow would turn with it.
    /// </summary>
    public static SceneObject Puppy(bool hasShadow = true) => Group("puppy",
        Art("title/puppy#shadow", hasShadow ? Color.White : Color.Clear),
        Art("title/puppy#tail").Sways(14, 0.4f), Art("title/puppy#body"), Art("title/puppy#head").Sways(7, 2.6f));

    static SceneObject Band(string sprite, float scale)
    {
        var band = Tiled(sprite, scale);
        // Replaces the width that Tiled has just scaled. It takes the same factor as the tiles,
        // 3840 at 0.8, so that their number stays whole.
        band.rect!.width = BandWidth * scale;
        return band;
    }

    static SceneObject Tiled(string sprite, float scale)
    {
        var tiles = Art(sprite);
        var image = tiles.Require<Image>();
        (image.tiled, image.borderScale) = (true, scale);
        tiles.rect!.size *= scale;
        return tiles;
    }
}
