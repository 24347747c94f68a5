/*
 * Builds the one flat list of parts that the categories, the looks and the prizes are drawn from.
 * Parts and Outfits make the templates from names, and the small functions after them each change
 * one thing on a template and hand the same object back, so that they can be chained with Select.
 * Those functions widen the static type, but each object keeps its own class, which CharacterLook
 * relies on to recognise clothing.
 */
using static Tervanholt.Content.CharacterCategory;

namespace Tervanholt.Content;

/// <summary>
/// Every part that a character can have. A part's id is the name of its drawing in assets/art/character, and of the
/// skin that is made from that drawing.
/// </summary>
public static class CharacterParts
{
    /// <summary>The sprite sheet with the pictures of folded outfits.</summary>
    public const string OutfitSheet = $"{CharacterSkeleton.ArtFolder}/outfits";

    /// <summary>
    /// Parts yields its templates lazily and would make new ones on a second pass; collecting them
    /// here runs each chain once, so there is a single object per id. A category spread over
    /// several lines, such as Hat, keeps the order of those lines.
    /// </summary>
    public static readonly IReadOnlyList<CharacterPartTemplate> All =
    [
        .. Parts<CharacterBaseTemplate>(Face, "faces", "toddler", "child", "grown_up", "elder").Select(Tinted),
        .. Parts<CharacterSkinTemplate>(Marks, "marks", "freckles", "patches", "plaster", "rainbow", "whiskers"),
        .. Parts<CharacterHairTemplate>(Hair, "hair",
            "tousled", "puffs", "bob", "afro", "pigtails", "spiky", "long", "locs", "ponytail", "crop", "braids",
            "side_part", "ringlets", "bun", "wisp", "balding").Select(Tinted).Select(FlattenedByHats),
        .. Parts<CharacterFacialHairTemplate>(FacialHair, "facial_hair", "moustache", "goatee", "full").Select(Tinted),
        .. Parts<CharacterEyeTemplate>(Eyes, "eyes",
            "bright", "lashes", "button", "round", "almond", "sparkly", "bold", "smiling", "elegant", "sleepy")
            .Select(Tinted),
        .. Parts<CharacterNoseTemplate>(Nose, "noses", "button", "round", "snub", "broad", "pointed", "rosy"),
        .. Parts<CharacterMouthTemplate>(Mouth, "mouths",
            "smile", "happy", "grin", "gappy", "bunny", "cheeky", "kitten", "tiny", "smirk", "lipstick"),

        .. Outfits(Everyday,
            "star_jumper", "sun_dress", "dungarees", "hoodie", "flower_skirt", "sailor_top", "kurta", "duck_romper",
            "raincoat", "snow_coat"),
        .. Outfits(GrownUp, "check_shirt", "wrap_dress", "cardigan", "smart_suit", "baker", "doctor", "gardener"),
        .. Outfits(Play, "footballer", "goalkeeper", "ballet", "swim_ring", "pyjamas", "nightie"),
        .. Outfits(Party, "disco_suit", "disco_dress", "roller_disco"),
        .. Outfits(Party, "astronaut", "dinosaur", "princess", "pirate", "superhero", "bumblebee", "wizard")
            .Select(Prize),

        .. Parts<CharacterHatTemplate>(Hat, "hats",
            "cap", "bobble", "sun_hat", "beret", "helmet", "chef", "party", "nightcap", "flower_crown"),
        .. Parts<CharacterHatTemplate>(Hat, "hats", "headscarf").Select(Hiding(Hair)),
        .. Parts<CharacterHatTemplate>(Hat, "hats", "crown", "pirate", "wizard").Select(Prize),
        .. Parts<CharacterEyeWearTemplate>(Eyewear, "eyewear", "round", "square", "cat_eye", "sunglasses", "stars"),
        .. Parts<CharacterMaskTemplate>(Masks, "masks", "fox", "butterfly").Select(Hiding(Eyewear)),
        .. Parts<CharacterMaskTemplate>(Masks, "masks", "hero").Select(Hiding(Eyewear)).Select(Prize),
        .. Parts<CharacterEarTemplate>(Ears, "ears", "cat", "bunny", "bear", "antennae"),
        .. Parts<CharacterTailTemplate>(Tail, "tails", "cat", "fox"),
        .. Parts<CharacterTailTemplate>(Tail, "tails", "dragon").Select(Prize),
    ];

    /// <summary>The parts that are locked until they are won on the wheel.</summary>
    public static IEnumerable<CharacterPartTemplate> prizes => All.Where(part => !part.defaultUnlock);

    /// <summary>
    /// The folder keeps equal names apart: "pirate" is both outfits/pirate and hats/pirate. Parts
    /// start unlocked, so Prize has to come after this in a chain.
    /// </summary>
    static IEnumerable<T> Parts<T>(string categoryId, string folder, params string[] names)
        where T : CharacterPartTemplate, new() => names.Select(name => new T
        {
            id = $"{folder}/{name}",
            skinPath = $"{folder}/{name}",
            categoryId = categoryId,
            defaultUnlock = true,
        });

    /// <summary>
    /// Zip pairs each bare name with the template made from it, because the id already has the
    /// folder in front.
    /// </summary>
    static IEnumerable<CharacterPartTemplate> Outfits(string categoryId, params string[] names) =>
        names.Zip(Parts<CharacterClothingTemplate>(categoryId, "outfits", names), (name, outfit) =>
        {
            outfit.foldedSpritesheetName = OutfitSheet;
            // The sheet already names the folder, so "cardigan" is used here without outfits/ and
            // is followed by the separator and the folded part's name.
            outfit.foldedSpriteName = $"{name}{Sprite.PartSeparator}{CharacterSkeleton.FoldedPart}";
            return outfit;
        });

    /// <summary>
    /// Only marks the part as one that takes colour. Which slots are tinted is set by the
    /// CharacterPalette; marks, noses and mouths are left out and keep the colours they are drawn
    /// in.
    /// </summary>
    static CharacterPartTemplate Tinted(CharacterPartTemplate part)
    {
        part.supportColor = true;
        return part;
    }

    /// <summary>
    /// This flag is all that makes a part a prize: the prizes property filters on it.
    /// </summary>
    static CharacterPartTemplate Prize(CharacterPartTemplate part)
    {
        part.defaultUnlock = false;
        return part;
    }

    /// <summary>
    /// Names the animation and the condition, a chosen hat. The track it plays on comes from the
    /// Hair category in CharacterConfig.
    /// </summary>
    static CharacterPartTemplate FlattenedByHats(CharacterPartTemplate hair)
    {
        var flatten = CharacterAnimations.HairUnderHat.name;
        hair.adjustAnimationInfos.Add(new AdjustAnimationInfo { animationName = flatten, requiredCategories = [Hat] });
        return hair;
    }

    /// <summary>
    /// Returns a function so that the category can be fixed before Select passes in the parts. A
    /// headscarf hides the hair altogether, where other hats only flatten it.
    /// </summary>
    static Func<CharacterPartTemplate, CharacterPartTemplate> Hiding(string categoryId) => part =>
    {
        part.hideCategories.Add(categoryId);
        return part;
    };
}
