/*
 * Checks how a character is compared with the default one, whether the configured characters and
 * parts agree with one another, and which parts a save makes available. The tests read the
 * configuration of the running game, so a change of content can fail them without any change of
 * code. Player.AtTitle is there to bring up Game.instance and the save; the variable is not used
 * again, but it has to live until the test ends.
 */
namespace Tervanholt.Play.Tests;

/// <summary>The rules that the customise screens ask about, on the game's own configuration.</summary>
public sealed class CharacterRulesTests
{
    [Fact]
    public void ACharacterIsTheDefaultOneUntilAPartOrABrightnessDiffers()
    {
        using var player = Player.AtTitle();
        var service = Game.instance.characterService;

        // A different templateType alone still counts as the default look, so the comparison goes
        // by the part and the brightness, not by this field.
        Assert.True(IsDefaultAfter(choices => choices["Hair"].templateType = CategoryDisplayType.Accessory));
        Assert.False(IsDefaultAfter(choices => choices["Hair"].templateId = "hair/bob"));
        Assert.False(IsDefaultAfter(choices => choices["Hair_Color"].additionalValue++));
        // Assigns a whole entry, which works whether or not the default has a hat. The cases above
        // read an existing entry and would throw if the default lacked it.
        Assert.False(IsDefaultAfter(choices => choices["Hat"] = new() { categoryId = "Hat", templateId = "hats/cap" }));

        bool IsDefaultAfter(Action<Dictionary<string, CustomizationSelection>> change)
        {
            // A new character for each case, so that a single change is judged at a time.
            var character = new CharacterTO(CustomizationHelper.GetDefaultCharacterTemplate(service.config));
            change(character.customizations);
            return service.IsCharacterSameAsDefault(character);
        }
    }

    // What the looks and the dressing room take for granted, and new content can easily break.
    [Fact]
    public void TheGamesCharactersKeepTheRulesThatTheirLooksRelyOn()
    {
        using var player = Player.AtTitle();
        var config = Game.instance.configHandler.config!;
        var categories = config.customizationCategories.Values.ToList();
        var tops = categories.Where(category => !category.IsChild()).ToList();
        var failures = new List<string>();
        // Collects broken rules instead of stopping at the first, so one run names them all.
        // Nothing fails until the list is checked at the end, so new rules belong before that.
        void Expect(bool holds, string failure)
        {
            if (!holds)
                failures.Add(failure);
        }

        foreach (var category in categories.Where(category => category.parentCategoryId is not null))
            Expect(config.customizationCategories.ContainsKey(category.parentCategoryId!), $"{category.id}'s parent");
        foreach (var category in categories.Where(category => category.displayType != CategoryDisplayType.Color))
        {
            // OfType drops ids that have no template. A category whose ids all lead nowhere is
            // therefore reported as having no free part, while one with no ids at all passes.
            var parts = category.templateIds.Select(config.GetCharacterPartTemplate).OfType<CharacterPartTemplate>();
            Expect(category.displayType == CategoryDisplayType.Body || category.templateIds.Count == 0
                || parts.Any(part => part.defaultUnlock), $"{category.id} offers no free part");
        }
        foreach (var colours in categories.Where(category => category.displayType == CategoryDisplayType.Color))
            Expect(tops.Exists(top => top.colorCategoryId == colours.id), $"no top category is tinted by {colours.id}");
        // A prize is any part that is not unlocked from the start. A single body that cannot wear
        // it is enough to fail the rule.
        foreach (var prize in config.characterParts.Values.Where(part => !part.defaultUnlock))
        {
            Expect(config.characterBodyTemplates.Keys.All(body => CustomizationHelper.CanUsePartOnBodyType(
                config, prize, body)), $"the prize {prize.id} does not fit every body");
        }
        var forcedParts = config.characterBodyTemplates.Values.SelectMany(body => body.forcedCustomizations.Values);
        foreach (var forced in forcedParts)
            Expect(tops.Exists(top => top.id == forced.categoryId), $"{forced.templateId} is forced below the top");

        // Brings three sources into one shape of id and choices: the character templates, the
        // characters of a new inventory and those that the houses start with.
        var looks = config.characters.Values.Select(template => (template.id, template.defaultCustomizations))
            .Concat(config.root.inventoryConfig!.defaultCharacters.Values
                .Concat(config.houses.Values.SelectMany(house => house.defaultHouseCharacters))
                .Select(character => (id: character.characterId, character.customizations)));
        foreach (var (id, choices) in looks)
            Expect(choices.ContainsKey(CharacterCategory.Body), $"{id} has no body");
        // Code that indexes a colour directly, as the brightness case above does with Hair_Color,
        // throws when the default look has no entry for it.
        var defaultLook = CustomizationHelper.GetDefaultCharacterTemplate(config).defaultCustomizations;
        foreach (var colours in categories.Where(category => category.displayType == CategoryDisplayType.Color))
            Expect(defaultLook.ContainsKey(colours.id), $"a new character has no {colours.id}");

        Assert.Empty(failures);
    }

    [Fact]
    public void OnlyFreeAndWonPartsAreOffered()
    {
        using var player = Player.AtTitle();
        var save = PlayerSaveStore.Save!;
        // The crown counts only through this unlock and the cap is free. The other two ids are
        // left out without an error, and the result keeps the order of the list that was passed
        // in.
        UnlockedItemHelper.SetItemAsUnlocked(
            UnlockedItemType.CharacterPart, "hats/crown", save, 1, UnlockItemSource.Wheel);

        Assert.Equal(["hats/crown", "hats/cap"], CharacterHelper.FilterUnlockedCharacterParts(
            ["hats/crown", "hats/pirate", "hats/unknown", "hats/cap"], Game.instance.characterService.config, save));
    }
}
