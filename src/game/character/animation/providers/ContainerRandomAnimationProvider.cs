namespace Tervanholt.Gameplay;

/// <summary>A seat's provider that starts each character on another of its animations.</summary>
public sealed class ContainerRandomAnimationProvider : ContainerAnimationProvider
{
    public override int? defaultAnimationIndex => Rng.Range(0, GetAnimations().Count);
}
