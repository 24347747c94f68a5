namespace Tervanholt.Content;

/// <summary>
/// The bodies, from youngest to oldest: each is a scale, a face of its own and clothes to fall back on.
/// </summary>
public static class CharacterBodies
{
    public static readonly IReadOnlyList<CharacterBodyTemplate> All =
    [
        Body(0, "toddler", scaleX: 0.82f, scaleY: 0.78f, "outfits/duck_romper"),
        Body(1, "child", scaleX: 1, scaleY: 1, "outfits/star_jumper"),
        Body(2, "grown_up", scaleX: 1.1f, scaleY: 1.2f, "outfits/check_shirt"),
        Body(3, "elder", scaleX: 1.12f, scaleY: 1.12f, "outfits/cardigan"),
    ];

    static CharacterBodyTemplate Body(int order, string id, float scaleX, float scaleY, string outfitId) => new()
    {
        id = id,
        order = order,
        scaleX = scaleX,
        scaleY = scaleY,
        forcedCustomizations = Wearing(CharacterCategory.Face, $"faces/{id}"),
        defaultBodyCustomizations = Wearing(CharacterCategory.Clothing, outfitId),
    };

    static Dictionary<string, CustomizationSelection> Wearing(string categoryId, string partId) =>
        new() { [categoryId] = CustomizationHelper.NewSelection(categoryId, partId, CategoryDisplayType.Part) };
}
