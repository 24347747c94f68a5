/*
 * Describes a page that has no category and no retriever, so it gets no background of its own and
 * its parts come from customParts.
 */
namespace Tervanholt.Gameplay;

/// <summary>A page of hand-picked parts from any category.</summary>
public sealed class CustomAccessoryCustomizationPage(
    IConfigHandler configHandler, SpritesheetPool pool, CustomAccessoryCustomizationPicker picker)
    : CustomizationPage(configHandler, pool, CategoryDisplayType.Accessory, category: null, picker, allowedIds: [])
{
    public List<(string categoryId, string partId)> customParts { get; init; } = [];

    protected override CharacterPartTemplateRetriever? MakeItemPicker(
        IConfigHandler configHandler, List<string> allowedIds) => null;
}
