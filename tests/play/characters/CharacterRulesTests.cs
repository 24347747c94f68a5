namespace Tervanholt.Play.Tests;

/// <summary>The rules that the customise screens ask about, on the game's own configuration.</summary>
public sealed class CharacterRulesTests
{
    [Fact]
    public void ACharacterIsTheDefaultOneUntilAPartOrABrightnessDiffers()
    {
        using var player = Player.AtTitle();
        var service = Game.instance.characterService;

        Assert.True(IsDefaultAfter(choices => choices["Hair"].templateType = CategoryDisplayType.Accessory));
        Assert.False(IsDefaultAfter(choices => choices["Hair"].templateId = "hair/bob"));
        Assert.False(IsDefaultAfter(choices => choices["Hair_Color"].additionalValue++));
        Assert.False(IsDefaultAfter(choices => choices["Hat"] = new() { categoryId = "Hat", templateId = "hats/cap" }));

        bool IsDefaultAfter(Action<Dictionary<string, CustomizationSelection>> change)
        {
            var character = new CharacterTO(CustomizationHelper.GetDefaultCharacterTemplate(service.config));
            change(character.customizations);
            return service.IsCharacterSameAsDefault(character);
        }
    }

    [Fact]
    public void OnlyFreeAndWonPartsAreOffered()
    {
        using var player = Player.AtTitle();
        var save = PlayerSaveStore.Save;
        UnlockedItemHelper.SetItemAsUnlocked(
            UnlockedItemType.CharacterPart, "hats/crown", save, 1, UnlockItemSource.Wheel);

        Assert.Equal(["hats/crown", "hats/cap"], CharacterHelper.FilterUnlockedCharacterParts(
            ["hats/crown", "hats/pirate", "hats/unknown", "hats/cap"], Game.instance.characterService.config, save));
    }
}
