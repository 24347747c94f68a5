/*
 * Builds small configurations in memory and compares the dangling references that ConfigReferences
 * finds, in order, with an expected list. Each reference is written as owner, kind and id, so a
 * wrong owner or a changed order fails as well. The first test breaks many kinds of reference at
 * once; the second runs one configuration both with and without a text lookup, which decides where
 * missing pictures are reported. A headless host must run before the Catalogue is filled.
 */
namespace Tervanholt.ContentBuild.Tests;

/// <summary>Follows the references of a small configuration in which most are broken.</summary>
public sealed class ConfigReferenceTests
{
    [Fact]
    public void EveryDanglingReferenceIsReportedWithItsOwner()
    {
        using var host = new HeadlessHost();
        // The one asset that exists, so the apple's object address is not reported while its
        // animation set "eating" is.
        Catalogue.Add("items/apple", () => new SceneObject());
        var bowl = new RoomItemTO { id = 1, templateId = "bowl" };
        // Item 2 is among the house's default items and item 3 is not, so only 3 is expected in
        // the list.
        bowl.connections[0] = new ObjectConnectionTO { connectedItemIds = [2, 3] };
        var hair = new CustomizationSelection { templateId = "pink", templateType = CategoryDisplayType.Color };
        var house = new HouseTemplate
        {
            id = "barn",
            sceneName = "Barn",
            defaultRoomItems = [bowl, new() { id = 2, templateId = "apple" }],
            defaultHouseCharacters = [new() { customizations = { ["Hair_Color"] = hair } }],
        };
        var apple = new FoodRoomItemTemplate { id = "apple", objectAddress = "items/apple", animationSet = "eating" };
        var config = new GameConfig
        {
            root = new(),
            houses = { [house.id] = house },
            roomItems = { [apple.id] = apple },
            unlockWheelItems = { ["p"] = new ClothingUnlockWheelItem { id = "p", clothingId = "cape" } },
        };

        // Knows only the text of the cape, so the house's text is reported, and the prize's
        // missing part is reported without a missing text.
        var dangling = new ConfigReferences(config, hasText: id => id == "Clothing_cape").FindDangling();

        Assert.Equal(
            [
                "House \"barn\": scene Barn",
                "House \"barn\": text House_barn",
                "House \"barn\": item bowl",
                "House \"barn\": default item 3",
                "House \"barn\": category Hair_Color",
                "House \"barn\": colour pink",
                "Item \"apple\": asset eating",
                "Prize \"p\": rarity Common",
                "Prize \"p\": part cape",
            ],
            dangling.Select(reference => $"{reference.owner}: {reference.kind} {reference.id}"));
    }

    [Fact]
    public void ThePicturesThatTheGameLacksAreNotedThereAndRefusedByTheContentBuild()
    {
        using var host = new HeadlessHost();
        Catalogue.Add("wheel/plain", () => new object());
        // An item of a type this game does not know. Its icon and rarity lead nowhere either, yet
        // neither list may mention it.
        var newer = UnlockWheelItem.UnknownInstance(7, []);
        (newer.id, newer.icon, newer.rarity, newer.chance) = ("newer", "wheel/newer", UnlockWheelRarity.Red, 1);
        var wheel = new UnlockWheelConfig();
        // "Common" has a picture in the Catalogue and "Rare" has not. "Epic" has no entry at all,
        // which is a dangling rarity and not a lacking picture.
        wheel.unlockWheelRarityConfigs["Common"] = new() { rarity = "Common", spriteAddress = "wheel/plain" };
        wheel.unlockWheelRarityConfigs["Rare"] = new() { rarity = "Rare", spriteAddress = "wheel/rare" };
        var config = new GameConfig
        {
            root = new() { unlockWheelConfig = wheel },
            houses = { ["home"] = new() { id = "home" } },
            unlockWheelItems =
            {
                ["trip"] = new HouseTrialUnlockWheelItem { id = "trip", houseId = "home", icon = "map/lost", chance = 1 },
                ["epic"] = new HouseTrialUnlockWheelItem
                {
                    id = "epic",
                    houseId = "home",
                    rarity = UnlockWheelRarity.Epic,
                    chance = 5,
                },
                ["newer"] = newer,
            },
        };

        var inGame = new ConfigReferences(config);
        // The text lookup makes this the stricter check of the content build. It finds every text,
        // so that no missing text gets into the list.
        var inBuild = new ConfigReferences(config, hasText: _ => true);

        string[] pictures = ["The root: asset wheel/rare", "Prize \"trip\": asset map/lost"];
        // Without a text lookup, missing pictures stay out of the dangling references and are kept
        // in lackingPictures, which is read after the search.
        Assert.Equal(["Prize \"epic\": rarity Epic"], Describe(inGame.FindDangling()));
        Assert.Equal(pictures, Describe(inGame.lackingPictures));
        // The same pictures now count as dangling, ahead of the rarity, and the separate list
        // stays empty.
        Assert.Equal([.. pictures, "Prize \"epic\": rarity Epic"], Describe(inBuild.FindDangling()));
        Assert.Empty(inBuild.lackingPictures);

        static IEnumerable<string> Describe(List<DanglingReference> references) =>
            references.Select(reference => $"{reference.owner}: {reference.kind} {reference.id}");
    }
}
