/*
 * Builds a tile for each part that fits the body and handles its selection. A new pick is marked
 * as used, equipped, coloured and then stored under the display type given by the subclass. Unlike
 * body and colour picks, it does not wait for the page to close.
 */
namespace Tervanholt.Gameplay;

/// <summary>A picker of parts, whose picks are worn and stored at once.</summary>
public abstract class WearablePicker(CategoryDisplayType storedAs) : CustomizationItemPicker
{
    public override void ClearItemSelection()
    {
        // A page that mixes categories has none of its own, so the picked tile's category is
        // cleared instead; with no pick either, nothing happens.
        var cleared = categoryId ?? currentlyPickedItem?.categoryId;
        if (cleared is null)
            return;

        TryPick(null);
        customizer.Remove(cleared);
        customizer.ApplyCurrentColours();
    }

    protected override void PlaceItemContents(List<string> templateIds, string category, string selectedId)
    {
        foreach (var partId in CustomizationHelper.RestrictPartTemplatesByBody(config, templateIds, character))
            AddTile($"{category} {partId}", category, partId, partId == selectedId);
    }

    protected void AddTile(string objectName, string category, string partId, bool isSelected)
    {
        var view = CreateView<WearableView>(objectName, category, partId, isSelected);
        // Marks the worn part without equipping or storing it again.
        if (isSelected)
            TryPick(view);

        // The part must count as used before any badge looks at it again.
        view.onViewSelected += ItemSelected;
        view.onViewSelected += view.UpdateNewItemNotifications;
        view.onViewSelected += OnItemSelectedHandler;
    }

    void ItemSelected(CustomizeView view)
    {
        // Selecting the tile already picked stops here, though the other two listeners still run.
        if (!TryPick(view))
            return;

        UnlockedItemHelper.SetItemAsUsed(UnlockedItemType.CharacterPart, view.templateId, player);
        customizer.Equip(view.categoryId, view.templateId);
        customizer.ApplyCurrentColours();
        customizer.SaveEquipSetting(view.categoryId, view.templateId, storedAs);
    }
}
