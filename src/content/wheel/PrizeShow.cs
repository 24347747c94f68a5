/*
 * Builds the hidden reward screen and the clip that reveals it. Create fills the dialog's reward
 * fields as it goes, through out arguments and direct assignments, and returns the clip for the
 * booth's animator to play on a trigger. The clip fades the backdrop in at once, then at Landing
 * swaps the booth for party and words and calls Rejoice on whatever the prize group holds by then.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The moment of winning: the prize flies onto a podium, comes alive and is showered with confetti.</summary>
static class PrizeShow
{
    /// <summary>
    /// In seconds, while the clip's moments are fractions of it: Landing comes to 0.375 and the
    /// answers, at 0.9, appear after 1.8 seconds.
    /// </summary>
    const float Length = 2;

    /// <summary>The point of the show at which the dialog has flown the prize to its place.</summary>
    const float Landing = 0.75f / Length;

    /// <summary>
    /// Shared by rays, halos, confetti burst and prize, so that they all stay centred on the prize.
    /// </summary>
    const float PrizeY = 50;

    public static SceneObject Create(UnlockWheelDialog wheel, SceneObject booth, out AnimationClip reveal)
    {
        var show = Sheet("reward",
            Sheet("glory",
                Plate("glow", "wheel/glow").Filling(-20),
                Festive.Rays(0.22f, period: 24).At(0, PrizeY),
                Halo(3.3f, 1.7f), Halo(2.5f, 1.3f),
                Art("wheel/balloons").Put(-760, -560, 1.2f).Sways(4, 2.3f),
                Art("wheel/balloons").Put(760, -560, -1.2f).Sways(4, 1.9f),
                Festive.Twinkle(-400, 220, 0.9f), Festive.Twinkle(420, 160, 1.1f),
                Festive.Twinkle(-450, -90, 1.3f), Festive.Twinkle(390, -140, 0.7f),
                Art("wheel/podium").At(0, -236)).As(out var glory),
            Group("party", Festive.Shower(), Festive.Burst(48, 900).At(0, PrizeY)).Inactive().As(out var party),
            Words(wheel).Inactive().As(out var words),
            Group("prize").At(0, PrizeY).As(out var prize),
            Row("answers", 40,
                TextButton("ok", "check", Palette.Green, 380, out wheel.closeRewardButton),
                TextButton("visit", "home", Palette.Blue, 380, out wheel.showRewardButton))
                .At(0, -464).PopsUp().Inactive().As(out var answers));
        // The group is empty here. It serves the dialog both as the place to fly to and as the
        // parent of the prize shown.
        wheel.rewardAnimDisplayParent = wheel.rewardDisplayTargetPos = prize;
        // One fanfare for each rarity, in ascending order of the enum's values, so a new rarity
        // gets its entry here by itself.
        wheel.fanfares = [.. Enum.GetValues<UnlockWheelRarity>().Select(FanfareFor)];

        // The answers come last, so that a child who is still tapping the spin button does not tap the prize away.
        reveal = new AnimationClip(Length)
            .Show(show, Curve.Constant(1))
            .Fade(glory, Curve.Through((0, 0), (0.22f, 1)))
            .Show(booth, Curve.Through((0, 1), (Landing, 0)))
            .Scale(prize, Curve.Through((0, 1), (Landing, 1.5f), (Landing + 0.1f, 1.3f)))
            .Show(party, Festive.From(Landing))
            .Show(words, Festive.From(Landing))
            .Show(answers, Festive.From(0.9f))
            .Call(Landing, prize, Rejoice)
            .Sounds(Landing, "Cheer");
        // Hidden until the reveal clip runs, whose first track switches the whole show on.
        return show.Inactive();
    }

    static SceneObject Words(UnlockWheelDialog wheel)
    {
        var name = Panel("name", 400, 110, Text(out wheel.rewardNameText).Filling(28, 8, 28, 8)).At(-490, -300);
        wheel.rewardNameCanvasGroup = name.Add<CanvasGroup>();
        return Group("words",
            Ribbon(Palette.Violet, 760, out wheel.rewardTitleText).Pinned(Anchor.Center, 0, 462).PopsUp(),
            name.PopsUp(),
            Panel("hint", 400, 110, Text(out wheel.rewardDescriptionText, 30).Filling(28, 8, 28, 8))
                .At(490, -300).PopsUp());
    }

    static SceneObject Halo(float scale, float period) =>
        Art("ui/disc", Palette.Cream.WithAlpha(0.35f)).Put(0, PrizeY, scale).Pulses(0.04f, period);

    /// <summary>
    /// Relies on the order of the enum: anything up to Uncommon shares the plain fanfare, and
    /// anything that is neither that nor Rare gets the grandest, including rarities added later.
    /// </summary>
    static AudioClip FanfareFor(UnlockWheelRarity rarity) => Sound.Effect(rarity switch
    {
        <= UnlockWheelRarity.Uncommon => "PrizeCommon",
        UnlockWheelRarity.Rare => "PrizeRare",
        _ => "PrizeEpic",
    });

    static void Rejoice(SceneObject prize)
    {
        // A prize shown as a plain picture has no skeleton, and a skeleton may have no animation
        // state; either way there is nothing to animate.
        if (prize.GetInChildren<SkeletonGraphic>()?.animationState is not { } doll)
            return;

        doll.timeScale = 1;
        doll.SetAnimation(0, CharacterAnimations.Celebrate, loop: false);
        // Queued behind the celebration on the same track: with a delay of 0 it waits for that to
        // end, then sways on in a loop.
        doll.AddAnimation(0, CharacterAnimations.DanceSway, loop: true, delay: 0);
    }
}
