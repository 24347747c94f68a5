namespace Tervanholt.Engine;

/// <summary>
/// Plays one clip forwards while a bool is true and backwards while it is false, turning round wherever it is. The
/// usual way to show and hide something.
/// </summary>
public sealed class SwitchLayer(string parameter, AnimationClip clip, bool startsOn = false) : AnimatorLayer
{
    /// <summary>Raised when the bool has turned false and the clip is back at its beginning.</summary>
    public readonly AuthoredEvent onSwitchedOff = new();

    float progress;
    bool isPosed;
    bool wasOn;

    internal override void Restart() => (progress, isPosed, wasOn) = (startsOn ? 1 : 0, false, startsOn);

    internal override void Advance(Animator animator, float deltaTime)
    {
        var isOn = animator.GetBool(parameter);
        var before = progress;
        progress = Maths.MoveTowards(progress, isOn ? 1 : 0, deltaTime / clip.length);
        if (progress != before || !isPosed)
            clip.Pose(progress);
        isPosed = true;
        clip.CallBetween(before, progress);

        wasOn |= isOn;
        if (!wasOn || isOn || progress > 0)
            return;

        wasOn = false;
        onSwitchedOff.Invoke();
    }
}
