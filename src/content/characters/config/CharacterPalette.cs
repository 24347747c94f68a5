/*
 * Defines the skin, hair and eye colours and ties each set to the slots it tints. CharacterConfig
 * makes colour templates and categories from the palettes, while CharacterLook finds the palette
 * of a colour by its id and gives a new character colors[0]. Moving another colour to the front
 * therefore changes the default look.
 */
namespace Tervanholt.Content;

/// <summary>
/// One colour category: the colours it offers and the slots they tint. The first colour is the default.
/// </summary>
public sealed record CharacterPalette(string categoryId, string[] tintedParts, params (string id, string hex)[] colors)
{
    /// <summary>
    /// Hair colour covers the beard slot too; the facial hair category names no colour category of
    /// its own.
    /// </summary>
    public static readonly CharacterPalette[] All =
    [
        new(CharacterCategory.SkinColor, ["head", "arm", "forearm", "leg"],
            ("skin/honey", "#ecb88c"), ("skin/ivory", "#ffe3cf"), ("skin/peach", "#f8cfae"), ("skin/sand", "#d9a070"),
            ("skin/caramel", "#c68656"), ("skin/amber", "#b2724a"), ("skin/umber", "#9a6341"),
            ("skin/deep", "#825238")),
        new(CharacterCategory.HairColor, ["hair_back", "hair_volume", "hair_front", "beard"],
            ("dye/brown", "#8a5a3b"), ("dye/dark", "#5b3a3a"), ("dye/black", "#4a4058"), ("dye/auburn", "#b5502f"),
            ("dye/ginger", "#e8843f"), ("dye/blond", "#f4cd6b"), ("dye/silver", "#d9d6de"), ("dye/pink", "#f490b4"),
            ("dye/violet", "#9b84d1"), ("dye/teal", "#5cc2c4")),
        new(CharacterCategory.EyeColor, ["iris"],
            ("iris/brown", "#9c6238"), ("iris/dark", "#64443f"), ("iris/hazel", "#c09a45"), ("iris/green", "#5fb56a"),
            ("iris/blue", "#5aa9e6"), ("iris/grey", "#9aa7bd")),
    ];

    public IEnumerable<SlotData> slots => RigSlots.Of(tintedParts);
    public Color defaultColor => Color.Parse(colors[0].hex);
}
