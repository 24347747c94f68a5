/*
 * Takes costumes out of the costume bar, puts one back and filters the pages. A slot refills after
 * each drag with the same part under a new item id, and an item belongs to the house once its id
 * is in houseTO.itemIds. Views are therefore listed again after each change.
 */
namespace Tervanholt.Play.Tests;

public sealed class CostumeBarTests
{
    const string Bar = "costume bar";

    static List<RoomItemView> Listed(Player player) => player.Find(Bar).GetAllInChildren<RoomItemView>();

    [Fact]
    public void ASlotRefillsAndEachDragTakesTheNewCostumeUntilOneIsDroppedBack()
    {
        using var player = Player.InHouse("home").WithoutCharacters().OpenCostumeBar();
        // Copied, because the house's own list changes as costumes are dropped and could not serve
        // as the state before.
        var before = player.house.houseTO.itemIds.ToList();
        var first = Listed(player)[2];
        // Beside the costume, so that it is the slot that is touched.
        var onSlot = Aim.OriginOf(first.sceneObject) + new Vector2(-60, 0);
        player.Fling(onSlot, Screen.size * new Vector2(0.3f, 0.4f));
        var (second, place) = (Listed(player.AwaitLanding())[2], first.worldPosition);
        player.Drag(onSlot, Screen.size * new Vector2(0.6f, 0.4f));

        Assert.Equal(first.characterPartId, second.characterPartId);
        Assert.Equal(place, first.worldPosition);
        // Except leaves the new ids in the order of the drags. The costume that refilled the slot
        // last must not be among them, as it is still in the bar.
        Assert.Equal([first.roomItemId, second.roomItemId], player.house.houseTO.itemIds.Except(before));

        player.AwaitLanding().PutAway(first.sceneObject).Choose($"{Bar}/close").RestartAndReturn();
        Assert.Equal([second.roomItemId], player.house.houseTO.itemIds.Except(before));
    }

    [Fact]
    public void AFilterChosenOnALaterPageGlidesBackToTheFirst()
    {
        using var player = Player.InHouse("home").OpenCostumeBar().Choose($"{Bar}/next");
        var pager = player.Find<PageScrollHandler>($"{Bar}/pages");
        Assert.Equal(1, pager.selectedPanelIndex);

        // Tap does not wait for the glide, so the position is still near 1, the page it comes
        // from. A jump would read 0 at once.
        player.Tap($"{Bar}/party");
        Assert.True(pager.isChangingPage);
        Assert.InRange(pager.panelScrollPosition, 0.5f, 1);

        player.Wait(PageScrollHandler.PanelChangeTime);
        Assert.Equal(0, pager.panelScrollPosition);
        Assert.All(Listed(player), costume => Assert.True(
            new Rect(Vector2.Zero, Screen.size).Contains(Aim.CenterOf(costume.sceneObject)), costume.name));
    }

    [Fact]
    public void AFilterListsWhatIsUnlockedAndItsCostumesCanBeWorn()
    {
        using var player = Player.InHouse("home").Own("outfits/pirate").OpenCostumeBar();
        player.Choose($"{Bar}/next").Choose($"{Bar}/close").OpenCostumeBar().Choose($"{Bar}/party");
        // The prize comes last, at index 3, which the drag below relies on.
        Assert.Equal(
            ["outfits/disco_suit", "outfits/disco_dress", "outfits/roller_disco", "outfits/pirate"],
            Listed(player).Select(costume => costume.characterPartId));

        var resident = player.house.GetAllCharacterViews()[0];
        // Starts 60 above the costume's origin to take hold of the costume itself, and ends on the
        // middle of the resident's body.
        player.LookAt(resident.sceneObject).Drag(
            Aim.OriginOf(Listed(player)[3].sceneObject) + Vector2.UnitY * 60,
            Aim.OriginOf(resident.characterCentralPosition));
        Assert.Equal("outfits/pirate", player.AwaitLanding().OutfitOf(resident.name));
    }
}
