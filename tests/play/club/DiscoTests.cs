/*
 * Seats characters in the club's outfit machine, on its dance floor and in its booth, and checks
 * what follows from that: a show that ends in a new outfit, a dance, or other music. The show runs
 * on after the character is seated, so the tests step through it with short waits and also break
 * it off halfway. Seats, outfits and music are checked again after a restart, with views looked up
 * anew. Tune tells which music is left once a cross-fade is over.
 */
namespace Tervanholt.Play.Tests;

/// <summary>The club's outfit machine, dance floor and booth.</summary>
public sealed class DiscoTests
{
    const string Machine = "outfit_machine/spot";

    [Fact]
    public void TheMachineKeepsHandsOffDuringItsShowAndTheNewOutfitOutlastsARestart()
    {
        using var player = Player.InHouse("club");
        var (lola, before) = (player.Character("lola").sceneObject, player.OutfitOf("lola"));

        player.Seat("lola", onto: Machine);
        Assert.Equal(before, player.OutfitOf("lola"));
        player.Wait(0.8);
        // During the show a touch on lola lands on the blocker instead, so she cannot be pulled
        // out.
        Assert.Equal("blocker", HitTest.At(Aim.CenterOf(lola)).target?.name);

        player.Wait(1);
        var after = player.OutfitOf("lola");
        // 1.8 seconds after she sat down the outfit has changed and the closing pose is playing.
        Assert.NotEqual(before, after);
        Assert.Same(CharacterAnimations.TaDa, player.AnimationOf("lola", CharacterTracks.Container));
        player.PutAt(lola, new Vector2(6300, 1000)).RestartAndReturn();

        Assert.Equal(after, player.OutfitOf("lola"));
        // The outfit she came in is not lost: it lies in the house as an item and is saved with
        // it.
        Assert.Contains(player.items, item => item.characterPartId == before);
    }

    [Fact]
    public void TwoCharactersStepIntoTheMachineTogetherEachGetsAShowAndBothAreStillThereAfterARestart()
    {
        using var player = Player.InHouse("club");
        var before = player.OutfitOf("lola");

        player.Seat("lola", onto: Machine).Seat("ezra", onto: Machine).Wait(3);
        var seat = player.Find<CharacterItemContainer>(Machine);
        Assert.Equal(2, seat.count);
        Assert.NotEqual(before, player.OutfitOf("lola"));
        Assert.All(
            ["lola", "ezra"],
            id => Assert.Same(CharacterAnimations.TaDa, player.AnimationOf(id, CharacterTracks.Container)));
        Assert.False(player.Sees("blocker"));

        player.RestartAndReturn();
        // The restart builds the house anew, so the seat found before it is of no use here.
        seat = player.Find<CharacterItemContainer>(Machine);
        Assert.Equal(2, seat.count);
        // The seat's own view must be lola, who went in first, while ezra only has to be somewhere
        // within it.
        Assert.Same(player.Character("lola"), seat.CharacterItemView);
        Assert.True(player.Character("ezra").sceneObject.IsWithin(seat.sceneObject));
    }

    [Fact]
    public void AShowEndsQuietlyWhenItsCharacterOrItsHouseIsGone()
    {
        using var player = Player.InHouse("club").Seat("lola", onto: Machine);
        var before = player.OutfitOf("lola");

        player.Character("lola").Require<CharacterItemDragger>().ReleaseCharacter();
        // Longer than the 1.8 seconds after which the outfit had changed in the full show, so a
        // change still pending would be seen.
        player.Wait(2);
        Assert.Equal(before, player.OutfitOf("lola"));
        Assert.False(player.Sees("blocker"));

        // Has no assertion: it passes when nothing throws while the rest of the show's time runs
        // out with the house gone.
        player.Seat("lola", onto: Machine).Leave().Wait(3);
    }

    [Fact]
    public void TheDiscoMusicPlaysWhileAnyoneDancesOrIsInTheBoothEvenAfterARestart()
    {
        using var player = Player.InHouse("club");
        Assert.Equal("Club", Tune(player));

        player.Seat("lola", onto: "dance_floor/dancers");
        Assert.Equal("DanceFloor", Tune(player));
        Assert.StartsWith("dance_", player.AnimationOf("lola", CharacterTracks.Container)?.name);
        // Nobody is seated again here; lola's restored place on the floor has to bring the music
        // back.
        Assert.Equal("DanceFloor", Tune(player.RestartAndReturn()));

        player.Seat("ezra", onto: "booth/decks");
        Assert.Same(CharacterAnimations.PlayRecords, player.AnimationOf("ezra", CharacterTracks.Container));
        player.PutAt(player.Character("lola").sceneObject, new Vector2(6300, 1000));
        // With lola off the floor the music depends on ezra alone, and either of the two booth
        // tunes will do.
        Assert.Contains(Tune(player), (string[])["Booth", "Boogie"]);

        player.PutAt(player.Character("ezra").sceneObject, new Vector2(5600, 1000));
        Assert.Equal("Club", Tune(player));
    }

    /// <summary>
    /// Waits out the cross-fade first, as two tunes sound during it and Single fails on anything
    /// but one. Each call therefore moves the game on by three seconds.
    /// </summary>
    static string Tune(Player player)
    {
        const double CrossFade = 3;
        player.Wait(CrossFade);
        return Assert.Single(player.host.sound.playing);
    }
}
