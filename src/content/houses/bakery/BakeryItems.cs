/*
 * Lists the kinds of items that the bakery adds to the game. Houses joins them with the lists of
 * the other houses, registers their templates and writes their records. Ids have to be unique
 * across all houses, because Houses puts them into a dictionary that throws on a duplicate.
 */
using static Tervanholt.Content.HouseKit;
using static Tervanholt.Content.ItemCategory;

namespace Tervanholt.Content;

/// <summary>What the bakery sells, and what it bakes with.</summary>
public static class BakeryItems
{
    public static IEnumerable<ItemKind> all => [.. cakes, .. treats, .. ingredients, .. kitchenware, .. toys];

    /// <summary>
    /// Taken from the robot's own list, so a new sponge or topping there brings its item kinds
    /// along. These cakes must not be repeated among the treats.
    /// </summary>
    static IEnumerable<ItemKind> cakes => CakeRobot.cakes.Select(Snack);

    static IEnumerable<ItemKind> treats =>
    [
        Snack("pink_doughnut"), Snack("bear_doughnut"), Snack("star_doughnut"), Snack("croissant"), Snack("baguette"),
        Snack("pretzel"), Snack("cinnamon_bun"), Snack("cupcake"), Snack("macaron"), Snack("gingerbread"),
        Snack("cake_slice"), Snack("eclair"), Snack("fruit_tart"), Snack("strawberry"), Snack("lemon"),
        Snack("pineapple"),
        Item("cocoa").Category(Drink).Sounds("LiftGlass", "DropCeramic"),
    ];

    /// <summary>
    /// The category decides more than sorting: the bakery's bin takes only Food, Cup and PiePlate,
    /// so it leaves these Kitchen items alone.
    /// </summary>
    static IEnumerable<ItemKind> ingredients =>
    [
        Item("flour_sack").Category(Kitchen).Uses(ItemUses.Pour).Sounds("LiftPaper", "Poof"),
        Item("butter").Category(Kitchen).Sounds(drop: "DropCeramic"),
        Item("honey_pot").Category(Kitchen).Uses(ItemUses.Sniff, ItemUses.Pour).Sounds("LiftGlass", "DropCeramic"),
        Item("egg_box").Category(Kitchen).Sounds("LiftPaper", "DropPaper"),
    ];

    /// <summary>
    /// The bowl names no category for what it holds, while the cake stand is limited to Food.
    /// </summary>
    static IEnumerable<ItemKind> kitchenware =>
    [
        Item("rolling_pin").Category(Kitchen).Uses(ItemUses.Flourish).Sounds("LiftWood", "DropWood"),
        Item("whisk").Category(Kitchen).Uses(ItemUses.Shake).Sounds("LiftMetal", "DropMetal"),
        Item("oven_glove").Category(Kitchen).Sounds("LiftSoft", "DropSoft"),
        Item("mixing_bowl").Category(Kitchen).Holds(-28, 28, y: -36).Sounds("LiftGlass", "DropCeramic"),
        Item("cake_stand").Category(Kitchen).Holds(-30, 30, y: -56, Food).Sounds("LiftGlass", "DropCeramic"),
        Item("menu").Category(Book).Sounds("PageTurn", "DropPaper"),
        Item("mouse").Category(Animal).Sounds("Squeak", "DropSoft"),
    ];

    /// <summary>
    /// The methods passed to With add the behaviour. The ids of the plate and the pie are constants
    /// of Piping, and Bakery uses the same one to lay the plate on the work table.
    /// </summary>
    static IEnumerable<ItemKind> toys =>
    [
        Item("juice_cup").Category(Cup).Uses(ItemUses.Drink).With(JuiceBar.Cup).Sounds("LiftGlass", "DropGlass"),
        Item("soda_flask").Category(Kitchen).Uses(ItemUses.Shake).With(JuiceBar.Flask).Sounds("LiftGlass", "DropGlass"),
        Item("piping_bag").Category(Kitchen).Uses(ItemUses.Pour).With(Piping.Bag).Sounds("LiftSoft", "DropSoft"),
        Item(Piping.EmptyPlate).Category(PiePlate).With(Piping.Plate).Sounds("LiftMetal", "DropMetal"),
        Item(Piping.FullPie).Category(Food, Pie).Sounds("LiftSoft", "DropFood"),
    ];
}
