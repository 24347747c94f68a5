/*
 * Defines the item kinds that a house places by name, such as the pear in the home's fruit bowl.
 * Five lists by theme are joined in one property, which builds them again whenever it is read, so
 * a caller that reads it often should keep the result. Each entry starts from Item or Snack and
 * chains on what sets it apart. Each name appears once across the lists, and changing one means
 * changing the houses that use it.
 */
using static Tervanholt.Content.HouseKit;
using static Tervanholt.Content.ItemCategory;

namespace Tervanholt.Content;

/// <summary>The everyday things of the family home, which other houses borrow too.</summary>
public static class HomeItems
{
    public static IEnumerable<ItemKind> all => [.. food, .. kitchenware, .. livingRoom, .. toys, .. toiletries];

    /// <summary>
    /// Snack takes nothing but a name, for foods that need no setup of their own. Jam and cereal
    /// bring their own sounds or uses, so they start from Item and must name Food themselves, the
    /// category that the fruit bowl lists.
    /// </summary>
    static IEnumerable<ItemKind> food =>
    [
        Snack("apple"), Snack("orange"), Snack("banana"), Snack("pear"), Snack("grapes"), Snack("watermelon"),
        Snack("carrot"), Snack("cheese"), Snack("egg"), Snack("bread"), Snack("roast_chicken"), Snack("pizza"),
        Snack("cookie"), Snack("ice_lolly"), Snack("ice_cream"),
        Item("jam").Category(Food).Sounds("LiftGlass", "DropGlass"),
        Item("cereal").Category(Food).Uses(ItemUses.Pour, ItemUses.Shake).Sounds("Rattle", "DropPaper"),
        Item("milk").Category(Drink).Sounds("LiftPaper", "DropPaper"),
        Item("juice_box").Category(Drink).Sounds("LiftPaper", "DropPaper"),
    ];

    /// <summary>
    /// The first two numbers of Holds are the left and right ends of the space inside, so -42 to 42
    /// is 84 wide. Categories after them say what belongs there: the fruit bowl lists Food, while
    /// the saucepan lists none and starts with a carrot in the home.
    /// </summary>
    static IEnumerable<ItemKind> kitchenware =>
    [
        Item("teapot").Category(Kitchen).Uses(ItemUses.Pour, ItemUses.Sniff).Sounds("LiftGlass", "DropCeramic"),
        Item("cup").Category(Kitchen, Drink).Sounds("LiftGlass", "DropCeramic"),
        Item("fruit_bowl").Category(Kitchen).Holds(-42, 42, y: -18, Food).Sounds("LiftGlass", "DropCeramic"),
        Item("saucepan").Category(Kitchen).Holds(-18, 18, y: -32).Sounds("LiftMetal", "DropMetal"),
        Item("frying_pan").Category(Kitchen).Uses(ItemUses.Shake).Sounds("Sizzle", "DropMetal"),
        Item("wooden_spoon").Category(Kitchen).HeldAt(15).Uses(ItemUses.Flourish, ItemUses.Sing)
            .Sounds("LiftWood", "DropWood"),
    ];

    /// <summary>
    /// The vase lists Flower, so a new cut flower needs that category, as the tulip and the daisy
    /// have it. Naming drop sets that sound alone and leaves the lifting sound at its default.
    /// </summary>
    static IEnumerable<ItemKind> livingRoom =>
    [
        Item("potted_plant").Uses(ItemUses.SniffFlower).Sounds(drop: "DropCeramic"),
        Item("cactus").Sounds(drop: "DropCeramic"),
        Item("vase").Holds(-16, 16, y: -30, Flower).Sounds("LiftGlass", "DropCeramic"),
        Item("tulip").Category(Flower).HeldAt(12).Sounds("LiftSoft", "DropSoft"),
        Item("daisy").Category(Flower).HeldAt(12).Sounds("LiftSoft", "DropSoft"),
        Item("book").Category(Book).Sounds("PageTurn", "DropPaper"),
        Item("picture_book").Category(Book).Sounds("PageTurn", "DropPaper"),
        Item("cushion").Uses(ItemUses.Hug).Sounds("LiftSoft", "DropSoft"),
        Item("telephone").Uses(ItemUses.Call).Sounds("Phone", "DropPlastic"),
        Item("photo_frame").Uses(ItemUses.Hug).Sounds("LiftWood", "DropWood"),
        Item("guitar").Category(Instrument, Large).HeldAt(20).Uses(ItemUses.Strum).Sounds("Guitar", "DropWood"),
        Item("fish_bowl").Category(Animal).Sounds("Bubbles", "DropGlass"),
        Item("basket").Holds(-28, 28, y: -28).Sounds("LiftWood", "DropWood"),
        Item("yarn").Category(Toy).Sounds("LiftSoft", "DropSoft"),
        Item("cat").Category(Animal).Sounds("Meow", "DropSoft"),
    ];

    /// <summary>
    /// The toy box is Large but not a Toy, and its Holds lists no category. The beach ball is set
    /// up by Throwable and names no sounds here.
    /// </summary>
    static IEnumerable<ItemKind> toys =>
    [
        Item("teddy").Category(Toy).Sounds("Squeak", "DropSoft"),
        Item("bunny").Category(Toy).Sounds("LiftSoft", "DropSoft"),
        Item("toy_box").Category(Large).Holds(-56, 56, y: -74).Sounds("LiftWood", "DropHeavy"),
        Item("beach_ball").Category(Toy).Throwable(bounciness: 0.7f),
        Item("toy_car").Category(Toy).Sounds("Horn", "DropPlastic"),
        Item("robot").Category(Toy).Sounds("LiftMetal", "DropMetal"),
        Item("rocket").Category(Toy).Sounds("Whoosh", "DropPlastic"),
        Item("dinosaur").Category(Toy).Sounds("Squeak", "DropPlastic"),
        Item("block").Category(Toy).Sounds("LiftWood", "DropWood"),
        Item("drum").Category(Toy, Instrument).Uses(ItemUses.Shake, ItemUses.Sing).Sounds("Drum", "DropWood"),
        Item("alarm_clock").Uses(ItemUses.Shake).Sounds("Clock", "DropMetal"),
        Item("piggy_bank").Category(Treasure).Uses(ItemUses.Shake, ItemUses.Hug).Sounds("Coins", "DropCeramic"),
    ];

    /// <summary>
    /// The lifting sound comes first, so soap sets that one alone, while the toothbrush sets just
    /// the dropping one. The beaker lists Bathroom and Flower, which covers the toothbrush and
    /// would cover a daisy, but not the sock, which has no category.
    /// </summary>
    static IEnumerable<ItemKind> toiletries =>
    [
        Item("rubber_duck").Category(Bathroom, Toy).Sounds("Quack", "Squeak"),
        Item("toy_boat").Category(Bathroom, Toy).Sounds("LiftWood", "DropWood"),
        Item("toothbrush").Category(Bathroom).Uses(ItemUses.BrushTeeth).Sounds(drop: "DropPlastic"),
        Item("beaker").Category(Bathroom).Holds(-12, 12, y: -8, Bathroom, Flower).Sounds(drop: "DropPlastic"),
        Item("soap").Category(Bathroom).Uses(ItemUses.Wash, ItemUses.Sniff).Sounds("Bubbles"),
        Item("shampoo").Category(Bathroom).Uses(ItemUses.Wash, ItemUses.Pour).Sounds("Bubbles", "DropPlastic"),
        Item("towel").Category(Bathroom).Uses(ItemUses.Hug).Sounds("LiftSoft", "DropSoft"),
        Item("toilet_roll").Category(Bathroom).Sounds("LiftPaper", "DropSoft"),
        Item("hairbrush").Category(Bathroom).Uses(ItemUses.Sing, ItemUses.Flourish).Sounds(drop: "DropPlastic"),
        Item("hair_dryer").Category(Bathroom).Uses(ItemUses.Flourish).Sounds("Whoosh", "DropPlastic"),
        Item("sock").Uses(ItemUses.Sniff).Sounds("LiftSoft", "DropSoft"),
    ];
}
