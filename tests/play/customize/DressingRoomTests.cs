/*
 * Dresses a new character and checks that the tiles, the figure, the saved profile and the look
 * after a restart agree. Most tests begin with MakingACharacter, which goes from the map through
 * the carousel into the dressing room. OpenPage then shows one category, Pick puts on one of its
 * tiles, and LookOf reads the ids of the saved parts.
 */
using static Tervanholt.Content.CharacterCategory;

namespace Tervanholt.Play.Tests;

public sealed class DressingRoomTests
{
    const string NewId = "player0";

    /// <summary>
    /// Prizes are handed over before the dressing room opens, so that its pages and badges know of
    /// them.
    /// </summary>
    static Player MakingACharacter(params string[] prizes)
    {
        var player = Player.OnMap();
        Array.ForEach(prizes, prize => player.Own(prize));
        return player.Choose("MapDialog/customise").Choose("SelectionDialog/new");
    }

    static Color ShownColor(Player player, string categoryId) =>
        player.dressingRoom.playerCustomizer.characterCachedData.slotColors[categoryId];

    static Color ColorOf(string colorId) =>
        CustomizationHelper.GetColorFromConfig(Game.instance.configHandler.config!, colorId, out _);

    [Fact]
    public void TheLastTileOfEveryPageIsWornAfterARestartAndShowsAsPicked()
    {
        using var player = MakingACharacter();
        var picks = new Dictionary<string, string>();
        // A character wears one outfit at a time, so only one outfit page can keep its pick and
        // the others are left out. Play needs its class name here, as the bare word would mean the
        // namespace Tervanholt.Play.
        string[] otherOutfits = [Everyday, GrownUp, CharacterCategory.Play, CustomizeDialog.RecentPageId];
        // False sorts before true, so the eye colour is picked last and the other pages keep their
        // order.
        foreach (var page in player.dressingRoom.navBar.buttons.Select(button => button.customizationCategoryId)
            .Except(otherOutfits).OrderBy(page => page == EyeColor))
            player.Pick(picks[page] = player.OpenPage(page).tiles[^1].templateId);
        player.Choose("CustomizeDialog/done").Restart();

        // The look holds one part more than was picked: the face that comes with the elder body,
        // the last tile of its page.
        Assert.Equal(picks.Values.Append("faces/elder").Order(), player.LookOf(NewId));
        player.rootUI.ShowCharacterCustomizeDialog(player.profile.characters[NewId]);
        foreach (var (page, id) in picks)
            Assert.Equal(id, player.OpenPage(page).tiles.Single(tile => tile.selected).templateId);
    }

    // Every picture of a body shows the hair pressed under the character's hat, as the character itself does.
    [Fact]
    public void TheBodyTilesShowTheHairUnderTheHatAsTheCharacterDoes()
    {
        using var player = MakingACharacter();
        player.OpenPage(Hat).Pick("hats/cap").OpenPage(Body);
        var bodies = player.tiles.OfType<CharacterBodyView>().ToList();

        Assert.True(PressesTheHair(player.dressingRoom.playerCustomizer.characterSkeletonView));
        // Assert.All passes for an empty list, so this catches a page without bodies.
        Assert.NotEmpty(bodies);
        Assert.All(bodies, body => Assert.True(PressesTheHair(body.previewRenderer), body.templateId));
    }

    /// <summary>
    /// Searches the first 32 tracks, so it does not matter on which one the animation runs. An
    /// empty track gives null and does not match.
    /// </summary>
    static bool PressesTheHair(ISkeletonView view) => Enumerable.Range(0, 32).Any(track =>
        view.animationState.GetCurrent(track)?.animation?.name == CharacterAnimations.HairUnderHat.name);

    [Fact]
    public void AnOutfitStaysPickedWhenItsPageIsOpenedAgain()
    {
        using var player = MakingACharacter();
        player.OpenPage(Party).Pick("outfits/disco_suit");
        Assert.DoesNotContain(player.OpenPage(Everyday).tiles, tile => tile.selected);
        Assert.Equal("outfits/disco_suit", player.OpenPage(Party).tiles.Single(tile => tile.selected).templateId);
    }

    [Fact]
    public void EachColourPageOffersItsOwnPaletteAndTintsNothingElse()
    {
        using var player = MakingACharacter();
        player.OpenPage(SkinColor).Pick("skin/deep");
        Assert.All(player.tiles, tile => Assert.StartsWith("skin/", tile.templateId));
        // A drag of 400 to the right leaves the knob at the top of its range, so the value saved
        // below is FullBrightness.
        var knob = Aim.CenterOf(player.Find("brightness/knob"));
        player.Drag(knob, knob + new Vector2(400, 0));

        // Opening the page for hair must leave the skin alone, both on the figure and on the icon
        // of its button.
        player.dressingRoom.OpenCustomizationPage(HairColor);
        Assert.Equal(ColorOf("skin/deep"), ShownColor(player, SkinColor));
        Assert.Equal(ColorOf("skin/deep"), player.dressingRoom.navBar.GetNavBarButton(SkinColor)!.icon!.color);
        player.Choose("CustomizeDialog/done");
        var saved = player.profile.characters[NewId].customizations[SkinColor];
        Assert.Equal(CustomizationHelper.FullBrightness, saved.additionalValue);
    }

    [Fact]
    public void TheNothingTileTakesAHatOffAndIsNotOfferedForANose()
    {
        using var player = MakingACharacter();
        player.OpenPage(Hat).Pick("hats/cap").Choose("pickers/nothing");
        // The nothing tile is not marked as picked itself, so no tile is selected once the hat is
        // off.
        Assert.DoesNotContain(player.tiles, tile => tile.selected);
        Assert.False(player.OpenPage(Nose).Sees("pickers/nothing"));
        Assert.DoesNotContain("hats/cap", player.Choose("CustomizeDialog/done").LookOf(NewId));
    }

    [Fact]
    public void TheDiceSaveWhatTheyShowAndNeverChooseALockedOrLeftOffPart()
    {
        using var player = MakingACharacter().OpenPage(HairColor);
        var looks = new HashSet<string>();
        for (var roll = 0; roll < 25; roll++)
        {
            // The profile is read straight after the tap, without the done button, so each roll
            // has to be saved at once.
            player.Tap("CustomizeDialog/dice");
            var saved = player.profile.characters[NewId].customizations;
            Assert.All(new[] { SkinColor, HairColor, EyeColor },
                category => Assert.Equal(ColorOf(saved[category].templateId), ShownColor(player, category)));
            Assert.DoesNotContain(Hat, saved.Keys);
            // No prize was handed over in this test, so all of them are locked and none may turn
            // up.
            Assert.Empty(player.LookOf(NewId).Intersect(CharacterParts.prizes.Select(prize => prize.id)));
            looks.Add(string.Join(' ', player.LookOf(NewId)));
        }

        // Allows up to four repeats in 25 rolls, since chance may give the same look twice.
        Assert.True(looks.Count > 20);
    }

    [Fact]
    public void BadgesLeadToAPrizeUntilItIsTriedOn()
    {
        using var player = MakingACharacter("tails/dragon");
        // The prize is a tail, but its badge shows on the hat button until the tail page is
        // opened; the hair button has none.
        Assert.True(player.Sees($"categories/{Hat}/new_badge"));
        Assert.False(player.Sees($"categories/{Hair}/new_badge"));
        Assert.True(player.OpenPage(Tail).Sees($"categories/{Tail}/new_badge"));
        Assert.Single(player.FindAll("pickers/new_badge"));

        player.Pick("tails/dragon");
        // Trying the prize on is enough to clear the badge, before the character is saved.
        Assert.False(player.Sees("CustomizeDialog/new_badge"));
        Assert.False(player.Choose("CustomizeDialog/done").Sees("MapDialog/new_badge"));
    }

    [Fact]
    public void OnlyFreshPrizesAreRecentAndOnlyWonOnesAreOffered()
    {
        // The two ages lie on either side of the limit: after 2.9 days a prize is still recent,
        // after 3.1 it is not, though its own page goes on offering it.
        using var player =
            Player.OnMap().Own("outfits/pirate", TimeSpan.FromDays(2.9)).Own("hats/crown", TimeSpan.FromDays(3.1));
        player.Choose("MapDialog/customise").Choose("SelectionDialog/new");
        var hats = player.OpenPage(Hat).tiles.ConvertAll(tile => tile.templateId);
        Assert.Contains("hats/crown", hats);
        Assert.DoesNotContain("hats/wizard", hats);

        Assert.Equal("outfits/pirate", Assert.Single(player.OpenPage(CustomizeDialog.RecentPageId).tiles).templateId);
        player.Pick("outfits/pirate").Choose("CustomizeDialog/done");
        Assert.Equal(["outfits/pirate"], player.LookOf(NewId).FindAll(id => id.StartsWith("outfits/")));
    }

    [Fact]
    public void APageThatCannotOpenIsLoggedAndItsGroupStillUnfolds()
    {
        using var player = MakingACharacter();
        // Without the picker no page can open, which brings about the error that is expected
        // below.
        player.dressingRoom.partPicker.RemoveNow();

        var hair = player.dressingRoom.navBar.GetNavBarButton(Hair)!;
        player.Tap(hair.sceneObject);

        Assert.Equal(1, player.host.log.ExpectError($"Page '{Hair}' has missing item picker"));
        Assert.True(hair.groupExpander!.toggleButtonGroupAreas[0].isExpanded);
        // The failed page must not count as chosen, so the selection stays on the page the
        // dressing room opened with.
        Assert.Equal(Body, player.dressingRoom.currentlySelectedOption);
    }
}
