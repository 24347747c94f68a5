/*
 * Fills a GameConfig with what the game knows about characters. AddTo is the way in: it puts the
 * static lists of parts, bodies and colours into tables keyed by id, then adds the categories and
 * groups that refer to those entries by id, and last the character templates and the friends'
 * looks. The small builders differ in the flags and links they give a category, and PartsOf fills
 * a category by matching each part's categoryId. Categories and Groups build new templates on each
 * call.
 */
using static Tervanholt.Content.CharacterCategory;

namespace Tervanholt.Content;

/// <summary>The characters' share of the built-in configuration.</summary>
public static class CharacterConfig
{
    /// <summary>The template of the characters that the player makes.</summary>
    public const string NewCharacterTemplateId = "player";

    /// <summary>The template of the characters that every player starts with.</summary>
    public const string FriendTemplateId = "friend";

    /// <summary>The template of the characters that live in the houses.</summary>
    public const string ResidentTemplateId = "resident";

    /// <summary>Above the tracks of seats, expressions, items and triggers, so that none of those undoes it.</summary>
    const int HairAdjustmentTrack = 7;

    /// <summary>How long a prize stays on the dressing room's page of things won lately: three days.</summary>
    const int NewClothingMinutes = 3 * 24 * 60;

    /// <summary>
    /// None of these looks names a body, so all three stay a child, and the second also keeps a new
    /// character's tousled hair and bright eyes. The ids are plain strings that are looked up only
    /// when AddCharacters calls ToCharacter, so a misspelt one throws a KeyNotFoundException there
    /// and not here.
    /// </summary>
    static readonly (string id, CharacterLook look)[] Friends =
    [
        ("amara", new("skin/amber", "hair/puffs", "dye/dark", "eyes/lashes", "mouths/happy", "outfits/sun_dress")),
        ("otto", new("skin/peach", "dye/ginger", "iris/green", "marks/freckles", "eyewear/round", "outfits/dungarees")),
        ("mei", new("hair/bob", "dye/black", "eyes/almond", "iris/dark", "mouths/grin", "outfits/raincoat")),
    ];

    public static void AddTo(GameConfig config)
    {
        // The lists are static and shared, so the config takes clones and the lists keep their own
        // objects. The folder in an id keeps the keys apart: eyes/button and noses/button can both
        // be added.
        foreach (var part in CharacterParts.All)
            config.characterParts.Add(part.id, part.CloneMessage() as CharacterPartTemplate);
        foreach (var body in CharacterBodies.All)
            config.characterBodyTemplates.Add(body.id, body.Clone());
        // The palettes end up in one table, so a colour id has to be unique across all of them,
        // not just within its own.
        foreach (var (id, hex) in CharacterPalette.All.SelectMany(palette => palette.colors))
            config.colors.Add(id, new ColorTemplate { id = id, colorHex = hex });
        foreach (var category in Categories())
            config.customizationCategories.Add(category.id, category);
        foreach (var group in Groups())
            config.customizationGroups.Add(group.id, group);
        AddCharacters(config);
        config.root.newClothingTimeM = NewClothingMinutes;
    }

    /// <summary>
    /// Searches a newly built list on each call. An id that no category has gives the enum's
    /// default value instead of an exception.
    /// </summary>
    public static CategoryDisplayType DisplayTypeOf(string categoryId) =>
        Categories().FirstOrDefault(category => category.id == categoryId)?.displayType ?? default;

    // A colour category is no child of the category it colours: choosing in a parent clears its children's choices.
    static IEnumerable<CustomizationCategoryTemplate> Categories() =>
    [
        new CustomizationCategoryTemplate
        {
            // These are body ids, not part ids as in the categories of parts.
            id = Body,
            displayType = CategoryDisplayType.Body,
            colorCategoryId = SkinColor,
            templateIds = [.. CharacterBodies.All.Select(body => body.id)],
        },
        // It lists no parts, so that the randomiser leaves the face to the body.
        new CustomizationCategoryTemplate { id = Face, displayType = CategoryDisplayType.Part },
        Feature(Hair, colorCategoryId: HairColor, adjustmentTrack: HairAdjustmentTrack),
        Feature(Eyes, colorCategoryId: EyeColor),
        Feature(Nose),
        Feature(Mouth),
        Feature(FacialHair, canBeCleared: true),
        Feature(Marks, canBeCleared: true),
        .. Wardrobe(Everyday, GrownUp, Play, Party),
        .. new[] { Hat, Eyewear, Masks, Ears, Tail }.Select(Accessory),
        .. CharacterPalette.All.Select(Colors),
    ];

    /// <summary>
    /// Face and the four kinds of outfit stand in no group; the kinds hang from Clothing as its
    /// children.
    /// </summary>
    static IEnumerable<CustomizationGroupTemplate> Groups() =>
    [
        Group(0, "body", Body, SkinColor, Marks),
        Group(1, "hair", Hair, HairColor, FacialHair),
        Group(2, "face", Eyes, EyeColor, Nose, Mouth),
        Group(3, "clothes", Clothing),
        Group(4, "extras", Hat, Eyewear, Masks, Ears, Tail),
    ];

    static void AddCharacters(GameConfig config)
    {
        config.root.defaultCharacterTemplateId = NewCharacterTemplateId;
        // An empty CharacterLook is a new character's, so the three templates start out alike.
        // ToSelections runs once for each, which gives every template a dictionary of its own.
        foreach (var id in new[] { NewCharacterTemplateId, FriendTemplateId, ResidentTemplateId })
            config.characters.Add(id, new() { id = id, defaultCustomizations = new CharacterLook().ToSelections() });
        // A friend's id is both the key and the character's id, so two friends with the same id
        // would make ToDictionary throw.
        config.root.inventoryConfig = new InventoryConfig
        {
            npcCharacterTemplateId = FriendTemplateId,
            defaultCharacters = Friends.ToDictionary(
                friend => friend.id, friend => friend.look.ToCharacter(friend.id, FriendTemplateId)),
        };
    }

    /// <summary>
    /// Clearing is off unless asked for, so facial hair and marks can be taken off but hair, eyes,
    /// nose and mouth can only be swapped. Hair alone passes a track; the rest keep -1.
    /// </summary>
    static CustomizationCategoryTemplate Feature(
        string id, string? colorCategoryId = null, int adjustmentTrack = -1, bool canBeCleared = false) => new()
        {
            id = id,
            displayType = CategoryDisplayType.Part,
            templateIds = PartsOf(id),
            colorCategoryId = colorCategoryId,
            adjustmentAnimationTrack = adjustmentTrack,
            canBeCleared = canBeCleared,
            canBeFolded = false,
        };

    /// <summary>
    /// Outfits carry their kind as categoryId, so PartsOf(Clothing) would find nothing. The parent
    /// is given all the kinds instead and lists all 33 outfits, while Clothing_Play lists its own
    /// 6.
    /// </summary>
    static IEnumerable<CustomizationCategoryTemplate> Wardrobe(params string[] kinds) =>
    [
        new CustomizationCategoryTemplate
        {
            id = Clothing,
            displayType = CategoryDisplayType.Part,
            childCategoryIds = [.. kinds],
            templateIds = PartsOf(kinds),
        },
        .. kinds.Select(kind => new CustomizationCategoryTemplate
        {
            id = kind,
            parentCategoryId = Clothing,
            displayType = CategoryDisplayType.Part,
            templateIds = PartsOf(kind),
        }),
    ];

    static CustomizationCategoryTemplate Accessory(string id) => new()
    {
        id = id,
        displayType = CategoryDisplayType.Accessory,
        templateIds = PartsOf(id),
        canBeCleared = true,
        canBeFolded = false,
    };

    static CustomizationCategoryTemplate Colors(CharacterPalette palette) => new()
    {
        id = palette.categoryId,
        displayType = CategoryDisplayType.Color,
        templateIds = [.. palette.colors.Select(color => color.id)],
        slotNames = [.. palette.slots.Select(slot => slot.name)],
    };

    /// <summary>
    /// The id also picks the background: "hair" gives picker_hair.
    /// </summary>
    static CustomizationGroupTemplate Group(int order, string id, params string[] categories) =>
        new() { id = id, order = order, categories = [.. categories], pickerBackgroundSprite = $"picker_{id}" };

    /// <summary>
    /// The result follows the order of CharacterParts.All, whatever the order of the ids, and
    /// includes prizes that are still locked.
    /// </summary>
    static List<string> PartsOf(params string[] categoryIds) =>
        [.. CharacterParts.All.Where(part => categoryIds.Contains(part.categoryId)).Select(part => part.id)];
}
