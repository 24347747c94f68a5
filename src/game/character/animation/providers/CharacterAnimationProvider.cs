/*
 * Holds what set-based providers share, while subclasses supply category, track and reactions. A
 * manager subscribes to both events when it activates the provider, so ReportInteraction and
 * RequestRemoval reach the managers on which it is active.
 */
namespace Tervanholt.Gameplay;

/// <summary>A component that offers characters the animations of a set.</summary>
public abstract class CharacterAnimationProvider(CharacterAnimationCategory category, int animationTrack)
    : Component, ICharacterAnimationProvider
{
    public CharacterAnimationSet? animationSet;

    public event Action<ICharacterAnimationProvider>? OnProviderInteract;
    public event Action<ICharacterAnimationProvider>? OnProviderRequestRemove;

    public CharacterAnimationCategory category { get; } = category;
    public int animationTrack { get; } = animationTrack;
    public virtual int? defaultAnimationIndex => null;

    public IReadOnlyList<CharacterAnimationInfo> GetAnimations() => animationSet?.characterAnimations ?? [];

    /// <summary>
    /// Gives null outside the list: with three animations, both -1 and 3 do, and so does any index
    /// without a set.
    /// </summary>
    public CharacterAnimationInfo? GetAnimation(int index) => GetAnimations().ElementAtOrDefault(index);

    public virtual Sprite? GetUISprite() => null;

    public virtual void OnProviderAdded(CharacterAnimationManager manager) { }

    public virtual void OnProviderChoiceChanged(CharacterAnimationManager manager, int choice) { }

    public virtual void OnProviderRemoved(CharacterAnimationManager manager) { }

    protected void ReportInteraction() => OnProviderInteract?.Invoke(this);

    protected void RequestRemoval() => OnProviderRequestRemove?.Invoke(this);

    /// <summary>
    /// Lets go of the managers still subscribed; an override must call this one to keep that.
    /// </summary>
    protected override void OnDestroyed() => (OnProviderInteract, OnProviderRequestRemove) = (null, null);
}
