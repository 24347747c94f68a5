/*
 * Keeps one view for each character id and tells listeners when views come and go. The id is read
 * from the view's record at each call, so it must not change in between.
 */
namespace Tervanholt.Gameplay;

/// <summary>A house's character views by id.</summary>
public sealed class CharacterItemRepository
{
    readonly Dictionary<string, CharacterItemView> views = [];

    public event Action<CharacterItemView>? OnCharacterViewAdded;
    public event Action<CharacterItemView>? OnCharacterViewRemoved;

    public void Add(CharacterItemView view)
    {
        // A second view with the same id takes the first one's place, and only the addition is
        // announced.
        views[view.characterTO.characterId] = view;
        OnCharacterViewAdded?.Invoke(view);
    }

    public void RemoveCharacter(CharacterItemView view)
    {
        views.Remove(view.characterTO.characterId);
        OnCharacterViewRemoved?.Invoke(view);
    }

    public CharacterItemView? GetCharacterItemViewByID(string id) => views.GetValueOrDefault(id);

    public bool ContainsCharacter(string id) => views.ContainsKey(id);

    public List<CharacterItemView> GetAllCharacters() => [.. views.Values];

    /// <summary>Raises no events.</summary>
    public void Clear() => views.Clear();
}
