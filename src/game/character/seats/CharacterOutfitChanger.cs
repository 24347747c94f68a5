namespace Tervanholt.Gameplay;

/// <summary>Puts a random costume on the first character in a seat.</summary>
public sealed class CharacterOutfitChanger : Component
{
    /// <summary>Part ids; with none, nothing changes.</summary>
    public List<string> availableOutfits = [];

    public CharacterItemContainer charContainer = null!;

    public void ChangeOutfit()
    {
        if (charContainer.CharacterItemView is not { } character)
        {
            Log.Error($"Could not find character in container '{charContainer}'");
            return;
        }
        if (availableOutfits.Count == 0)
            return;

        var id = Rng.Pick(availableOutfits);
        if (Game.instance.configHandler.config?.GetCharacterPartTemplate(id) is { } outfit)
            character.EquipClothing(outfit);
        else
            Log.Error($"Could not find costume '{id}'");
    }
}
