/*
 * Fits out a cup that shows its juice in masked layers, a flask that squirts when tapped, and a
 * fruit tap that pours into cups. Tap gives its furniture a bay that takes cups, and FitTap hands
 * that bay to a JuiceTap whose events drive the rest: onItemReceived starts the stream, the
 * squeeze and the hum, and onLayerFilled ends them through EndWithLastCup once no cup is still
 * pouring.
 */
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The juice taps, the cup that they fill and the soda flask.</summary>
static class JuiceBar
{
    /// <summary>
    /// The animator's switch layer and both SetBool calls must use this same key, or the fruit does
    /// not follow the pouring.
    /// </summary>
    const string Squeezed = "squeezed";

    public static void Cup(Piece cup)
    {
        var mask = cup.AddAt("level", 0, -8, new SpriteMask { sprite = cup.art.Part("level") });
        // Three layers are edged by four thresholds, so a new layer needs a new threshold too. The
        // layers are listed from bottom to top, in step with the rising values.
        cup.Add(new LayeredJuice
        {
            fillAmountMask = mask,
            maskThresholds = [0, 0.34f, 0.67f, 1],
            drinkLayers = [Layer("bottom"), Layer("middle"), Layer("top")],
        });
        cup.Add(new DrinkJuiceAnimationProvider());

        SpriteRenderer Layer(string part)
        {
            var layer = cup.AddPart(part, PieceOrder.Contents);
            layer.mask = mask;
            // Layers start switched off, so a new cup looks empty.
            layer.sceneObject.Inactive();
            return layer;
        }
    }

    public static void Flask(Piece flask)
    {
        // Only the two parents join the flask here; the particle systems are templates that
        // SpawnParticles works from. The squirt lasts 0.3 seconds at 80 a second, about 24 blobs,
        // and leaves at 14 to 26 degrees above level before gravity bends it down.
        var fizz = flask.Add(new DrinkFlask
        {
            bubbleParticleParent = flask.Add(new SceneObject("neck").AtPixel(0, -130)),
            waterSquirtParticleParent = flask.Add(new SceneObject("spout").AtPixel(50, -112)),
            bubbleParticleTemplate = new SceneObject("bubbles").Add(new ParticleSystem
            {
                sprites = ["character/effects/bubble"],
                burstCount = 7,
                direction = (55, 135),
                startSpeed = (0.9f, 2.4f),
                startLifetime = (0.7f, 0.95f),
                startSize = (0.5f, 1.1f),
            }),
            waterSquirtParticleTemplate = new SceneObject("squirt").Add(new ParticleSystem
            {
                sprites = ["bakery/blob"],
                colors = [Palette.Teal, Palette.Blue],
                duration = 0.3f,
                ratePerSecond = 80,
                direction = (14, 26),
                startSpeed = (3.6f, 4.4f),
                startLifetime = 0.6f,
                startSize = (0.4f, 0.8f),
                gravity = 9,
            }),
        });

        var tapped = flask.Add(new PointerClickDetector()).onClick;
        tapped.Bind(fizz, static fizz => fizz.SpawnParticles());
        tapped.Animates(flask, Motions.Squash(flask.Part("body"), 0.14f));
        flask.PlayOn(tapped, "Flask");
    }

    /// <summary>A tap for the counter. All taps are drawn to the same measures.</summary>
    public static FurnitureDescription Tap(string flavour, string color, float x, float y) =>
        Furniture($"bakery/{flavour}_tap", x, y)
            .With(Surface(0, 0, y: -16).Named("bay").Takes(ItemCategory.Cup).Of<JuiceTapItemContainer>())
            .With(tap => FitTap(tap, Color.Parse(color)));

    static void FitTap(Piece piece, Color color)
    {
        // The stream reaches as far as speed times lifetime, 3 x 0.43 = 1.29 units, so a change to
        // either one moves the point where it ends.
        var tap = piece.Add(new JuiceTap
        {
            drinkColor = color,
            juiceTapContainer = piece.Container<JuiceTapItemContainer>("bay"),
            particles = piece.AddAt("stream", 0, -168, new ParticleSystem
            {
                sprites = ["bakery/blob"],
                loop = true,
                ratePerSecond = 60,
                area = Pixels.Point(4, -16),
                direction = 270,
                startSpeed = 3,
                startLifetime = 0.43f,
                startSize = (0.6f, 0.8f),
                fadeOut = 0.1f,
            }),
        });
        var starts = tap.onItemReceived;
        var fruit = piece.AddMovingPart("fruit", (0, -370));
        var squeeze = piece.Add(new Animator
        {
            layers = [new SwitchLayer(Squeezed, new AnimationClip(0.2f).Squash(fruit, Curve.Eased(0, 0.35f)))],
        });
        var hum = piece.Add(Sound.Loop("Juice"));
        starts.Bursts(tap.particles);
        starts.Bind(squeeze, static squeeze => squeeze.SetBool(Squeezed, true));
        starts.Bind(hum, static hum =>
        {
            // Another cup can arrive while the loop still sounds; Play is then skipped and the hum
            // runs on.
            if (!hum.isPlaying)
                hum.Play();
        });
        EndWithLastCup(tap, tap.particles, static stream => stream.Stop());
        EndWithLastCup(tap, squeeze, static squeeze => squeeze.SetBool(Squeezed, false));
        EndWithLastCup(tap, hum, static hum => hum.Stop());
        // Unlike the three endings above, the pop sounds for each filled layer, even while another
        // cup is pouring.
        piece.PlayOn(tap.onLayerFilled, "Pop");
    }

    // Cups put under a tap one after another pour together: the stream, the squeeze and the hum go on until the last
    // of them has its layer.
    static void EndWithLastCup<T>(JuiceTap tap, T motion, Action<T> end) where T : class =>
        tap.onLayerFilled.Bind(motion, (tap, end), static (motion, pour) =>
        {
            // This counts on isPouring being false by the time the last cup's layer is reported.
            // With two cups, the report for the first finds it still true and leaves the motion
            // running.
            if (!pour.tap.isPouring)
                pour.end(motion);
        });
}
