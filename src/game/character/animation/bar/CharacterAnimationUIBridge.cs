/*
 * Links many characters to one receiver. Init follows characters as the repository adds them, so
 * those added earlier are not picked up. An interaction makes its manager and provider current and
 * is passed to the receiver; a pick comes back through Select and SetAnimSelection to that
 * manager's SetChoice. Manager and provider are set and cleared together.
 */
namespace Tervanholt.Gameplay;

/// <summary>The bar's side of the <see cref="CharacterAnimationUIBridge"/>.</summary>
public interface ICharacterAnimationUIReciever
{
    /// <summary>The player picked an index of a provider's list.</summary>
    event Action<int, ICharacterAnimationProvider>? OnChangeAnimationSelection;

    void OnInteraction(CharacterAnimationCategory category, ICharacterAnimationProvider provider);

    void OnCurrentProviderRemoved();
}

/// <summary>
/// Connects a house's characters with the animation bar. It remembers the last provider that any of them interacted
/// with, and passes the player's pick to that character.
/// </summary>
public sealed class CharacterAnimationUIBridge : Component
{
    CharacterAnimationManager? currentAnimationManager;
    ICharacterAnimationUIReciever? uiReciever;

    public ICharacterAnimationProvider? currentProvider { get; private set; }

    public void Init(CharacterItemRepository characterRepository)
    {
        characterRepository.OnCharacterViewAdded += Follow;
        characterRepository.OnCharacterViewRemoved += Forget;
    }

    public void SetUIReciever(ICharacterAnimationUIReciever newReciever)
    {
        // Unsubscribing first keeps picks from a replaced receiver out, and setting the same
        // receiver twice leaves one subscription.
        uiReciever?.OnChangeAnimationSelection -= Select;
        uiReciever = newReciever;
        uiReciever.OnChangeAnimationSelection += Select;
    }

    public void SetAnimSelection(int index)
    {
        if (currentProvider is not null)
            currentAnimationManager?.SetChoice(currentProvider.category, index);
    }

    void Follow(CharacterItemView character)
    {
        character.animationManager.OnProviderInteraction += MakeCurrent;
        character.animationManager.OnProviderRemoved += ClearIfCurrent;
    }

    void Forget(CharacterItemView character)
    {
        character.animationManager.OnProviderInteraction -= MakeCurrent;
        character.animationManager.OnProviderRemoved -= ClearIfCurrent;
        // Passing the current provider makes the manager alone decide, so a character that leaves
        // clears the bar only if it was the current one.
        ClearIfCurrent(character.animationManager, currentProvider);
    }

    /// <summary>
    /// The fields are set before the receiver is told, since the bar reads currentProvider while it
    /// redraws.
    /// </summary>
    void MakeCurrent(CharacterAnimationManager manager, ICharacterAnimationProvider provider)
    {
        (currentAnimationManager, currentProvider) = (manager, provider);
        uiReciever.OrNull()?.OnInteraction(provider.category, provider);
    }

    void ClearIfCurrent(CharacterAnimationManager manager, ICharacterAnimationProvider? provider)
    {
        // Both must match: one seat can serve two characters, and when the other one leaves it,
        // the current character's list has to stay.
        if (manager != currentAnimationManager || provider != currentProvider)
            return;

        (currentAnimationManager, currentProvider) = (null, null);
        uiReciever.OrNull()?.OnCurrentProviderRemoved();
    }

    void Select(int index, ICharacterAnimationProvider provider)
    {
        // Ignores a pick from a list drawn for a provider that is no longer current.
        if (provider == currentProvider)
            SetAnimSelection(index);
    }
}
