/*
 * Builds the wheel's map button and its reminder dialog as trees of scene objects, then hands the
 * pieces that change at run time to the components that drive them. Button takes its face from
 * Dial, whose out parameters give it the disc to animate and the ring to fill. Reminder is
 * registered in WheelContent as the factory for the info dialog's path. Nothing here decides when
 * a spin is ready; that reaches the button's animator through one bool.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The ways to the wheel: its button on the map and in houses, and its reminder.</summary>
static class WheelInvitations
{
    /// <summary>A little wheel that whirls while a spin is waiting, and otherwise pales and charges.</summary>
    public static SceneObject Button(out UnlockWheelButton wheelButton)
    {
        var face = Dial(out var disc, out var ring).Named("wheel")
            .AsButton(new CustomButton().As(out var button), "Open");
        // The curve ends on 720, two whole turns, so the loop's return to 0 shows no jump. Its
        // last two keys are equal, which rests the disc between whirls.
        var whirl = new AnimationClip(3.2f, loops: true)
            .Turn(disc, Curve.Through((0, 0), (0.12f, 300), (0.5f, 720), (1, 720)));
        var wake = new AnimationClip(0.2f).Fade(disc, Curve.Linear(0.35f, 1));
        var holder = Group("wheel button", face);
        // The inner Add runs while the initializer is evaluated, so the animator is on the holder
        // before the button component is. Both layers read the same bool, which keeps the fade and
        // the whirl in step.
        wheelButton = holder.Add(new UnlockWheelButton
        {
            button = button,
            progressIndicator = ring,
            animator = holder.Add(new Animator
            {
                layers =
                [
                    new SwitchLayer(UnlockWheelButton.AnimateBool, wake),
                    new StateLayer().State("rest").State("whirl", whirl)
                        .When(UnlockWheelButton.AnimateBool, true, to: "whirl")
                        .When(UnlockWheelButton.AnimateBool, false, to: "rest"),
                ],
            }),
        });
        return holder;
    }

    /// <summary>A little wheel, the size of a round button, in a ring that fills.</summary>
    public static SceneObject Dial(out SceneObject disc, out Image ring)
    {
        // The same ring art is used twice: this violet copy fills radially, and the sand copy
        // listed before it in the group stays whole as its track.
        ring = Art("wheel/button#ring", Palette.Violet).As(out var fill).Require<Image>();
        ring.fillMethod = FillMethod.Radial;
        return Group("dial",
                Art("ui/round_button#rim"),
                Art("wheel/button#ring", Palette.Sand),
                fill,
                Art("wheel/button#disc").As(out disc),
                Art("wheel/button#pointer"))
            .Sized(ButtonSize, ButtonSize);
    }

    public static SceneObject Reminder()
    {
        var answer = TextButton("answer", "play", Palette.Green, 440, out var watchOrClose);
        var play = answer.Find("icon")!;
        // The check takes the play icon's horizontal position because the two share one place: the
        // changer below turns play on and the check off when active.
        answer.Add(Icon("check").Scaled(0.85f).Pinned(Anchor.Left, play.anchoredPosition.X, 2).As(out var check));

        var dialog = FramedDialog(nameof(UnlockWheelInfoDialog), 980, 860,
            Ribbon(Palette.Violet, 820, out var title),
            Art("wheel/asleep").At(0, 150).Breathes(0.015f, 2).As(out var picture),
            Tile("timer", 400, 88).At(0, -108).With(
                Art("wheel/hourglass").Pinned(Anchor.Left, 60).Sways(8, 2),
                Text(out var countdown, 56).Filling(100, 6, 24, 6)).As(out var timer),
            Text(out var subtitle, 52).Filling(80, 586, 80, 190),
            answer.Pinned(Anchor.Bottom, 0, 120),
            CloseButton(out var close));
        dialog.Require<DialogTransition>().enterSound = Sound.Effect("Charged");
        return dialog.With(new UnlockWheelInfoDialog
        {
            titleText = title,
            subtitleText = subtitle,
            countdownTimerText = countdown,
            timerParent = timer,
            watchOrCloseButton = watchOrClose,
            watchOrCloseChanger =
                answer.Add(new GraphicChanger { objectsOnWhenActive = [play], objectsOffWhenActive = [check] }),
            centerSpriteOverrider =
                picture.Add(new SpriteOverrider { image = picture.Require<Image>(), overrideSprite = "wheel/awake" }),
            closeButton = close,
        });
    }
}
