/*
 * Starts the clip, waits out the duration and stops it, without making the caller wait.
 */
namespace Tervanholt.Gameplay;

/// <summary>Plays a looping clip for a set time.</summary>
public sealed class SimpleAnimationLoopPlayer : Component
{
    public float duration;
    public required SimpleAnimation simpleAnimation;

    public bool isPlaying => simpleAnimation.isPlaying;

    public void Play() => PlayForDuration().Forget();

    async Task PlayForDuration()
    {
        simpleAnimation.Play();
        await Wait.Seconds(duration, destroyToken);
        // The clip may be gone by now even though this component still lives.
        simpleAnimation.OrNull()?.Stop();
    }
}
