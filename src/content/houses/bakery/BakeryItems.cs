using static Tervanholt.Content.HouseKit;
using static Tervanholt.Content.ItemCategory;

namespace Tervanholt.Content;

/// <summary>What the bakery sells, and what it bakes with.</summary>
public static class BakeryItems
{
    public static IEnumerable<ItemKind> all => [.. toys];

    static IEnumerable<ItemKind> toys =>
    [
        Item("juice_cup").Category(Cup).With(JuiceBar.Cup).Sounds("LiftGlass", "DropGlass"),
        Item("soda_flask").Category(Kitchen).With(JuiceBar.Flask).Sounds("LiftGlass", "DropGlass"),
        Item("piping_bag").Category(Kitchen).With(Piping.Bag).Sounds("LiftSoft", "DropSoft"),
        Item("pie_plate").Category(PiePlate).With(Piping.Plate).Sounds("LiftMetal", "DropMetal"),
        Item(Piping.FullPie).Category(Food, Pie).Sounds("LiftSoft", "DropFood"),
    ];
}
