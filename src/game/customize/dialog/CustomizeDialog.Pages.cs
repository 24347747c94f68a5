namespace Tervanholt.Gameplay;

// The pages: one for each category that has a button, and one of the clothes that were won lately.
public sealed partial class CustomizeDialog
{
    public const string RecentPageId = "recent";

    /// <summary>The pages that are not categories.</summary>
    public static readonly IReadOnlyList<string> CustomPageIds = [RecentPageId];

    /// <summary>
    /// Within the frames for which a picture left undrawn is kept, counted as the pictures count them, so that the
    /// boards made ahead stay ready while the player lingers on one page, at any frame rate.
    /// </summary>
    const int FramesBetweenBoardPreparations = SpriteLibrary.FramesKeptOverBudget - FramesToSpare;

    // So that a board is prepared again well before it could be among the pictures freed for room.
    const int FramesToSpare = 20;

    readonly Dictionary<string, CustomizationPage> customizationPages = [];
    CustomizationItemPicker? currentlyOpenPicker;
    long boardsPreparedAt = -FramesBetweenBoardPreparations;

    /// <summary>The id of the open page.</summary>
    public string currentlySelectedOption { get; private set; } = " ";

    /// <summary>
    /// Closes the open page first, also when it is the same one. False when the page did not open: an unknown id
    /// changes nothing, and a page that cannot open is logged and leaves the open one as it was.
    /// </summary>
    public bool OpenCustomizationPage(string pageId)
    {
        if (!customizationPages.TryGetValue(pageId, out var page))
            return false;
        if (page.itemPicker.OrNull() is not { } picker)
        {
            Log.Error($"Page '{pageId}' has missing item picker");
            return false;
        }

        CloseOpenPage();
        picker.Init(page.backgroundSprite, page.retriever?.templateIds ?? [], page.categoryId, FindChoice(pageId));
        if (page is CustomAccessoryCustomizationPage custom)
            customAccessoryPicker.ShowCustomParts(custom.customParts);

        picker.OnItemSelected += UpdateNewItemNotifications;
        (currentlyOpenPicker, currentlySelectedOption) = (picker, pageId);
        return true;
    }

    // Every page's board is drawn on other cores at the size the open one is shown at, once that is known, so that
    // turning to a page does not spend its first frame drawing a picture as large as the board.
    protected override void Update()
    {
        if (Time.frameCount - boardsPreparedAt < FramesBetweenBoardPreparations
            || currentlyOpenPicker?.backgroundImage.sprite is not { isLoaded: true } shown)
            return;

        boardsPreparedAt = Time.frameCount;
        foreach (var page in customizationPages.Values)
            page.backgroundSprite?.PrepareLike(shown);
    }

    public void UpdateNewItemNotifications(CustomizeView view) => navBar.UpdateNewItemNotifications(uiContext.playerTO);

    public CustomizationItemPicker GetPickerBasedOnDisplayType(CategoryDisplayType type) => type switch
    {
        CategoryDisplayType.Color => colourPicker,
        CategoryDisplayType.Accessory => accessoryPicker,
        CategoryDisplayType.Body => bodyPicker,
        _ => partPicker,
    };

    public CustomizationPage CreateNewPage(
        CategoryDisplayType type, string categoryId, CustomizationItemPicker picker, List<string> allowedIds)
    {
        picker.InitDependencies(playerCustomizer, uiContext.configHandler, uiContext.playerTO);
        return new(uiContext.configHandler, Game.instance.spritesheetPool, type, categoryId, picker, allowedIds);
    }

    void BuildPages()
    {
        customizationPages.Clear();
        foreach (var button in navBar.buttons)
        {
            if (CustomizationHelper.FindCategory(config, button.customizationCategoryId) is { } category
                && !customizationPages.ContainsKey(category.id))
                AddCategoryPage(button, category);
        }

        AddRecentPage();
    }

    void AddCategoryPage(CustomizationNavBarButton button, CustomizationCategoryTemplate category)
    {
        var type = button.customizationCategoryDisplayType;
        // Colours are never locked. Filtering them as parts would leave none, and so offer every category's palette.
        var allowedIds = type == CategoryDisplayType.Color
            ? category.templateIds
            : CharacterHelper.FilterUnlockedCharacterParts(category.templateIds, config, uiContext.playerTO);
        customizationPages[category.id] =
            CreateNewPage(type, category.id, GetPickerBasedOnDisplayType(type), allowedIds);
        button.SetTemplatesIds(allowedIds);
    }

    void AddRecentPage()
    {
        var earliest = uiContext.clockTime.GetCurrentTimeLongMs()
            - config.root.newClothingTimeM * TimeSpan.MillisecondsPerMinute;
        var parts = profile.unlockedCharacterParts.Values
            .Where(record => record.unlocked && record.unlockTime >= earliest)
            .Select(record => config.GetCharacterPartTemplate(record.id))
            .OfType<CharacterPartTemplate>()
            .ToList();

        customAccessoryPicker.InitDependencies(playerCustomizer, uiContext.configHandler, uiContext.playerTO);
        customizationPages[RecentPageId] = new CustomAccessoryCustomizationPage(
            uiContext.configHandler, Game.instance.spritesheetPool, customAccessoryPicker)
        {
            customParts = parts.ConvertAll(part => (part.categoryId, part.id)),
        };
        navBar.GetNavBarButton(RecentPageId)?.SetTemplatesIds(parts.ConvertAll(part => part.id));
    }

    // A picker stores a choice under the page's own category, and a freshly built look has it under the parent.
    string FindChoice(string pageId)
    {
        var look = playerCustomizer.characterCachedData;
        var choice = CustomizationHelper.GetCategoryValueFromId(look, pageId);
        if (choice.Length > 0 || CustomizationHelper.FindCategory(config, pageId) is not { } category)
            return choice;

        var parent = CustomizationHelper.FindParentOfSameType(config, category.parentCategoryId, category.displayType);
        return parent is null ? choice : CustomizationHelper.GetCategoryValueFromId(look, parent.id);
    }

    void CloseOpenPage()
    {
        currentlyOpenPicker?.OnItemSelected -= UpdateNewItemNotifications;
        currentlyOpenPicker?.ClosePage();
        currentlyOpenPicker = null;
    }
}
