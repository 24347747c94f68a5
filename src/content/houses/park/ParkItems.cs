/*
 * Defines the kinds of item that belong to the park, each as an id with its categories, uses,
 * sounds and any special fitting. The lists are grouped by theme and joined in all, together with
 * the painting tools. Houses refer to a kind only by its id, in Put and Holding, so renaming one
 * here means changing those strings too.
 */
using static Tervanholt.Content.HouseKit;
using static Tervanholt.Content.ItemCategory;

namespace Tervanholt.Content;

/// <summary>The park's balls and outdoor toys, its picnic, its gardening things and its animals.</summary>
public static class ParkItems
{
    /// <summary>
    /// A new item needs only a place in one of the lists, but a new list must also be spread here
    /// to be included.
    /// </summary>
    public static IEnumerable<ItemKind> all => [.. sportsGear, .. toys, .. picnic, .. garden, .. Painting.tools];

    /// <summary>
    /// The football is the least bouncy, at 0.45 against 0.65 and 0.7, and Sports.Football slows
    /// its roll as well; that fitting needs the RigidBody on the ball's root. Where only drop is
    /// named, the lift sound keeps its default.
    /// </summary>
    static IEnumerable<ItemKind> sportsGear =>
    [
        Item("football").Category(Toy).Throwable(bounciness: 0.45f).With(Sports.Football),
        Item("basketball").Category(Toy).Throwable(bounciness: 0.65f),
        Item("tennis_ball").Category(Toy).Throwable(bounciness: 0.7f),
        Item("racket").HeldAt(20).Uses(ItemUses.Flourish).Sounds("Whoosh", "DropPlastic"),
        Item("whistle").Uses(ItemUses.Shake).Sounds("Whistle", "DropPlastic"),
        Item("cone").Sounds(drop: "DropPlastic"),
        Item("medal").Category(Treasure).Sounds("TaDa", "DropMetal"),
        Item("water_bottle").Category(Drink).Sounds(drop: "DropPlastic"),
    ];

    static IEnumerable<ItemKind> toys =>
    [
        Item("skateboard").Category(Toy).Sounds("LiftWood", "DropWood"),
        Item("flying_disc").Category(Toy).Sounds("Whoosh", "DropPlastic"),
        Item("balloon").Category(Toy, Large).Sounds("Squeak", "DropSoft"),
        Item("pinwheel").Category(Toy).Sounds("Spinner", "DropPaper"),
        Item("spade").Category(Toy).Sounds(drop: "DropPlastic"),
        Item("sandcastle").Sounds("LiftSoft", "DropSoft"),
        Item("toy_truck").Category(Toy).Sounds("Horn", "DropPlastic"),
        Item("palette").Uses(ItemUses.Flourish).Sounds("LiftWood", "DropWood"),
    ];

    /// <summary>
    /// The hamper is itself a container, 72 pixels wide inside; the park sets it out with an apple
    /// and a juice box.
    /// </summary>
    static IEnumerable<ItemKind> picnic =>
    [
        Item("picnic_hamper").Holds(-36, 36, y: -36).Sounds("LiftWood", "DropWood"),
        Snack("sandwich"),
        Snack("hot_dog"),
        Item("popcorn").Category(Food).Sounds("Rattle", "DropPaper"),
        Item("candy_floss").Category(Food).Sounds("LiftSoft", "DropSoft"),
        Item("bone").With(Gardening.Treat).Sounds("LiftWood", "DropWood"),
    ];

    /// <summary>
    /// The watering can and the puppy get their special behaviour from Gardening, which also fits
    /// the flower bed.
    /// </summary>
    static IEnumerable<ItemKind> garden =>
    [
        Item("watering_can").Uses(ItemUses.Pour).With(Gardening.WateringCan).Sounds("LiftMetal", "DropMetal"),
        Item("trowel").Uses(ItemUses.Flourish).Sounds("LiftMetal", "DropMetal"),
        Item("seed_packet").Uses(ItemUses.Shake).Sounds("Rattle", "DropPaper"),
        Item("gnome").Category(Toy).Sounds("Giggle2", "DropCeramic"),
        Item("puppy").Category(Animal).With(Gardening.Pet).Sounds("Woof", "DropSoft"),
        Item("duckling").Category(Animal).Sounds("Quack", "DropSoft"),
        Item("frog").Category(Animal).Sounds("Frog", "DropSoft"),
        Item("hedgehog").Category(Animal).Sounds("Squeak", "DropSoft"),
        Item("ladybird").Category(Animal).Sounds("LiftSoft", "DropSoft"),
        Item("butterfly").Category(Animal).Sounds("Sparkle", "DropSoft"),
    ];
}
