/*
 * Builds the scene objects for recording and hands the parts that change back through out
 * parameters, for HouseDialogs to pass on to the recording components. The countdown is one clip
 * as long as ScreenRecordingUI.CountdownTime, cut into equal beats. Number and Clapperboard add
 * their curves and sounds to that same clip, shifted to the beat they start on, and During turns
 * times within a beat into times within the clip.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>What a house shows of screen recording: the button to hold, the countdown and the time bar.</summary>
static class RecordingControls
{
    const float BarWidth = 660;

    /// <summary>
    /// Shown in this order, and also the names of the drawings. It must stay above Beat, because
    /// static fields are set in the order they are written. Three numbers and the clapperboard make
    /// a beat of 0.25; a fourth number would shorten every beat to 0.2, not lengthen the countdown.
    /// </summary>
    static readonly string[] Numbers = ["three", "two", "one"];

    /// <summary>The share of the countdown that each number takes, and then the clapperboard.</summary>
    static readonly float Beat = 1f / (Numbers.Length + 1);

    /// <summary>
    /// The ring starts empty and is given to the button as its radial image, to show how long it
    /// has been held. The usual click sound is off, since the tick has to come as the finger goes
    /// down.
    /// </summary>
    public static SceneObject RecordButton(out TimerHoldButton button)
    {
        var ring = Ring(Palette.Yellow, out var fill).Scaled(0.4f);
        fill.fillAmount = 0;
        var record = RoundButton("record", "camera", Palette.Red, button = new() { radialImage = fill }, sound: null);
        record.Add(ring);
        record.Add<EventTrigger>().onPointerDown.Sounds("Tick");
        return record;
    }

    /// <summary>A strip of film that fills with pictures. Its pivot is the stop button, at its right end.</summary>
    public static SceneObject TimeBar(out ScreenRecordingInfoUI info)
    {
        // The pivot is half a button from the right end, exactly where the stop button is pinned.
        // If ButtonSize were 110, it would be at 1 - 55 / 660, about 0.917 of the width.
        var bar = new SceneObject("time bar")
        {
            new UIRect { sizeDelta = new(BarWidth, ButtonSize), pivot = new(1 - ButtonSize / 2 / BarWidth, 0.5f) },
            Plate("rim", "ui/pill_rim").Filling(0, 0, 0, -7),
            Art("ui/dot", Palette.Red).Scaled(1.5f).Pinned(Anchor.Left, 52).Pulses(0.18f, 1),
            Text(out var time).Between(Anchor.BottomLeft, Anchor.TopLeft, new(76, 12), new(200, -14)).Named("time"),
            Group("film", Art("recording/film#blank"), Art("recording/film#pictures").As(out var pictures))
                .Pinned(Anchor.Left, 372),
            RoundButton("stop", "stop", Palette.Red, out var stop).Pinned(Anchor.Right, -ButtonSize / 2),
        };
        // The pictures lie over the blank film, so filling them sideways makes the film seem to be
        // exposed bit by bit.
        var fill = pictures.Require<Image>();
        fill.fillMethod = FillMethod.Horizontal;
        info = bar.Add(
            new ScreenRecordingInfoUI { stopButton = stop, timeText = time, recordingProgressIndicator = fill });
        return bar;
    }

    /// <summary>Brings the time bar's group in from the right while a parameter is true.</summary>
    public static SwitchLayer SlidesIn(SceneObject group, string parameter)
    {
        // The group starts inactive and is shown by the clip. Its starting offset is the bar's
        // width plus the corner inset, which takes even the bar's left end past the edge of the
        // screen.
        var slide = new AnimationClip(0.28f).Show(group.Inactive(), Curve.Linear(0, 1))
            .MoveX(group, Curve.Through((0, BarWidth + Placing.CornerInset), (0.75f, -16), (1, 0)));
        var layer = new SwitchLayer(parameter, slide);
        layer.onSwitchedOff.Sounds("RecordStop");
        return layer;
    }

    /// <summary>Three, two, one and a clapperboard. Touches pass through, so that play can begin meanwhile.</summary>
    public static SceneObject Countdown(out Animator animator)
    {
        var countdown = Group("countdown").Pinned(Anchor.Center, 0, 120);
        // The numbers start at 0, 0.25 and 0.5 of this clip and the clapperboard at 0.75.
        var clip = new AnimationClip(ScreenRecordingUI.CountdownTime);
        foreach (var (index, number) in Numbers.Index())
            countdown.Add(Number(number, clip, index * Beat));
        countdown.Add(Clapperboard(clip, Numbers.Length * Beat));

        const string Idle = "idle", Counting = "counting";
        // Going back to idle after the clip lets the next trigger start the countdown again.
        var states = new StateLayer().State(Idle).State(Counting, clip)
            .OnTrigger(ScreenRecordingUI.RecordingStartTrigger, Counting).After(Counting, Idle);
        animator = countdown.Add(new Animator { layers = [states] });
        return countdown;
    }

    /// <summary>
    /// The ring fills between 0.1 and 0.85 of the beat, while the card is up. For "two", which
    /// starts at 0.25, that is from 0.275 to 0.4625 of the clip.
    /// </summary>
    static SceneObject Number(string number, AnimationClip clip, float start)
    {
        var dial = Group(number,
            Art("recording/countdown#rim"),
            Ring(Palette.Yellow, out var ring),
            Art($"recording/countdown#{number}"));
        clip.Write(ring, During(start, (0.1f, 0), (0.85f, 1)), static (image, amount) => image.fillAmount = amount)
            .Sounds(start, "Countdown");
        return PopsUp(dial, clip, start);
    }

    /// <summary>
    /// The arm opens wider, then shuts at Snap, and the board recoils just after. During scales its
    /// times by Beat but Sounds does not, so the clap is scaled by hand: 0.75 + 0.5 * 0.25 = 0.875
    /// of the clip.
    /// </summary>
    static SceneObject Clapperboard(AnimationClip clip, float start)
    {
        const float Snap = 0.5f;
        var board = Group("clapperboard",
            Art("recording/clapperboard#board"),
            Art("recording/clapperboard#arm").As(out var arm),
            Art("recording/clapperboard#hinge"));
        clip.Turn(arm, During(start, (0, 14), (Snap - 0.12f, 32), (Snap, 0)))
            .Turn(board, During(start, (0, 8), (Snap - 0.05f, 8), (Snap + 0.08f, -4), (Snap + 0.25f, 0)))
            .Sounds(start + Snap * Beat, "RecordStart");
        return PopsUp(board, clip, start);
    }

    /// <summary>
    /// One curve drives both visibility and size. It is back at 0 by 0.98 of the beat, so a card is
    /// gone before the next one appears.
    /// </summary>
    static SceneObject PopsUp(SceneObject card, AnimationClip clip, float start)
    {
        var size = During(start, (0, 0), (0.16f, 1.12f), (0.28f, 1), (0.86f, 1), (0.98f, 0));
        clip.Show(card, size).Scale(card, size);
        return card.Inactive();
    }

    /// <summary>
    /// Set to fill radially; the amount is left to the caller.
    /// </summary>
    static SceneObject Ring(Color color, out Image fill)
    {
        var ring = Art("recording/countdown#ring", color);
        fill = ring.Require<Image>();
        fill.fillMethod = FillMethod.Radial;
        return ring;
    }

    /// <summary>A curve whose times run from 0 to 1 over one beat.</summary>
    static Curve During(float start, params (float time, float value)[] points) =>
        Curve.Through([.. points.Select(point => (start + point.time * Beat, point.value))]);
}
