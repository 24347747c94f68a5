/*
 * Checks the animations that characters play from three sources: expressions, held items and
 * trigger areas such as the one at the mirror. Each source has its own track, so a test picks from
 * the bar and then reads the animation on the track concerned. The bar offers the choices of
 * whatever was touched last. Other tests cover the skin that an expression lays over an outfit,
 * the handing on of a trigger from one character to the next, and a second skeleton that follows
 * it.
 */
using static Tervanholt.Content.CharacterAnimations;

namespace Tervanholt.Play.Tests;

/// <summary>Expressions and trigger areas, and the bar in which the player picks them.</summary>
public sealed class AnimationBarTests
{
    [Fact]
    public void TheBarListsWhatWasTouchedLastAndClosesWhenThatIsGone()
    {
        using var player = Player.InHouse("home");
        Assert.False(player.Sees("HouseDialog/expressions"));

        player.Tap("nia");
        // Surprised opens with a gasp, so Gasp plays straight after the pick and Surprised itself
        // only once 1.1 seconds have passed.
        Assert.Same(Gasp, player.Pick(Surprised).AnimationOf("nia", CharacterTracks.Emoji));
        Assert.Same(Surprised, player.AwaitLanding().AnimationOf("nia", CharacterTracks.Emoji));
        Assert.Null(player.AnimationOf("nia", CharacterAnimationManager.InteractIndicateTrack));
        Assert.Equal(8, player.FindAll("animation bar/choice").Count());

        // The egg makes mum the last one touched, and the bar changes from nia's eight expressions
        // to the egg's two choices.
        player.Hand("egg", to: "mum").Pick(Eat);
        Assert.Equal(2, player.FindAll("animation bar/choice").Count());
        Assert.Same(Eat, player.AnimationOf("mum", CharacterTracks.Item));
        Assert.Null(player.Choose("animation bar/clear").AnimationOf("mum", CharacterTracks.Item));
        // Clearing acts on mum's item track alone and leaves nia's expression running.
        Assert.Same(Surprised, player.AnimationOf("nia", CharacterTracks.Emoji));

        player.Put("egg", onto: "table/top");
        // A closed bar can still be found, so its position is checked and not its presence.
        Assert.True(Aim.AreaOf(player.Find("animation bar")).top < 0);
        Assert.False(player.Sees("HouseDialog/expressions"));
    }

    [Fact]
    public void AnItemWhoseAnimationsLieAtAnUnknownAddressIsLoggedAndOffersNone()
    {
        using var player = Player.OnMap();
        // The address must be spoilt before the house is entered, because the error is expected
        // from the loading of its items.
        Game.instance.configHandler.config!.roomItems["egg"].animationSet = "animations/nowhere";
        player.Enter("home");

        Assert.Equal(1, player.host.log.ExpectError(
            "Failed to load animation set for item 'egg' with address 'animations/nowhere'"));
        Assert.Empty(player.Find<ItemAnimationProvider>("egg").GetAnimations());
        // The egg can still be handed over; it just brings no animation with it.
        player.Hand("egg", to: "mum");
        Assert.Null(player.AnimationOf("mum", CharacterTracks.Item));
    }

    [Fact]
    public void AnExpressionsSkinLastsAsLongAsItIsChosenAndLeavesTheCurrentOutfitAndColours()
    {
        using var player = Player.InHouse("home").Use("wardrobe/left");
        var finn = player.Character("finn");
        // Taken before any expression, for comparison in the same slot order at the end.
        var colors = ColorsOf(finn);
        player.LookAt("finn").Tap("finn");
        // The outfit is changed while the Love skin is on, so ending the expression has to keep
        // the doctor's clothes and not bring back the look from before it.
        player.Pick(Love).Choose("animation bar/close").Dress("finn", "outfits/doctor");
        Assert.True(Wears(finn, CharacterSkeleton.LoveSkin) && player.Sees("finn/heart"));

        // Someone of other colours is the last to have been tinted.
        player.Character("mum").RefreshView();
        player.Pick(Laugh).Settle();

        // The assertion fails if either the skin or the heart is left.
        Assert.False(Wears(finn, CharacterSkeleton.LoveSkin) || player.Sees("finn/heart"));
        Assert.True(Wears(finn, "outfits/doctor") && Wears(finn, "eyes/round"));
        Assert.Equal(colors, ColorsOf(finn));
    }

    [Fact]
    public void TheMirrorServesOneCharacterAtATimeAndOffersNoEmptyChoice()
    {
        using var player = Player.InHouse("home");
        // Both stand at the mirror, but finn came first and keeps it, so nia gets no pose and the
        // pick below goes to finn although nia was moved last.
        player.PutAt(player.Find("finn"), new Vector2(7610, 930)).PutAt(player.Find("nia"), new Vector2(7800, 950));
        Assert.Same(Pose, player.AnimationOf("finn", CharacterTracks.Trigger));
        Assert.Null(player.AnimationOf("nia", CharacterTracks.Trigger));

        Assert.Same(Wave, player.Pick(Wave).AnimationOf("finn", CharacterTracks.Trigger));
        Assert.False(player.Sees("animation bar/clear"));

        // Leaving frees the mirror, and nia, who is still standing there, takes it over with the
        // opening pose.
        player.PutAt(player.Find("finn"), new Vector2(7250, 900));
        Assert.Null(player.AnimationOf("finn", CharacterTracks.Trigger));
        Assert.Same(Pose, player.AnimationOf("nia", CharacterTracks.Trigger));

        var nia = player.Character("nia");
        // She is taken out of the house's care before her object is destroyed. The mirror must
        // then be free again, which finn's return shows.
        player.house.RemoveCharacterFromHouse(nia);
        nia.sceneObject.Destroy();
        Assert.False(player.Settle().Sees("HouseDialog/expressions"));
        player.PutAt(player.Find("finn"), new Vector2(7700, 930));
        Assert.Same(Pose, player.AnimationOf("finn", CharacterTracks.Trigger));
    }

    [Fact]
    public void AnotherSkeletonCanFollowTheChoicesMadeAtATrigger()
    {
        using var player = Player.InHouse("home");
        var trigger = player.Find<TriggerAnimationProvider>("basin/trigger");
        var rig = trigger.sceneObject.Add(new SkeletonRenderer { data = CharacterSkeleton.data });
        // Sleepy comes first and is what the rig falls back to; Laugh is second and answers the
        // pick of Wave.
        var acts = new CharacterAnimationSet(CharacterActs.Act(Sleepy), CharacterActs.Act(Laugh));
        trigger.animationProviderChildren.Add(
            trigger.sceneObject.Add(new CharacterAnimationSetPlayer { skeletonRig = rig, animationSet = acts }));

        player.PutAt(player.Find("finn"), new Vector2(7700, 930)).Pick(Wave);
        Assert.Same(Laugh, rig.animationState.GetCurrent(0)!.animation);
        // When finn walks away the choice ends, and the rig must return to its first act.
        player.PutAt(player.Find("finn"), new Vector2(7250, 900));
        Assert.Same(Sleepy, rig.animationState.GetCurrent(0)!.animation);
    }

    /// <summary>
    /// True when every attachment of the named skin is in the character's combined skin, so several
    /// skins can be worn at once. The name must exist in the skeleton's data.
    /// </summary>
    static bool Wears(CharacterItemView character, string skinName) =>
        CharacterSkeleton.data.FindSkin(skinName)!.attachments
            .All(character.skeletonRig.skeleton.skin!.attachments.Contains);

    static List<Color> ColorsOf(CharacterItemView character) =>
        [.. character.skeletonRig.skeleton.slots.Select(slot => slot.color)];
}
