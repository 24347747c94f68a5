/*
 * Defines the acts that held items offer, each tying an animation to a named cue and, for some, a
 * rising effect or an explicit icon. ByCategory then gathers some of them into fallback sets for
 * items without uses of their own. Static fields initialise in textual order, so ByCategory has to
 * stay below the acts it reads, or its sets would be built from unset fields.
 */
using static Tervanholt.Content.CharacterActs;

namespace Tervanholt.Content;

/// <summary>What characters can do with a thing that they hold.</summary>
public static class ItemUses
{
    public static readonly CharacterAnimationInfo Drink = Act(CharacterAnimations.Drink, "Drink");
    public static readonly CharacterAnimationInfo Eat = Act(CharacterAnimations.Eat, "Eat");
    public static readonly CharacterAnimationInfo Sniff = Act(CharacterAnimations.Sniff, "Yum");
    public static readonly CharacterAnimationInfo Pour = Act(CharacterAnimations.Pour, "Pour");
    public static readonly CharacterAnimationInfo Shake = Act(CharacterAnimations.Shake, "Rattle");
    public static readonly CharacterAnimationInfo Read = Act(CharacterAnimations.Read, "PageTurn");
    public static readonly CharacterAnimationInfo Call = Act(CharacterAnimations.Call, "Hello");
    public static readonly CharacterAnimationInfo Flourish = Act(CharacterAnimations.Flourish, "Swish");

    public static readonly CharacterAnimationInfo SniffFlower =
        Act(CharacterAnimations.SniffFlower, "Happy", icon: "sniff");

    /// <summary>
    /// Not in any ByCategory set: an instrument falls back to Sing and Shake, so strumming has to
    /// be named by the item itself. The same goes for Call, BrushTeeth and Wash.
    /// </summary>
    public static readonly CharacterAnimationInfo Strum =
        Act(CharacterAnimations.Strum, "Guitar", CharacterEffects.Rising("note", 2), icon: "sing");

    /// <summary>
    /// Shared by the fallback sets of Toy, Treasure and Animal, so a change here shows in all
    /// three.
    /// </summary>
    public static readonly CharacterAnimationInfo Hug =
        Act(CharacterAnimations.Hug, "Love", CharacterEffects.Rising("heart", 1.5f));

    public static readonly CharacterAnimationInfo BrushTeeth =
        Act(CharacterAnimations.BrushTeeth, "Brush", CharacterEffects.Rising("bubble"));

    public static readonly CharacterAnimationInfo Wash =
        Act(CharacterAnimations.Scrub, "Bubbles", CharacterEffects.Rising("bubble", 5));

    public static readonly CharacterAnimationInfo Sing =
        Act(CharacterAnimations.Sing, "Sing", CharacterEffects.Rising("note", 2));

    /// <summary>For an item that names no uses; the first of its categories that is here counts.</summary>
    internal static readonly Dictionary<ItemCategory, CharacterAnimationSet> ByCategory = new()
    {
        [ItemCategory.Food] = new(Eat, Sniff),
        [ItemCategory.Drink] = new(Drink, Pour),
        [ItemCategory.Toy] = new(Hug, Shake, Flourish),
        [ItemCategory.Book] = new(Read),
        [ItemCategory.Flower] = new(SniffFlower, Flourish),
        [ItemCategory.Instrument] = new(Sing, Shake),
        [ItemCategory.Treasure] = new(Flourish, Hug),
        [ItemCategory.Animal] = new(Hug),
    };

    /// <summary>
    /// The enum member's name becomes part of the address: Food gives "ItemUses/Categories/Food".
    /// Renaming a member therefore moves its address.
    /// </summary>
    internal static string AddressOf(ItemCategory category) => $"ItemUses/Categories/{category}";
}
