/*
 * Checks that the saved profile neither loses nor doubles characters and items. A test keeps one
 * census for a whole game and calls Take at quiet moments: each call compares the save with what
 * earlier calls remembered, then remembers what it finds. NoteBins widens the list of templates
 * that may go missing, and sees only bins that are loaded at that moment.
 */
namespace Tervanholt.Play.Tests;

/// <summary>Goes through the save: everything is in one place, and what was there last time is still there.</summary>
sealed class Census(Player player)
{
    /// <summary>
    /// Works by template, not by single item: once a bin accepts a kind, the loss of any item of
    /// that kind passes.
    /// </summary>
    readonly HashSet<string> usedUp = ["cream_pie", "pie_plate", HouseCostumeView.TemplateId];
    readonly Dictionary<ulong, string> knownItems = [];
    readonly HashSet<string> knownResidents = [];

    PlayerProfileTO profile => player.profile;

    public void Take()
    {
        NoteBins();
        var houses = profile.houses.Values;
        List<string> characters = [.. houses.SelectMany(house => house.characterIds), .. profile.inventoryCharacters];
        List<ulong> items =
            [.. houses.SelectMany(house => house.itemIds), .. profile.inventoryCharacters.SelectMany(CarriedBy)];

        Assert.Distinct(characters);
        Assert.Distinct(items);
        Assert.Empty(items.Except(profile.roomItems.Keys));
        Assert.Empty(knownResidents.Except(characters));
        // Remembered items are not dropped from the list, so one that was used up is excused again
        // at each call through its template.
        Assert.Empty(knownItems.Where(item => !usedUp.Contains(item.Value)).ExceptBy(items, item => item.Key).ToList());

        knownResidents.UnionWith(characters.Where(profile.npcCharacters.ContainsKey));
        foreach (var id in items)
            knownItems[id] = profile.roomItems[id].templateId;
    }

    /// <summary>Whatever a bin of the current house would eat may go missing from now on.</summary>
    public void NoteBins()
    {
        foreach (var bin in Scenes.FindAll<ItemDestroyer>(includeInactive: true))
        {
            usedUp.UnionWith(Game.instance.configHandler.config!.roomItems.Values
                .Where(kind => bin.filter.IsCategoryIncluded(kind.objectCategoryIds)).Select(kind => kind.id));
        }
    }

    IEnumerable<ulong> CarriedBy(string characterId) => HouseHelper.CarriedItemIds(
        profile, profile.characters.GetValueOrDefault(characterId) ?? profile.npcCharacters[characterId]);
}
