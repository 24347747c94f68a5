/*
 * Calls members of the data records directly in memory, with no host or server: each test builds
 * the few records it needs and checks one rule on them.
 */
namespace Tervanholt.Data.Tests;

/// <summary>The members that records have beyond the generated ones.</summary>
public sealed class RecordTests
{
    [Fact]
    public void LookupsAnswerNullForAnEmptyOrUnknownId()
    {
        var home = new HouseTemplate { id = "home" };
        // The empty id has an entry here, so a bare dictionary lookup would find it; the null
        // asserted below must come from the method itself.
        var config = new GameConfig { houses = { ["home"] = home, [""] = new() } };

        Assert.Same(home, config.GetHouseTemplate("home"));
        Assert.All([null, "", "castle"], id => Assert.Null(config.GetHouseTemplate(id)));
    }

    [Fact]
    public void OnlyAHouseWithARecordCanBeDiscovered()
    {
        var profile = new PlayerProfileTO { houses = { ["attic"] = new() } };

        profile.SetHouseDiscovered("attic", true);
        var error = Assert.Throws<ArgumentException>(() => profile.SetHouseDiscovered("cave", true));

        Assert.Equal("Could Not Find house with ID 'cave'", error.Message);
        Assert.True(profile.IsHouseDiscovered("attic"));
        // Reading a house without a record answers false, while setting it throws.
        Assert.False(profile.IsHouseDiscovered("cave"));
    }

    [Fact]
    public void ACharacterMadeFromATemplateOwnsItsLook()
    {
        var hair = new CustomizationSelection { categoryId = "hair", templateId = "bob" };
        var template = new CharacterTemplate { id = "kid", defaultCustomizations = { ["hair"] = hair } };

        var character = new CharacterTO(template);

        Assert.Equal(("kid", "kid"), (character.characterId, character.templateId));
        // Equal by value yet another instance: editing the character's selection must not reach
        // the template that other characters start from.
        Assert.Equal(hair, character.customizations["hair"]);
        Assert.NotSame(hair, character.customizations["hair"]);
    }

    /// <summary>
    /// A requirement of 0 is met even by level -1, which a bare comparison of level with
    /// requirement would refuse. Otherwise reaching the level is enough: 5 meets 5, and 4 does not.
    /// </summary>
    [Theory]
    [InlineData(0, -1, true)]
    [InlineData(5, 5, true)]
    [InlineData(5, 4, false)]
    public void ALevelRequirementIsMetFromItsLevelUp(int required, int level, bool met)
    {
        var player = new PlayerTO { profile = new() { level = level } };

        Assert.Equal(met, new PlayerLevelRequirement { playerLevel = required }.IsValid(new GameConfig(), player));
    }
}
