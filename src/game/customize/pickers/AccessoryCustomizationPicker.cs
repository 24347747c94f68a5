namespace Tervanholt.Gameplay;

/// <summary>Picks among the unlocked accessories, each shown by itself.</summary>
public class AccessoryCustomizationPicker() : WearablePicker(CategoryDisplayType.Accessory)
{
    protected override void PlaceItemContents(List<string> templateIds, string category, string selectedId) =>
        base.PlaceItemContents(
            CharacterHelper.FilterUnlockedCharacterParts(templateIds, config, player), category, selectedId);
}
