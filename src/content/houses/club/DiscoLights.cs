/*
 * Builds colour cycles and hangs the glowing props of the disco. Pattern makes each cycle and
 * gives its colours equal durations, and Cycling fastens one to a sprite through an animator. Over
 * assembles the set around one x, and its neon signs and spotlight beams go through Lit to reach
 * Cycling. Static fields are initialised from top to bottom, so the colours must stay above the
 * patterns that read them.
 */
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The disco's colour patterns, and the lights that hang over its floor. They fade, and never flash.</summary>
static class DiscoLights
{
    static readonly Color Rose = Color.Parse("#ff9cc4");
    static readonly Color Lemon = Color.Parse("#ffe27a");
    static readonly Color Aqua = Color.Parse("#86e3f0");
    static readonly Color Lime = Color.Parse("#a6e889");
    static readonly Color Peach = Color.Parse("#ffb27a");
    static readonly Color Lilac = Color.Parse("#cdb4ff");

    public static readonly ColorAnimationPattern Bulbs = Pattern(duration: 0.7f, fadeTime: 0.25f, Lemon, Rose, Lime);

    static readonly ColorAnimationPattern Beams = Pattern(duration: 2, fadeTime: 1, Rose, Lemon, Aqua, Lime);

    // Neighbouring tiles share no colour, so the floor is chequered wherever each pattern happens to start.
    static readonly ColorAnimationPattern[] TilePatterns =
    [
        TilePattern(Rose, Palette.Red),
        TilePattern(Aqua, Palette.Blue),
        TilePattern(Lemon, Peach),
        TilePattern(Lime, Lilac),
    ];

    /// <summary>
    /// The group is an index into TilePatterns and must be 0 to 3; anything else throws. Group 2,
    /// for example, cycles lemon and peach.
    /// </summary>
    public static ColorAnimationPattern Tiles(int group) => TilePatterns[group];

    public static SpriteRenderer Cycling(this SpriteRenderer light, ColorAnimationPattern pattern)
    {
        // Shows the first colour at once, so the light does not wait for the animator with its old
        // tint.
        light.color = pattern.ColorAt(0).color;
        light.sceneObject.Add(new SpriteColorPatternAnimator { m_ColorPattern = pattern, spriteRenderer = light });
        return light;
    }

    public static IEnumerable<SceneObject> Over(float x) =>
    [
        Prop("club/dancers", x, 570),
        Neon("note", x - 420, 230),
        Neon("star", x + 420, 230),
        Prop("club/truss", x, 62),
        Spotlight(x - 300, tilt: 10, period: 5),
        Spotlight(x + 300, tilt: -10, period: 6.2f),
        Prop("club/mirror_ball", x, 60).Sways(4, period: 3.4f),
    ];

    static SceneObject Neon(string shape, float x, float y) => Lit(Prop($"club/neon#{shape}", x, y), Bulbs);

    static SceneObject Spotlight(float x, float tilt, float period)
    {
        var spotlight = new SceneObject("spotlight")
        {
            Lit(Prop("club/spotlight#beam", 0, 0), Beams),
            Prop("club/spotlight#can", 0, 0),
        };
        spotlight.localRotation = tilt;
        return spotlight.AtPixel(x, 100).Sways(14, period);
    }

    /// <summary>
    /// The prop must carry a SpriteRenderer for Cycling to colour. The prop's own object comes
    /// back, so the call can sit inside a larger group.
    /// </summary>
    static SceneObject Lit(SceneObject prop, ColorAnimationPattern pattern) =>
        prop.Require<SpriteRenderer>().Cycling(pattern).sceneObject;

    static ColorAnimationPattern TilePattern(params Color[] colors) => Pattern(duration: 0.98f, fadeTime: 0.3f, colors);

    static ColorAnimationPattern Pattern(float duration, float fadeTime, params Color[] colors) => new()
    {
        fadeTime = fadeTime,
        colors = [.. colors.Select(color => new ColorTimeParameter { value = new ColorTime(color, duration) })],
    };
}
