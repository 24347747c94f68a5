/*
 * Follows outfits and hats as they change between two forms: a part that a character wears and an
 * item that lies in the house. Putting one on takes its item away, and the part it replaces comes
 * back as an item, which CostumeOf then finds by its part id. Some tests drop a costume on a
 * character as a player would, others call EquipClothing or change the record as the editor does.
 * After such direct calls the player has to settle before the items are looked at. Finn starts out
 * in the romper.
 */
namespace Tervanholt.Play.Tests;

/// <summary>Dressing characters in the costumes that lie about.</summary>
public sealed class CostumeTests
{
    const string Doctor = "outfits/doctor";
    const string Romper = "outfits/duck_romper";

    [Fact]
    public void ACostumeDroppedOnAHandIsWornAndTheOldOutfitLiesWhereTheCharacterStood()
    {
        using var player = Player.InHouse("home").Use("wardrobe/left");
        // Both places are measured before the costume is dropped, while finn still stands as he
        // did.
        var place = player.PlaceOf(player.Find("finn"));
        var hand = player.PlaceOf(player.Find("finn/left hand"));
        // Y grows downwards, so this is 40 units above the hand.
        player.PutAt(player.CostumeOf(Doctor).sceneObject, hand - Vector2.UnitY * 40);

        player.RestartAndReturn();

        Assert.Equal(Doctor, player.OutfitOf("finn"));
        Assert.DoesNotContain(player.items, item => item.characterPartId == Doctor);
        Assert.True(Vector2.Distance(place, player.PlaceOf(player.CostumeOf(Romper).sceneObject)) < 1);
    }

    [Fact]
    public void TheOldOutfitOfSomeoneCarriedOutOfTheWindowStaysInTheHouse()
    {
        using var player = Player.InHouse("home").LookAt("finn");
        // Carry takes a screen position, and y -100 lies outside the window. The finger is still
        // down when the outfit changes, so the old one cannot simply be left where finn is.
        player.Carry(player.Find("finn"), new Vector2(Screen.width / 2, -100));
        player.Character("finn").EquipClothing(player.house.config.characterParts[Doctor]);

        Assert.True(player.Settle().house.itemBounds.Contains(player.CostumeOf(Romper).sceneObject.position));
    }

    [Fact]
    public void ACostumeUnfoldsInTheHandAndFoldsAndFallsWhenItIsLetGo()
    {
        using var player = Player.InHouse("home").Use("wardrobe/left");
        var costume = player.CostumeOf(Doctor);
        var look = costume.Require<GraphicChanger>();
        // Active means folded here: true at rest, false in the hand and true again after the fall.
        Assert.True(look.isActive);

        player.CarryTo(costume.sceneObject, new Vector2(4820, 400));
        Assert.False(look.isActive);
        player.Release();
        player.AwaitLanding();
        Assert.True(look.isActive);
        Assert.Equal(830, player.PlaceOf(costume.sceneObject).Y, tolerance: 1);

        // The finger holds it by its middle, and that is what finds the shelf.
        var shelf = player.Find<RoomItemContainer>("wardrobe/lower_right");
        // With this off the costume must stay unfolded on the shelf, unlike on the floor, where it
        // folded on landing.
        shelf.showClothingAsFolded = false;
        player.Use("wardrobe/right").Drag(Aim.TouchPointOf(costume.sceneObject), Aim.CenterOf(shelf.sceneObject));
        Assert.Same(shelf, costume.itemContainer);
        Assert.False(look.isActive);
    }

    [Fact]
    public void AFirstHatDropsNothingAndASecondLeavesTheFirstLyingUnfolded()
    {
        using var player = Player.InHouse("home");
        var (nia, itemCount) = (player.Character("nia"), player.items.Count);
        nia.EquipClothing(player.house.config.characterParts["hats/cap"]);
        // Nia had no hat to lose, and equipping a part directly makes no item for it, so the count
        // stays the same.
        Assert.Equal(itemCount, player.Settle().items.Count);

        nia.EquipClothing(player.house.config.characterParts["hats/beret"]);
        Assert.False(player.Settle().CostumeOf("hats/cap").Require<GraphicChanger>().isActive);

        // Needs the cap that the beret has just pushed off, as that is the item she is dressed in.
        player.Dress("nia", "hats/cap");
        Assert.Equal("hats/cap", nia.characterTO.customizations[CharacterCategory.Hat].templateId);
    }

    [Fact]
    public void AnOutfitChosenInTheEditorDropsOffAndTheCostumeThatReplacesItIsSaved()
    {
        using var player = Player.InHouse("home").Use("wardrobe/left");
        var record = player.profile.npcCharacters["finn"];
        CustomizationHelper.SetTopCategoryValueFromId(
            player.house.config, record.customizations, CharacterCategory.Everyday, "outfits/hoodie");
        // The view gets a clone, not the saved record itself, so the costume put on next has to
        // find its way into the record to survive the restart.
        player.house.RefreshCharacterView(record.Clone());

        player.Dress("finn", Doctor).RestartAndReturn();

        Assert.Equal(Doctor, player.OutfitOf("finn"));
        Assert.Single(player.items, item => item.characterPartId == "outfits/hoodie");
    }

    /// <summary>
    /// The button must answer a touch that ends at once as well as one that lasts a little.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.2)]
    public void ALongPressOffersTheCharactersOwnFirstLookUntilTheHouseIsEnteredAgain(double pressOnButton)
    {
        using var player = Player.InHouse("home").Use("wardrobe/left").Dress("finn", Doctor);
        // 0.8 seconds is too short and 1.1 is enough, so the limit for a long press lies between
        // them.
        player.Hold("finn/face", seconds: 0.8);
        Assert.False(player.Settle().Sees("HouseDialog/reset"));

        player.Hold("finn/face", seconds: 1.1);
        player.Hold("HouseDialog/reset", pressOnButton);

        // The smoke has to be looked for straight after the press, since it is gone once things
        // have landed.
        Assert.True(player.Sees("finn/smoke"));
        Assert.Equal(Romper, player.OutfitOf("finn"));
        Assert.False(player.AwaitLanding().Sees("HouseDialog/reset") || player.Sees("finn/smoke"));
        // The reset changes only what is seen during this visit: the save still holds the doctor's
        // outfit, and entering again brings it back.
        Assert.Equal(Doctor, player.Leave().Enter("home").OutfitOf("finn"));
    }

    [Fact]
    public void TheResetButtonGoesAfterTenSecondsOrWhenTheCharacterIsMoved()
    {
        using var player = Player.InHouse("home");
        player.Hold("nia/face", seconds: 1.1);
        // Stops just short of the ten seconds; AwaitLanding then lets the rest of the time run
        // out.
        player.Wait(9.5);
        Assert.True(player.Sees("HouseDialog/reset"));
        Assert.False(player.AwaitLanding().Sees("HouseDialog/reset"));

        player.Hold("nia/face", seconds: 1.1);
        Assert.False(player.PutAt(player.Find("nia"), new Vector2(900, 1000)).Sees("HouseDialog/reset"));
    }
}
