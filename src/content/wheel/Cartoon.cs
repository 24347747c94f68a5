/*
 * Builds the film as one stage and one shared clip, the story. Each helper that takes the story
 * makes its actor and writes that actor's movement and sounds into it, so the actors meet only
 * through the common moments and positions below. Create then hands the clip to an Animator and
 * the stage's controls to a CartoonPlayer. Moments are fractions of the film, so a new Length
 * stretches the action but not the tune.
 */
using static Tervanholt.Content.Look;
using static Tervanholt.Content.Scenery;

namespace Tervanholt.Content;

/// <summary>
/// The film before a spin, timed to the three bars of its tune: the puppy rolls in on a ball, trips on a toadstool,
/// somersaults, lands on its feet and catches the ball on its head.
/// </summary>
static class Cartoon
{
    const float Length = 5;

    // Moments of the film, from 0 to 1.
    const float Trip = 1 / 3f;
    /// <summary>
    /// The ball rolls on under the flying puppy until now, 2.2 seconds in, and only then leaves the
    /// ground.
    /// </summary>
    const float Rebound = 0.44f;
    /// <summary>
    /// Half way between Trip and Landing, where Leap puts the top of the puppy's arc. It has to
    /// follow if either of them moves.
    /// </summary>
    const float Top = 0.5f;
    const float Landing = 2 / 3f;
    const float Catch = 0.79f;

    const float Horizon = -60;
    const float Ground = -330;
    const float StartX = -1060;
    const float TripX = -420;
    const float StarScale = 1.9f;
    /// <summary>
    /// About 91 units. With Middle, about 175, it decides every height at which puppy and ball
    /// touch.
    /// </summary>
    const float BallRadius = 48 * StarScale;

    /// <summary>From the puppy's paws to the point that it somersaults round, which is half its height.</summary>
    const float Middle = 92 * StarScale;

    public static SceneObject Create()
    {
        var story = new AnimationClip(Length);
        var stage = Stage("cartoon", StageOrder.Cartoon,
            Sky(Horizon),
            Rainbow(story),
            Sun().Put(-470, 300, 0.9f), Cloud(-860, 200, 1), Cloud(330, 340, 0.8f), Cloud(800, 170, 1.1f),
            Land(Horizon),
            Prop("tree", -820, -110, 1.7f), Prop("blossom", 760, -110, 1.7f), Prop("pine", 1080, -90, 1.6f),
            Prop("flowers", -640, -420, 1.3f), Prop("flowers", 330, -440, 1.2f), Prop("bush", -1100, -260, 1.5f),
            Audience(story),
            Toadstools(story),
            Acrobat(story),
            Ball(story),
            Applause(story),
            FilmEdge(Anchor.Top), FilmEdge(Anchor.Bottom),
            SafeArea(
                WheelInvitations.Dial(out var disc, out var ring).Scaled(1.4f).Pinned(Anchor.TopLeft, 124, -176),
                RoundButton("close", "close", Palette.Red, out var close, "Close")
                    .Pinned(Anchor.TopRight, -104, -160)));
        // One turn of the disc takes as long as the film, and the same Length goes to the clip and
        // the player, so that dial, story and player agree.
        disc.Spins(Length);
        ring.fillAmount = 0;
        return stage.With(new ScreenCover(), new CartoonPlayer
        {
            duration = Length,
            film = stage.Add(
                new Animator { layers = [new StateLayer().State("play", story, CartoonPlayer.SpeedFloat)] }),
            tune = Sound.Music("Cartoon"),
            progressRing = ring,
            closeButton = close,
            view = stage.Add<CanvasGroup>(),
        });
    }

    /// <summary>
    /// Two nested groups share the work. The outer one has its origin at the puppy's middle, for
    /// the somersault; the inner one has it at the paws, so a squash presses the puppy down onto
    /// its feet instead of shrinking it towards its middle.
    /// </summary>
    static SceneObject Acrobat(AnimationClip story)
    {
        const float Standing = Ground + Middle;
        const float Riding = Standing + 2 * BallRadius;
        var paws = Group("squash", Puppy(hasShadow: false).Scaled(StarScale)).At(0, -Middle);
        var puppy = Group("acrobat", paws);
        // The values are heights, and the width is 2 minus the height: at the landing 0.7 high
        // makes 1.3 wide.
        var squash = Curve.Through(
            (Trip, 1), (Trip + 0.03f, 1.2f), (Top, 1), (Landing, 1.08f), (Landing + 0.025f, 0.7f), (Landing + 0.07f, 1),
            (Catch, 1), (Catch + 0.02f, 0.88f), (Catch + 0.05f, 1));
        // Small tilts while balancing, then down to -720, which is two whole turns, so the puppy
        // lands upright.
        var wobbleAndFlip = Curve.Through((0, 8), (0.09f, -9), (0.18f, 10), (0.26f, -8), (Trip, 6), (Landing, -720));
        story.MoveX(puppy, RollIn(new CurveKey(Landing, 0)))
            .MoveY(puppy, Leap(Trip, Riding, 270, Landing, Standing))
            .Turn(puppy, wobbleAndFlip)
            .Write(paws, squash, static (body, height) => body.Scaled(2 - height, height))
            .Sounds(Trip, "Whee")
            .Sounds(Landing, "Land")
            .Sounds(0.88f, "Woof");
        return puppy.At(StartX, Riding);
    }

    static SceneObject Ball(AnimationClip story)
    {
        const float Rolling = Ground + BallRadius;
        // The ball's centre when it rests on the standing puppy: the paws-to-head height of 2 *
        // Middle, about 350, above where it rolls.
        const float OnHead = Rolling + 2 * Middle;
        var ball = Group("ball", Art("items/beach_ball").Put(0, -BallRadius, StarScale));
        var flight = Leap(Rebound, Rolling, 760, Catch, OnHead).allKeys;
        // The dip of 40 comes at the same moment as the puppy's squash to 0.88, which lowers the
        // head by 0.12 * 350, about 42, so ball and head go down together. These keys must stay
        // later than Catch, the last key of the flight.
        CurveKey[] bounce = [new(Catch + 0.02f, OnHead - 40), new(Catch + 0.06f, OnHead + 50), new(0.9f, OnHead)];
        // Knocked back 60 units to -480 while the puppy flies on, then over to 0, where the puppy
        // has stood since Landing.
        story.MoveX(ball, RollIn(new(Rebound, TripX - 60), new(Catch, 0)))
            .MoveY(ball, new Curve([.. flight, .. bounce]))
            .Turn(ball, Curve.Linear(0, -1900))
            .Sounds(Catch, "Bounce");
        return ball.At(StartX, Rolling);
    }

    static SceneObject Toadstools(AnimationClip story)
    {
        var toadstools = Prop("toadstools", TripX + 140, Ground, 2);
        var quiver = Curve.Through((Trip, 0), (Trip + 0.02f, -24), (Trip + 0.06f, 14), (Trip + 0.1f, -7), (Top, 0));
        story.Turn(toadstools, quiver).Sounds(Trip, "Squeak");
        return toadstools;
    }

    static SceneObject Rainbow(AnimationClip story)
    {
        // Starts at scale 0, so it is unseen until it springs up around the catch. Land comes
        // later in the stage and covers whatever hangs below the horizon.
        var rainbow = Art("title/rainbow").Put(0, Horizon, 0);
        story.Scale(rainbow, Curve.Through((Catch - 0.02f, 0), (Catch + 0.05f, 1.35f), (Catch + 0.09f, 1.25f)));
        return rainbow;
    }

    static SceneObject Audience(AnimationClip story)
    {
        var audience = Group("audience",
            Sheep(1.3f).Put(470, -250, -2.2f),
            Sheep(0.9f).Put(590, -400, -1.5f), Art("dialogs/bird").Put(800, -330, -0.7f));
        foreach (var (i, fan) in audience.children.Index())
        {
            // The resting height is read back from the fan, so it must be placed before this loop.
            // Each fan starts 0.015 after the one before and needs 0.16: the third ends at 0.98,
            // and a fifth would run past the end of the film.
            var (y, start) = (fan.anchoredPosition.Y, Catch + i * 0.015f);
            story.MoveY(fan, Curve.Through(
                (start, y), (start + 0.04f, y + 80), (start + 0.08f, y), (start + 0.12f, y + 80), (start + 0.16f, y)));
        }

        return audience;
    }

    static SceneObject Applause(AnimationClip story)
    {
        var applause = Group("applause", Puff(-1), Puff(1), Festive.Burst(26, 620).Inactive().As(out var confetti));
        story.Show(confetti, Festive.From(Catch));
        return applause;

        SceneObject Puff(float side)
        {
            var puff = Art("cartoon/puff").Put(0, Ground + 20, 0);
            story.MoveX(puff, Curve.Through((Landing, side * 120), (Catch, side * 270)))
                .Scale(puff, Curve.Through((Landing, 0), (Landing + 0.03f, 1.5f), (Catch, 0)));
            return puff;
        }
    }

    static SceneObject FilmEdge(Vector2 edge)
    {
        var strip = Art("cartoon/film_edge").Pinned(edge).Sized(4800, 72);
        // With the pivot on the same edge as the anchor, the strip lies wholly inside the screen,
        // at the top as at the bottom.
        strip.rect!.pivot = edge;
        strip.Require<Image>().tiled = true;
        return strip.Plays(new AnimationClip(0.5f, loops: true).MoveX(strip, Curve.Linear(0, -96)));
    }

    /// <summary>At an even pace as far as the toadstools, so that puppy and ball stay together.</summary>
    static Curve RollIn(params CurveKey[] then)
    {
        // 640 units in a third of the film, a slope of 1920 per whole film. Given at both keys it
        // makes a straight line, where the default slopes would ease.
        const float Pace = (TripX - StartX) / Trip;
        return new Curve([new(0, StartX, outSlope: Pace), new(Trip, TripX, Pace), .. then]);
    }

    /// <summary>An arc under gravity between two heights, with its top half way.</summary>
    static Curve Leap(float start, float from, float top, float end, float to)
    {
        // Slopes at the ends are twice the average of their half, as for a thrown body that comes
        // to rest at the top. The puppy rises about 243 in a sixth of the film, so it starts at
        // about 2914.
        var half = (end - start) / 2;
        return new Curve(
            new(start, from, outSlope: 2 * (top - from) / half),
            new(start + half, top),
            new(end, to, inSlope: 2 * (to - top) / half));
    }
}
