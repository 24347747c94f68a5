/*
 * Builds the wheel dialog's object tree, wires its parts into one UnlockWheelDialog and gives it
 * an animator with four independent layers: entrance, spin, lights and reveal. Create makes the
 * ring first, since the pointer and the spin layer need its components, then the booth, then the
 * prize show that will hide the booth. Helpers hand their parts back through out parameters or
 * write them straight into the dialog. After that, the triggers and parameters named in the layers
 * drive everything.
 */
using static Tervanholt.Content.Look;
using static Tervanholt.Gameplay.UnlockWheelDialog;

namespace Tervanholt.Content;

/// <summary>
/// The template of the wheel's dialog: a fairground booth at dusk. The counter hides the bottom of the wheel, where
/// one prize gives way to the next.
/// </summary>
static class WheelBooth
{
    const int SegmentCount = 10;
    /// <summary>
    /// From the axle to the rim. The ring's size, the spokes, the bulbs and the pointer are all
    /// measured from it.
    /// </summary>
    const float Radius = 640;
    const float Axle = -290;
    /// <summary>
    /// 125 below the axle, while the wheel reaches 640 below it, so the lowest part of the wheel
    /// stays behind the counter.
    /// </summary>
    const float CounterTop = -415;
    /// <summary>
    /// Keep it a multiple of BulbSets, or the pattern of sets breaks where the circle closes.
    /// </summary>
    const int BulbCount = 30;
    const int BulbSets = 3;

    public static SceneObject Create()
    {
        var wheel = new UnlockWheelDialog { desiredDuration = 6 };
        var ring = Ring(out wheel.wheelAnimation);
        // Listed from back to front: the counter comes after the wheel to cover its bottom, and
        // the hub after the counter so that the spin button stays in front.
        var booth = Sheet("booth",
            Fairground(),
            Group("wheel",
                Art("wheel/rim"),
                Bulbs(out var bulbs),
                ring,
                Art("wheel/winner").Glows(0.5f).Inactive().As(out var winner),
                Pointer(ring.Require<UnlockWheel>())).At(0, Axle).As(out var whole),
            Counter(out wheel.titleText, out wheel.spinsRemainingText),
            Group("hub",
                Art("wheel/hub#disc"),
                Art("wheel/hub#star").Sways(9, 0.9f),
                Group("button", SpinButton(wheel)).As(out var button)).At(0, Axle));
        var dialog = FullScreen.Room(nameof(UnlockWheelDialog),
            booth,
            PrizeShow.Create(wheel, booth, out var reveal),
            SafeArea(RoundButton("close", "close", Palette.Red, out var close, "Close").InCorner(Anchor.TopRight)));
        (wheel.closeButton, wheel.wheelPresence) = (close, whole.GetOrAdd<CanvasGroup>());
        // Each layer keeps its own state, so the lights can race while the wheel spins. The last
        // one waits without a clip until the dialog fires its reward trigger.
        wheel.animator = dialog.Add(new Animator
        {
            layers =
            [
                Entrance(whole),
                Spin(wheel.wheelAnimation, button, winner),
                Lights(bulbs),
                new StateLayer().State("wait").State("reveal", reveal).OnTrigger(ShowRewardTrigger, "reveal"),
            ],
        });
        return dialog.With(wheel);
    }

    static SceneObject Fairground() => Sheet("fairground",
        Plate("sky", "wheel/dusk").Filling(-20),
        Festive.Rays(0.1f, period: 90).At(0, Axle),
        Art("wheel/bunting").Pinned(Anchor.TopLeft),
        Art("wheel/bunting").Pinned(Anchor.TopRight).Scaled(-1, 1),
        Art("wheel/balloons").At(-830, CounterTop).Sways(3, 4.3f),
        Art("wheel/balloons").Put(830, CounterTop, -1).Sways(3, 3.7f),
        Festive.Twinkle(-640, 230, 1.3f), Festive.Twinkle(650, 210, 1.7f),
        Festive.Twinkle(-1090, 90, 1.9f), Festive.Twinkle(1110, 30, 1.5f));

    static SceneObject Counter(out Label title, out Label spinsLeft)
    {
        const float HalfWidth = 2400;
        // A strip 132 high that hangs from CounterTop, down to -547. The signs, 92 high around
        // -477, fit inside it.
        var cloth = Art("wheel/counter").Between(
            Anchor.Center, Anchor.Center, new(-HalfWidth, CounterTop - 132), new(HalfWidth, CounterTop));
        cloth.Require<Image>().tiled = true;
        return Sheet("counter",
            Plate("skirt", sprite: null, Color.Parse("#f4cfc0"))
                .Between(Anchor.BottomLeft, Anchor.Right, default, new(0, CounterTop)),
            cloth,
            Sign("title", -460, out title),
            Sign("spins", 460, out spinsLeft),
            Scenery.Puppy().At(-800, CounterTop + 4),
            Art("dialogs/gift").At(820, CounterTop + 86).Hops(14, 2.6f));
    }

    static SceneObject Sign(string name, float x, out Label label) =>
        Tile(name, 440, 92, Palette.Yellow).At(x, CounterTop - 62).With(
            Plate("board", "ui/tile", Palette.Violet).Filling(6),
            Text(out label, 40, Palette.Cream).Filling(24, 6, 24, 8));

    static SceneObject Ring(out UnlockWheelSegmentAnimation strip)
    {
        // The list is needed: a bare query would run again for each use, and the wheel would then
        // steer other segments than those in the tree.
        var segments = Enumerable.Range(0, SegmentCount).Select(_ => Segment()).ToList();
        return Group("ring", segments.Select(segment => segment.sceneObject)).Sized(2 * Radius, 2 * Radius).With(
            new UnlockWheel { segments = segments, CircleUsagePercent = 1, segmentRadiusHeightRatio = 0.75f },
            strip = new UnlockWheelSegmentAnimation());
    }

    static UnlockWheelSegment Segment()
    {
        var doll = new SkeletonGraphic
        {
            data = CharacterSkeleton.data,
            focus = CharacterSkeleton.WholeFigure,
            receivesPointers = false,
        };
        // Children hang from the segment's top, which is also its pivot. The spoke sits a whole
        // radius down and is turned by 180 / 10 = 18 degrees, half of a segment's 36, so it marks
        // the border between two prizes and not the middle of one.
        var segment = Plate("segment", sprite: null).Pinned(Anchor.Center).With(
            Art("wheel/spoke").Pinned(Anchor.Top, 0, -Radius).Turned(180f / SegmentCount),
            Sheet("picture", Plate("icon", sprite: null).As(out var icon))
                .Pinned(Anchor.Top, 0, -185).Sized(190, 190).As(out var picture),
            Sheet("doll").With(doll).Pinned(Anchor.Top, 0, -212).Sized(260, 390).As(out var character));
        segment.rect!.pivot = Anchor.Top;
        // Doll and picture are alternatives: the changer switches one on as it switches the other
        // off, so a segment shows clothing on a figure or a plain icon.
        return segment.Add(new UnlockWheelSegment
        {
            bgImage = segment.Require<Image>(),
            icon = icon.Require<Image>(),
            iconParent = picture,
            fitter = icon.Add<AspectRatioFitter>(),
            characterParent = character,
            characterDisplay = character.Add(
                new CharacterDisplay { rendererComponent = doll, currentAnimation = CharacterAnimations.TaDa }),
            characterDisplayChanger =
                segment.Add(new GraphicChanger { objectsOnWhenActive = [character], objectsOffWhenActive = [picture] }),
        });
    }

    /// <summary>
    /// The bend grows from 0.43 to its deepest, -30, at 0.6, then springs back past rest to 12 and
    /// -5 before it settles at 0.8. The slip lies just after the deepest point; move the two
    /// together.
    /// </summary>
    static SceneObject Pointer(UnlockWheel ring) => Art("wheel/pointer").At(0, Radius + 112).With(new UnlockWheelTicker
    {
        wheel = ring,
        bend = Curve.Through((0.43f, 0), (0.6f, -30), (0.67f, 12), (0.74f, -5), (0.8f, 0)),
        slip = 0.61f,
        tick = Sound.Effect("WheelTick"),
    });

    static SceneObject SpinButton(UnlockWheelDialog wheel)
    {
        var face = Art("wheel/spin").Named("spin")
            .With(Text(out var label, 40, Palette.Cream).Filling(66, 226, 66, 46));
        wheel.spinButton = new CustomButton { buttonLabel = label };
        wheel.cannotSpinOverrider =
            face.Add(new SpriteOverrider { image = face.Require<Image>(), overrideSprite = "wheel/spin_resting" });
        // The pulse has a group of its own, because the spin layer scales the group around it down
        // to 0, and two animations on one scale would overwrite each other.
        return Group("pulse", face.AsButton(wheel.spinButton)).Pulses(0.03f, 1.1f);
    }

    /// <summary>Every bulb belongs to one of a few sets, which light up in turn.</summary>
    static SceneObject Bulbs(out List<SceneObject> sets)
    {
        var all = Enumerable.Range(0, BulbCount).ToList();
        // Bulbs 0, 3, 6 and so on form the first set, 1, 4, 7 the second. The sets come out in
        // that order, which Chase uses as their turn, and the list keeps the very objects that go
        // into the tree.
        sets = all.GroupBy(i => i % BulbSets).Select(set => Group("lit", set.Select(i => Bulb("on", i)))).ToList();
        // An unlit bulb stays at every place, with the lit ones over them, so a set that fades out
        // uncovers dark bulbs and not gaps.
        return Group("bulbs", [.. all.Select(i => Bulb("off", i)), .. sets]);

        static SceneObject Bulb(string part, int index)
        {
            // Only the position goes round, in steps of 12 degrees from the top; the bulbs
            // themselves stay upright.
            var place = (Vector2.UnitY * (Radius + 31)).Rotated(index * 360f / BulbCount);
            return Art($"wheel/bulb#{part}").At(place.X, place.Y);
        }
    }

    // Out of sight, the wheel is still drawn unseen at the size it springs up from, so that its first frame in sight
    // finds every picture made and gathered for drawing.
    static StateLayer Entrance(SceneObject wheel)
    {
        // Used for the hidden state and for the first key of the entrance, so that the wheel grows
        // on from the size it was prepared at.
        const float FirstScale = 0.3f;
        var presence = wheel.GetOrAdd<CanvasGroup>();
        return new StateLayer()
            .State("hidden", new AnimationClip(1)
                .Scale(wheel, Curve.Constant(FirstScale))
                .Write(presence, Curve.Constant(0), Present))
            .State("appear", new AnimationClip(0.45f)
                .Scale(wheel, Curve.Through((0, FirstScale), (0.65f, 1.05f), (1, 1)))
                .Write(presence, Curve.Constant(1), Present)
                .Sounds(0, "Sparkle"))
            .OnTrigger(AppearTrigger, "appear");

        static void Present(CanvasGroup group, float alpha) => (group.alpha, group.preparesUnseen) = (alpha, alpha <= 0);
    }

    static StateLayer Spin(UnlockWheelSegmentAnimation strip, SceneObject button, SceneObject winner)
    {
        // The start clip climbs to this speed and the run clip holds it, both through Drive, which
        // takes the lower of it and the brake. The brake gives 0.55 at one step left and about 2.5
        // at ten, so it takes over with some 23 steps to go.
        const float TopSpeed = 4.5f;
        // The stop can only follow the run, so a spin always plays its start to the end.
        // TickerMoveBool has to be true by then, 0.6 seconds after the trigger, or the run gives
        // way to the stop at once.
        return new StateLayer()
            .State("ready")
            .State("start", new AnimationClip(0.6f)
                .Write(strip, Curve.Linear(0.4f, TopSpeed), Drive)
                .Scale(button, Curve.Through((0, 1), (0.15f, 1.08f), (0.5f, 0)))
                .Sounds(0, "WheelSpin"))
            .State("run", new AnimationClip(1, loops: true).Write(strip, Curve.Constant(TopSpeed), Drive))
            .State("stop", new AnimationClip(0.1f)
                .Show(winner, Curve.Constant(1))
                .Sounds(0, "WheelStop"))
            .OnTrigger(SpeedAnimTrigger, "start")
            .After("start", "run")
            .When(TickerMoveBool, false, to: "stop", from: "run");
    }

    // The brake goes by the distance left, not by time, so the wheel creeps onto its prize at any frame rate.
    static void Drive(UnlockWheelSegmentAnimation strip, float speed) =>
        strip.speedModifier = MathF.Min(speed, 0.09f + 0.46f * MathF.Pow(strip.stepsLeft, 0.72f));

    /// <summary>
    /// Both states chase through the same sets, the race on a shorter period and with its speed
    /// tied to TickerSpeedFloat, so the lights follow the wheel.
    /// </summary>
    static StateLayer Lights(List<SceneObject> sets) => new StateLayer()
        .State("idle", Chase(sets, 1.8f))
        .State("race", Chase(sets, 1.1f), TickerSpeedFloat)
        .When(TickerMoveBool, true, to: "race")
        .When(TickerMoveBool, false, to: "idle");

    static AnimationClip Chase(List<SceneObject> sets, float period)
    {
        var clip = new AnimationClip(period, loops: true);
        foreach (var (turn, set) in sets.Index())
        {
            // One beat more than there are sets, so that the last repeats the first and the loop
            // closes without a jump: 1 0 0 1 for the first set, 0 1 0 0 for the second, 0 0 1 0
            // for the third.
            var beats = Enumerable.Range(0, BulbSets + 1).Select(beat => beat % BulbSets == turn ? 1f : 0);
            clip.Fade(set, Curve.Eased([.. beats]));
        }

        return clip;
    }
}
