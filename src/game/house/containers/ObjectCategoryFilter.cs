namespace Tervanholt.Gameplay;

/// <summary>A list of the configuration's object categories, by id.</summary>
[Authored]
public sealed class ObjectCategoryList
{
    public List<int> categories = [];
}

/// <summary>Chooses items by their categories. A new filter lets everything pass.</summary>
[Authored]
public sealed class ObjectCategoryFilter
{
    public enum Mode
    {
        None,
        Include,
        Exclude,
    }

    public Mode mode = Mode.Exclude;
    public ObjectCategoryList categoryList = new();

    public List<int> GetCategories() => categoryList.categories;

    public bool IsCategoryIncluded(int categoryId) =>
        mode == Mode.None || GetCategories().Contains(categoryId) == (mode == Mode.Include);

    /// <summary>An item without categories passes every filter but an including one.</summary>
    public bool IsCategoryIncluded(IEnumerable<int> categoryIds) => mode switch
    {
        Mode.None => true,
        Mode.Include => categoryIds.Any(GetCategories().Contains),
        Mode.Exclude => !categoryIds.Any(GetCategories().Contains),
        _ => throw new NotSupportedException($"Filter mode {mode} has not been implemented."),
    };
}
