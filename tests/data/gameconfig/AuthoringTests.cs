using System.Text.Json;
using CsCheck;
using tervanholt.editor;

namespace Tervanholt.Data.Tests;

/// <summary>The authoring aids: templates as JSON files, and the markers on authored objects.</summary>
public sealed class AuthoringTests : IDisposable
{
    readonly HeadlessHost host = new();

    string[] files => [.. new DirectoryInfo(host.dataFolder).GetFiles().Select(file => file.Name).Order()];

    public void Dispose() => host.Dispose();

    [Fact]
    public void TemplatesComeBackAsTheirSubtypesFromAFolderThatHoldsNothingElse()
    {
        var hat = new CharacterHatTemplate { id = "hats/cap", requirements = [new PlayerLevelRequirement()] };
        var parts = new Dictionary<string, CharacterPartTemplate> { [hat.id] = hat };
        File.WriteAllText(DataFolder.PathOf("notes.txt"), "stale");

        CMSHelper.SaveTemplates(parts, host.dataFolder);
        Assert.Equal(["hats-cap.json"], files);
        CMSHelper.SaveTemplateInConfig(new CharacterEarTemplate { id = hat.id }, host.dataFolder, "twin");

        Assert.Equal(parts, LoadParts());
        host.log.ExpectError("twin.json' has duplicate key 'hats/cap'");
    }

    [Fact]
    public void AnyConfigurationSurvivesJson() => RandomMessages.Of(typeof(GameConfig)).Sample(config =>
    {
        var json = JsonSerializer.Serialize<object>(config, TemplateJson.settings);
        Assert.Equal(config, JsonSerializer.Deserialize<GameConfig>(json, TemplateJson.settings));
    });

    [Theory]
    [InlineData("a-b", 1f)]
    [InlineData("c", float.NaN)]
    public void NothingIsDeletedUnlessEverythingCanBeWritten(string key, float width)
    {
        var boxes = new Dictionary<string, CollisionBox> { ["a/b"] = new(), [key] = new() { width = width } };
        File.WriteAllText(DataFolder.PathOf("old.json"), "{}");

        Assert.Throws<ArgumentException>(() => CMSHelper.SaveTemplates(boxes, host.dataFolder));

        Assert.Equal(["old.json"], files);
    }

    [Theory]
    [InlineData("""{ "@type": "System.Diagnostics.Process, System.Diagnostics.Process" }""")]
    [InlineData("""{ "@type": "tervanholt.gameconfig.roomitem.FoodRoomItemTemplate, Tervanholt.Data" }""")]
    [InlineData("""{ "id": "no hint" }""")]
    public void AHintCanOnlyNameAMessageThatFits(string json)
    {
        File.WriteAllText(DataFolder.PathOf("part.json"), json);

        Assert.Throws<JsonException>(LoadParts);
        host.log.ExpectError($"for type CharacterPartTemplate: {json}");
    }

    [Fact]
    public void AMarkerLeavesItsObjectAsSoonAsTheGameCreatesIt()
    {
        var item = new SceneObject { new SkeletonRoomItemConfigSaver(), new HouseConfigSaver() }.Instantiate();

        Assert.True(item.Exists());
        Assert.Null(item.Get<ConfigSaver>());
    }

    Dictionary<string, CharacterPartTemplate> LoadParts()
    {
        var parts = new Dictionary<string, CharacterPartTemplate>();
        CMSHelper.LoadAllTemplateInFolder(parts, host.dataFolder, part => part.id);
        return parts;
    }
}
