namespace Tervanholt.Gameplay;

/// <summary>Picks among parts from any category. Its page opens with none of them picked.</summary>
public sealed class CustomAccessoryCustomizationPicker : AccessoryCustomizationPicker
{
    public void ShowCustomParts(List<(string categoryId, string partId)> parts)
    {
        foreach (var (category, partId) in parts)
            AddTile($"{category} : {partId}", category, partId, isSelected: false);
    }
}
