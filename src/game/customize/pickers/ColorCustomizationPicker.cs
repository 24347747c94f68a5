/*
 * Keeps the open page's tiles by colour id, so that a tap, the dice and the opening selection all
 * pass through NewColourSelected. That moves the pick and calls ApplyColor, which updates the
 * slider, the character and the nav bar together. Moving the slider changes only the character.
 * ClosePage stores the result and forgets the tiles, so it must run before another page opens.
 */
namespace Tervanholt.Gameplay;

/// <summary>Picks a colour. A pick shows at once, and is stored with the slider's value when the page closes.</summary>
public sealed class ColorCustomizationPicker : CustomizationItemPicker
{
    public const float MiddleBrightness = 0.5f;

    public ColorPickerSlider? colorPicker;
    public CanvasGroup canvasGroup = null!;
    public CustomizationNavBar? navBar;

    readonly Dictionary<string, ColorView> colours = [];

    /// <summary>False until the first page has opened, whose own colour is only marked and not applied.</summary>
    bool acceptColorChanges;

    public override void Init(Sprite? background, List<string> templateIds, string? category, string selectedId)
    {
        // Set before the base call, which reads it to decide whether the slider's panel is shown.
        needColourPicker = true;
        base.Init(background, templateIds, category, selectedId);
    }

    public override void ClosePage()
    {
        // Without a slider the middle value, 0.5, is stored. The pick must be read before the base
        // call clears it.
        var brightness = colorPicker?.colorSlider.value ?? MiddleBrightness;
        if (currentlyPickedItem is { } picked)
            customizer.SaveColorSetting(picked.categoryId, picked.templateId, brightness);
        base.ClosePage();
        colours.Clear();
    }

    public override void ClearItemSelection() => throw new InvalidOperationException("Color cannot be cleared");

    public void NewColourSelected(string colorId)
    {
        // A colour with no tile on the open page, or one already picked, changes nothing.
        if (colours.TryGetValue(colorId, out var view) && TryPick(view) && acceptColorChanges)
            ApplyColor(view.categoryId, view.baseColor);
    }

    public void ForceNewColour(string colorId, float brightness)
    {
        NewColourSelected(colorId);
        // Sets the slider even when the colour was already picked and the call above did nothing.
        if (colours.TryGetValue(colorId, out var view))
            colorPicker?.Init(view.baseColor, brightness);
    }

    /// <summary>Shows a colour on the character and on the nav bar, without storing it.</summary>
    public void ApplyColor(string category, Color color, float brightness = MiddleBrightness)
    {
        colorPicker?.Init(color, brightness);
        customizer.ApplyColourChange(category, color);
        UpdateNavBarColor(category, color);
    }

    /// <summary>For a category whose page is not open, and which so must be stored now.</summary>
    public void ApplyNonSelectedColor(string colorId, string category)
    {
        ApplyColor(category, CustomizationHelper.GetColorFromConfig(config, colorId, out _));
        customizer.SaveColorSetting(category, colorId, MiddleBrightness);
    }

    public void ColourSliderChanged()
    {
        if (currentlyPickedItem is { } picked && colorPicker is not null)
            customizer.ApplyColourChange(picked.categoryId, colorPicker.colorPicked);
    }

    public void UpdateNavBarColor(string category, Color color)
    {
        if (navBar is null)
            return;

        // A category that is unknown or names no parent counts as its own parent.
        var parentId = CustomizationHelper.FindCategory(config, category)?.parentCategoryId is { Length: > 0 } named
            ? named
            : category;
        if (CustomizationHelper.FindCategory(config, parentId) is not { } parent)
        {
            Log.Error($"Missing parent category for colour category '{category}'. (Parent id: {parentId})");
            return;
        }

        // Covers the parent, its children and the category itself, each once. Only buttons of the
        // Color type are tinted, so a Part parent's button keeps its icon colour.
        foreach (var id in parent.childCategoryIds.Union([category, parentId]))
        {
            if (navBar.GetNavBarButton(id) is { customizationCategoryDisplayType: CategoryDisplayType.Color } button)
                button.SetIconColor(color, setFromParent: true);
        }
    }

    protected override void PlaceItemContents(List<string> templateIds, string category, string selectedId)
    {
        // The board stays locked when the page has no colours, since only the end of this method
        // unlocks it.
        canvasGroup.interactable = false;
        if (templateIds.Count == 0)
            return;

        var color = CustomizationHelper.GetColorFromConfig(config, selectedId, out _);
        InitSlider(color, category);
        UpdateNavBarColor(category, color);
        // Ids can repeat when several parts share a colour; without Distinct each repeat would add
        // a tile, and only the last would be found by id.
        foreach (var colorId in templateIds.Distinct())
        {
            colours[colorId] = CreateView<ColorView>($"{category} {colorId}", category, colorId, isSelected: false);
            colours[colorId].onViewSelected += view => NewColourSelected(view.templateId);
        }

        // Falls back to the first tile when the saved colour is not offered. The fallback is
        // looked up in either case, so it relies on the empty list having returned above.
        colours.GetValueOrDefault(selectedId, colours[templateIds[0]]).SelectView();
        canvasGroup.interactable = acceptColorChanges = true;
    }

    void InitSlider(Color color, string category)
    {
        if (colorPicker is null)
            return;

        // A stored choice holds brightness as a whole number, converted here for the slider; a
        // category with no choice starts at 0.5.
        colorPicker.Init(color, character.customizations.TryGetValue(category, out var choice)
            ? CustomizationHelper.GetBrightnessFloatFromIntValue(choice.additionalValue)
            : MiddleBrightness);
        // ValueChangeCheck must be first, because it works out the colorPicked that
        // ColourSliderChanged then reads.
        colorPicker.colorSlider.onValueChanged.SetListener(colorPicker.ValueChangeCheck);
        colorPicker.colorSlider.onValueChanged.AddListener(ColourSliderChanged);
    }
}
