namespace Tervanholt.Gameplay;

/// <summary>Starts a skeleton anywhere in its first animation, so that a family does not blink in step.</summary>
public sealed class IdleOffset : Component
{
    public SkeletonRenderer renderer = null!;

    protected override void Start()
    {
        if (renderer.animationState.GetCurrent(CharacterTracks.Body) is { loop: true, animation: { } animation })
            renderer.animationState.Update(Rng.value * animation.duration);
    }
}
