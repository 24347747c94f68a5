/*
 * Pictures the screens where characters are chosen and dressed: the carousel and dressing room
 * from the map, and the character and costume bars inside a house. Each test walks on from one
 * screen to the next without starting again.
 */
namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Fact]
    public void CarouselAndDressingRoom()
    {
        using var player = Player.OnMap().Own("outfits/pirate").Own("hats/crown").Own("tails/dragon");
        player.Choose("MapDialog/customise").Choose("SelectionDialog/next").Settle();
        ShootInEveryShape(player, "carousel");
        // With the step above, this makes three presses of next from where the carousel opens.
        player.Choose("SelectionDialog/next").Choose("SelectionDialog/next").Settle();
        Shoot("carousel_end");

        player.Choose("SelectionDialog/create");
        // The pages come from the bar's own buttons, so a new category is pictured with no change
        // here. The query is lazy: the buttons are walked while pages are being opened.
        foreach (var pageId in player.dressingRoom.navBar.buttons.Select(button => button.customizationCategoryId))
        {
            player.OpenPage(pageId);
            Shoot($"dressing_room/{pageId.ToLowerInvariant()}");
        }

        player.OpenPage(CharacterCategory.Body).Pick("grown_up").OpenPage(CharacterCategory.Hat).Pick("hats/chef")
            .Wait(1);
        ShootInEveryShape(player, "dressing_room");
    }

    [Fact]
    public void BothBars()
    {
        using var player = Player.InHouse("home");
        player.OpenCharacterBar().TakeOut("otto", across: 0.3f);
        ShootInEveryShape(player, "character_bar");
        player.Choose("character bar/close").Tap("otto");
        player.Settle();
        Shoot("character_selected");
        ShootInEveryShape(player.OpenCostumeBar(), "costume_bar");
    }
}
