namespace Tervanholt.Gameplay;

/// <summary>Picks features and outfits, each shown on the character.</summary>
public sealed class PartCustomizationPicker() : WearablePicker(CategoryDisplayType.Part);
