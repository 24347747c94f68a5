namespace Tervanholt.Gameplay;

/// <summary>Plays a set of animations on a skeleton of its own, and can follow the choices made at a trigger.</summary>
public sealed class CharacterAnimationSetPlayer : Component, ICharacterAnimationProviderChild
{
    public CharacterAnimationSet? animationSet;
    public SkeletonRenderer skeletonRig = null!;
    public int defaultAnimation;

    public void PlayAnimation(int index) =>
        AnimationAt(index).Play(skeletonRig.animationState, CharacterTracks.Body, withIntro: true);

    public void OnProviderChoiceChanged(CharacterAnimationManager manager, int choice)
    {
        if (CharacterAnimationManager.ShouldPlayAnimation(choice))
            PlayAnimation(choice);
    }

    public void OnProviderRemoved(CharacterAnimationManager manager) => PlayAnimation(defaultAnimation);

    // It starts anywhere in its cycle, so that neighbours do not move in step.
    protected override void Start()
    {
        PlayAnimation(defaultAnimation);
        skeletonRig.animationState.Update(Rng.value * AnimationAt(defaultAnimation).mainAnimation!.duration);
    }

    CharacterAnimationInfo AnimationAt(int index) =>
        (animationSet ?? throw new InvalidOperationException("Animation set is null"))
        .characterAnimations.ElementAtOrDefault(index)
        ?? throw new ArgumentOutOfRangeException(null, $"Animation index '{index}' out of range");
}
