/*
 * Sets the global Time.timeScale, either at once or through a routine that the caller has to run;
 * the last write wins.
 */
namespace Tervanholt.Gameplay;

/// <summary>Slows the game's clock for slow-motion effects.</summary>
public static class TimeController
{
    public const float slowmotionTimeScale = 0.2f;

    const float ChangeShare = 0.25f;

    public static void PlaySlowMotion() => Time.timeScale = slowmotionTimeScale;

    public static void PlayRegularMotion() => Time.timeScale = 1;

    /// <summary>Eases into slow motion, stays there a while, and eases out again.</summary>
    public static IEnumerator<Wait> PlaySlowMotionForSeconds_Routine(float slowmotionDuration)
    {
        // For a duration of 5, each easing is given 5 * 0.25 = 1.25 and the hold lasts 5 * 0.2 = 1
        // real second.
        foreach (var step in Change(1, slowmotionTimeScale, slowmotionDuration * ChangeShare))
            yield return step;
        yield return Wait.RealSeconds(slowmotionDuration * slowmotionTimeScale);
        foreach (var step in Change(slowmotionTimeScale, 1, slowmotionDuration * ChangeShare))
            yield return step;
    }

    static IEnumerable<Wait> Change(float from, float to, float duration)
    {
        for (var progress = 0f; progress < 1; progress = Time.Progress(progress, duration))
        {
            Time.timeScale = Maths.Lerp(from, to, progress);
            yield return Wait.NextFrame();
        }

        // The loop ends before progress 1 is applied, so this lands exactly on the target, even if
        // the last step overshot.
        Time.timeScale = to;
    }
}
