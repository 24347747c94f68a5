namespace Tervanholt.Gameplay;

/// <summary>Where an animation comes from. A character plays at most one of each category.</summary>
public enum CharacterAnimationCategory
{
    Emoji,
    Item,
    Container,
    Trigger,
}

/// <summary>Something that is told how a provider fares with a character.</summary>
public interface ICharacterAnimationProviderChild
{
    void OnProviderAdded(CharacterAnimationManager manager) { }

    void OnProviderChoiceChanged(CharacterAnimationManager manager, int choice);

    void OnProviderRemoved(CharacterAnimationManager manager);
}

/// <summary>Something that offers a character a list of animations. A choice is an index into that list.</summary>
public interface ICharacterAnimationProvider
{
    /// <summary>The player, or the world, did something that makes this provider's list worth showing.</summary>
    event Action<ICharacterAnimationProvider>? OnProviderInteract;

    event Action<ICharacterAnimationProvider>? OnProviderRequestRemove;

    CharacterAnimationCategory category { get; }
    int animationTrack { get; }

    /// <summary>The choice to start with; none starts with the one that is stored for the category.</summary>
    int? defaultAnimationIndex { get; }

    IReadOnlyList<CharacterAnimationInfo> GetAnimations();

    CharacterAnimationInfo? GetAnimation(int index);

    /// <summary>None has the bar use the category's icon.</summary>
    Sprite? GetUISprite();

    void OnProviderAdded(CharacterAnimationManager manager);

    void OnProviderChoiceChanged(CharacterAnimationManager manager, int choice);

    void OnProviderRemoved(CharacterAnimationManager manager);
}
