/*
 * Lays out the body tiles by their configured order and passes a newly picked one to the
 * customizer. ClosePage then stores the pick, so a page must be closed for its body to be kept.
 */
namespace Tervanholt.Gameplay;

/// <summary>Picks the body. A pick shows at once, and is stored when the page closes.</summary>
public sealed class BodyCustomizationPicker : CustomizationItemPicker
{
    public override void ClosePage()
    {
        // Comes before the base call, which sets the current pick to null.
        if (currentlyPickedItem is { } picked)
            customizer.SaveEquipSetting(picked.categoryId, picked.templateId, CategoryDisplayType.Body);
        base.ClosePage();
    }

    public override void ClearItemSelection() => throw new InvalidOperationException("Body cannot be cleared");

    protected override void PlaceItemContents(List<string> templateIds, string category, string selectedId)
    {
        foreach (var bodyId in templateIds.OrderBy(id => config.characterBodyTemplates[id].order))
        {
            var view = CreateView<CharacterBodyView>($"{category} {bodyId}", category, bodyId, bodyId == selectedId);
            // Only marks the worn body as picked, so that clicking its tile does not set it again.
            if (view.selected)
                TryPick(view);
            view.onViewSelected += ItemSelected;
        }
    }

    void ItemSelected(CustomizeView view)
    {
        if (TryPick(view))
            customizer.SetBody(view.templateId);
    }
}
