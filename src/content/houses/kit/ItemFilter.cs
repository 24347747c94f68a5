/*
 * Builds category filters through Of, which casts each category to its int, the same number that
 * ItemKind.CreateRecord writes into a record; Only(Food, Drink) therefore includes 4 and 5.
 */
namespace Tervanholt.Content;

/// <summary>Filters over item categories.</summary>
public static class ItemFilter
{
    public static ObjectCategoryFilter Only(params ItemCategory[] categories) =>
        Of(ObjectCategoryFilter.Mode.Include, categories);

    public static ObjectCategoryFilter AllBut(params ItemCategory[] categories) =>
        Of(ObjectCategoryFilter.Mode.Exclude, categories);

    static ObjectCategoryFilter Of(ObjectCategoryFilter.Mode mode, ItemCategory[] categories) =>
        new() { mode = mode, categoryList = { categories = [.. categories.Select(category => (int)category)] } };
}
