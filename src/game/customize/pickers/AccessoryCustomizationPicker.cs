namespace Tervanholt.Gameplay;

/// <summary>Picks among the unlocked accessories, each shown by itself.</summary>
public class AccessoryCustomizationPicker() : WearablePicker(CategoryDisplayType.Accessory)
{
    protected override void PlaceItemContents(List<string> templateIds, string category, string selectedId) =>
        base.PlaceItemContents(
            CharacterHelper.FilterUnlockedCharacterParts(templateIds, config, player), category, selectedId);
}

/// <summary>Picks among parts from any category. Its page opens with none of them picked.</summary>
public sealed class CustomAccessoryCustomizationPicker : AccessoryCustomizationPicker
{
    public void ShowCustomParts(List<(string categoryId, string partId)> parts)
    {
        foreach (var (category, partId) in parts)
            AddTile($"{category} : {partId}", category, partId, isSelected: false);
    }
}
