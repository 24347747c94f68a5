namespace Tervanholt.ContentBuild.Tests;

/// <summary>Follows the references of a small configuration in which most are broken.</summary>
public sealed class ConfigReferenceTests
{
    [Fact]
    public void EveryDanglingReferenceIsReportedWithItsOwner()
    {
        using var host = new HeadlessHost();
        Catalogue.Add("items/apple", () => new SceneObject());
        var bowl = new RoomItemTO { id = 1, templateId = "bowl" };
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
}
