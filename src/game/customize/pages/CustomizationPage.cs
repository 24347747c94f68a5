/*
 * Gathers at construction what one page needs: its kind, category, picker, background and a
 * retriever already filled with template ids. The display type chooses the retriever, and a
 * subclass can override MakeItemPicker to go without one. The properties have no setters, so a
 * different page means a new object.
 */
namespace Tervanholt.Gameplay;

/// <summary>One page of the customise dialog: what it offers, the picker that shows it and the board behind.</summary>
public class CustomizationPage
{
    public const string BackgroundSheet = "CustomizationUI";

    public CustomizationPage(
        IConfigHandler configHandler, SpritesheetPool pool, CategoryDisplayType type, string? category,
        CustomizationItemPicker? picker, List<string> allowedIds)
    {
        (displayType, categoryId, itemPicker) = (type, category, picker);
        backgroundSprite = FindBackground(configHandler.RequireConfig(), pool);
        // This virtual call reads displayType and categoryId, so both are set first. An override
        // runs before a subclass's init properties receive the caller's values.
        retriever = MakeItemPicker(configHandler, allowedIds);
    }

    public CategoryDisplayType displayType { get; }
    public string? categoryId { get; }
    public CustomizationItemPicker? itemPicker { get; }
    public CharacterPartTemplateRetriever? retriever { get; }
    public Sprite? backgroundSprite { get; }

    protected virtual CharacterPartTemplateRetriever? MakeItemPicker(
        IConfigHandler configHandler, List<string> allowedIds)
    {
        CharacterPartTemplateRetriever made = displayType switch
        {
            CategoryDisplayType.Part or CategoryDisplayType.Accessory => new PartTemplateRetriever(),
            CategoryDisplayType.Color => new ColourTemplateRetriever(),
            CategoryDisplayType.Body => new BodyTemplateRetriever(),
            _ => throw new InvalidOperationException(
                $"Invalid customisation page display type '{displayType}' for category '{categoryId}'"),
        };
        made.Init(configHandler, categoryId, allowedIds);
        return made;
    }

    Sprite? FindBackground(GameConfig config, SpritesheetPool pool)
    {
        // Takes the first group that holds the category. A page without a category matches no
        // group and gets no background.
        var owner = config.customizationGroups.Values.FirstOrDefault(
            group => categoryId is not null && CustomizationHelper.FindCategory(config, group, categoryId) is not null);
        if (owner?.pickerBackgroundSprite is not { } spriteName)
            return null;

        // The sheet is loaded before a sprite is asked of it.
        pool.LoadSpritesheet(BackgroundSheet);
        return pool.GetSprite(BackgroundSheet, spriteName);
    }
}
