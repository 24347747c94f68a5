/*
 * Makes a figure perform a short move amid a burst of sparkles when a button is clicked. The
 * constructor builds the ring and its animator; After then connects a button to both, and can be
 * called for several buttons with different moves. The ring shows only if the caller places the
 * sparkles object in the scene.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>
/// How the character in the dressing room answers a change: with a little move, in a ring of sparkles.
/// </summary>
sealed class Cheer
{
    const string Trigger = "Sparkle";
    const int Track = CharacterAnimationManager.InteractIndicateTrack;
    const int SparkleCount = 10;

    static readonly Color[] Colors = [Palette.Yellow, Color.White, Palette.Pink];

    readonly SkeletonGraphic figure;
    readonly Animator animator = new();

    public Cheer(SkeletonGraphic character)
    {
        figure = character;
        sparkles = Group("sparkles", Enumerable.Range(0, SparkleCount).Select(Sparkle));
        var fade = sparkles.Add(new CanvasGroup { alpha = 0 });
        // The ring is transparent at rest, and the burst fades back to 0, so nothing has to hide
        // it afterwards.
        var burst = new AnimationClip(0.55f)
            .Scale(sparkles, Curve.Through((0, 0.55f), (0.4f, 1), (1, 1.12f)))
            .Write(fade, Curve.Through((0, 1), (0.5f, 1), (1, 0)), static (group, alpha) => group.alpha = alpha);
        sparkles.Add(animator).layers.Add(
            new StateLayer().State("rest").State("burst", burst).OnTrigger(Trigger, "burst"));
    }

    public SceneObject sparkles { get; }

    public void After(Button button, SkeletonAnimation move)
    {
        button.onClick.Bind(animator, static target => target.SetTrigger(Trigger));
        button.onClick.Bind(figure, move, static (target, animation) =>
        {
            target.animationState.SetAnimation(Track, animation, loop: false);
            // Queued behind the move, so that the track lets go of the figure once the move has
            // played.
            target.animationState.AddEmptyAnimation(Track, delay: 0);
        });
    }

    static SceneObject Sparkle(int index)
    {
        // Spreads the sparkles evenly over an ellipse: index 0 lands at (230, 0) and index 5
        // opposite, at (-230, 0). Sizes alternate between 0.8 and 1.3.
        var (sine, cosine) = float.SinCosPi(2f * index / SparkleCount);
        return Art("ui/sparkle", Colors[index % Colors.Length]).At(cosine * 230, sine * 330)
            .Scaled(0.8f + index % 2 / 2f);
    }
}
