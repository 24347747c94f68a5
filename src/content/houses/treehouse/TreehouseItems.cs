/*
 * Defines the kinds of item that belong to the treehouse, in one list of ids with their
 * categories, uses and sounds. Gear is the shared start for things a character can wave about, and
 * each caller adds its own sounds to it. Treehouse places the items by id, and the park borrows
 * the acorn.
 */
using static Tervanholt.Content.HouseKit;
using static Tervanholt.Content.ItemCategory;

namespace Tervanholt.Content;

/// <summary>The treehouse's treasures, its animals and its explorers' gear.</summary>
public static class TreehouseItems
{
    /// <summary>
    /// The bucket and the nest are containers: the house sets them out with a pine cone and two
    /// eggs, which must fit the widths given here, 32 and 56 pixels.
    /// </summary>
    public static IEnumerable<ItemKind> all =>
    [
        Item("gem").Category(Treasure).Sounds("Sparkle", "DropGlass"),
        Item("gold_coin").Category(Treasure).Sounds("Coins", "DropMetal"),
        Item("key").Category(Treasure).Sounds("LiftMetal", "DropMetal"),
        Item("trophy").Category(Treasure).Sounds("TaDa", "DropMetal"),
        Item("treasure_map").Category(Book, Treasure).Sounds("PageTurn", "DropPaper"),
        Gear("spyglass").Sounds("LiftMetal", "DropMetal"),
        Item("compass").Category(Toy).Uses(ItemUses.Read).Sounds("LiftMetal", "DropMetal"),
        Gear("magnifying_glass").Sounds("LiftGlass", "DropGlass"),
        Gear("wooden_sword").Sounds("Whoosh", "DropWood"),
        Gear("paper_plane").Sounds("Whoosh", "DropPaper"),
        Gear("kite").Sounds("LiftPaper", "DropPaper"),
        Item("firefly_jar").Uses(ItemUses.Flourish).Sounds("Sparkle", "DropGlass"),
        Item("bucket").Holds(-16, 16, y: -42).Sounds("LiftMetal", "DropMetal"),
        Item("marshmallow").Category(Food).Sounds("LiftSoft", "DropFood"),
        Item("acorn").Sounds("LiftWood", "DropWood"),
        Item("pine_cone").Uses(ItemUses.Sniff).Sounds("LiftWood", "DropWood"),
        Gear("feather").Sounds("LiftSoft", "DropSoft"),
        Item("nest").Holds(-28, 28, y: -16).Sounds("LiftSoft", "DropSoft"),
        Item("bird_egg").Sounds("LiftSoft", "DropSoft"),
        Item("bluebird").Category(Animal).Sounds("Bird", "DropSoft"),
        Item("owl").Category(Animal).Sounds("Owl", "DropSoft"),
        Item("squirrel").Category(Animal).Sounds("Squeak", "DropSoft"),
        Item("snail").Category(Animal).Sounds("LiftSoft", "DropSoft"),
    ];

    /// <summary>
    /// The compass is a toy as well but is built with Item, because it is read and not waved or
    /// shaken.
    /// </summary>
    static ItemKind Gear(string id) => Item(id).Category(Toy).Uses(ItemUses.Flourish, ItemUses.Shake);
}
