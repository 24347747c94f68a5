namespace tervanholt.gameconfig.character;

/// <summary>One category of the customisation tree.</summary>
public sealed partial class CustomizationCategoryTemplate
{
    /// <summary>Whether the category names a parent; an empty id counts as one.</summary>
    public bool IsChild() => parentCategoryId is not null;
}
