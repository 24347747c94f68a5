/*
 * Defines the kinds of item that belong to the club, with their category or use and their sounds.
 * The property all joins three lists, and small helpers keep darts and wooden toys alike.
 * Furniture and scattered things refer to these kinds by id alone, so an id changed here must also
 * change wherever the club places it.
 */
using static Tervanholt.Content.HouseKit;
using static Tervanholt.Content.ItemCategory;

namespace Tervanholt.Content;

/// <summary>The games, snacks and instruments of the club.</summary>
public static class ClubItems
{
    /// <summary>
    /// Each read builds the lists anew, so two reads give different ItemKind objects; a caller that
    /// compares by reference must keep one result.
    /// </summary>
    public static IEnumerable<ItemKind> all => [.. games, .. snacks, .. partyThings];

    /// <summary>
    /// In Sounds the first name is for lifting and the second for dropping.
    /// </summary>
    static IEnumerable<ItemKind> games =>
    [
        PlayDart("dart_red"), PlayDart("dart_blue"), PlayDart("dart_green"), PlayDart("dart_violet"),
        Item("pool_cue").Uses(ItemUses.Flourish).Sounds("LiftWood", "Cue"),
        Item("cue_chalk").Sounds("Squeak", "DropPlastic"),
        Item("dice").Uses(ItemUses.Shake).Sounds("Rattle", "DropPlastic"),
        Item("playing_cards").Uses(ItemUses.Read).Sounds("Shuffle", "DropPaper"),
        WoodenToy("chess_king"), WoodenToy("chess_knight"), WoodenToy("domino"), WoodenToy("bowling_pin"),
        Item("jigsaw_piece").Category(Toy).Sounds("LiftPaper", "DropPaper"),
        Item("spinning_top").Category(Toy).Sounds("Spinner", "DropWood"),
        Item("yo_yo").Category(Toy).Sounds("Swish", "DropPlastic"),
        Item("bowling_ball").Throwable(bounciness: 0.25f),
        Item("game_pad").Uses(ItemUses.Shake).Sounds("Select", "DropPlastic"),
        Item("puzzle_cube").Category(Toy).Sounds("Tick", "DropPlastic"),
        Item("rosette").Category(Treasure).Sounds("Sparkle", "DropSoft"),
        Item("prize_panda").Category(Toy).Sounds("Squeak", "DropSoft"),
    ];

    /// <summary>
    /// The tray is itself a holder, 112 pixels wide, which is what lets the snack counter put it
    /// out with a burger and chips on it.
    /// </summary>
    static IEnumerable<ItemKind> snacks =>
    [
        Snack("nachos"), Snack("burger"), Snack("chips"), Snack("lollipop"),
        Item("milkshake").Category(Drink).Sounds("LiftGlass", "DropGlass"),
        Item("fizzy_pop").Category(Drink).Sounds("Bubbles", "DropGlass"),
        Item("snack_tray").Holds(-56, 56, y: -14).Sounds(drop: "DropPlastic"),
    ];

    static IEnumerable<ItemKind> partyThings =>
    [
        Item("microphone").Uses(ItemUses.Sing).Sounds("Sing", "DropPlastic"),
        Item("record").Uses(ItemUses.Flourish).Sounds("Swish", "DropPlastic"),
        Item("headphones").Uses(ItemUses.Call).Sounds("MusicBox", "DropPlastic"),
        Item("boombox").Category(Instrument).Sounds("Drum", "DropHeavy"),
        Item("maracas").Uses(ItemUses.Shake).Sounds("Rattle", "DropWood"),
        Item("tambourine").Uses(ItemUses.Shake).Sounds("Coins", "Drum"),
        Item("saxophone").Category(Instrument).Sounds("Trumpet", "DropMetal"),
        Item("keyboard").Category(Instrument).Sounds("Piano", "DropPlastic"),
        Item("glow_wand").Uses(ItemUses.Flourish).Sounds("Sparkle", "DropPlastic"),
        Item("party_horn").Category(Toy).Sounds("Horn", "DropPaper"),
        Item("roller_skate").Category(Toy).Sounds("Whoosh", "DropWood"),
    ];

    /// <summary>
    /// The Dart category is what the dartboard's target and the throwing animation both filter on;
    /// without it a dart could not be thrown. Only the drop sound is set, so the lift sound is left
    /// as it was.
    /// </summary>
    static ItemKind PlayDart(string id) => Item(id).Category(Dart).HeldAt(0).Sounds(drop: "DropPlastic");

    static ItemKind WoodenToy(string id) => Item(id).Category(Toy).Sounds("LiftWood", "DropWood");
}
