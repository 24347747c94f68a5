namespace Tervanholt.Gameplay;

/// <summary>
/// Goes on to a player's next clip when asked during one, and repeats the current clip when asked after it.
/// </summary>
public sealed class AnimationIterator : Component
{
    public required TransformAnimationPlayer animationPlayer;
    public int numClips = 1;
    public int defaultClipIndex;

    int currentClipIndex = -1;

    public void PlayNext()
    {
        if (currentClipIndex < 0)
            ResetCounter();
        if (animationPlayer.isPlaying)
            currentClipIndex = (currentClipIndex + 1) % numClips;
        animationPlayer.Play(currentClipIndex);
    }

    public void ResetCounter() => currentClipIndex = defaultClipIndex;
}
