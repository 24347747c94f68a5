namespace Tervanholt.Gameplay;

/// <summary>The animations that one provider offers, in the order of the bar.</summary>
public sealed class CharacterAnimationSet(params IReadOnlyList<CharacterAnimationInfo> animations) : Asset
{
    public IReadOnlyList<CharacterAnimationInfo> characterAnimations { get; } = animations;
}
