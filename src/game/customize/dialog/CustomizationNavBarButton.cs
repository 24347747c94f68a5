namespace Tervanholt.Gameplay;

/// <summary>The button of one page. That of a colour category shows the colour that the character has chosen.</summary>
public sealed class CustomizationNavBarButton : NavBarButton
{
    /// <summary>What unfolds while the button is on.</summary>
    public ToggleButtonGroupExpander? groupExpander;

    public GraphicChanger? graphicChanger;
    public Image? icon;
    public NewItemNotification? newItemNotification;

    CharacterTO characterTO = null!;
    GameConfig config = null!;
    Func<string, CustomizationNavBarButton?> getNavButton = null!;

    /// <summary>Raised with the expander and the page's id when the button is switched on.</summary>
    public event Action<ToggleButtonGroupExpander?, string>? buttonPressed;

    public string customizationCategoryId { get; set; } = "";
    public CategoryDisplayType customizationCategoryDisplayType { get; set; }

    CustomizationCategoryTemplate? category => CustomizationHelper.FindCategory(config, customizationCategoryId);
    CustomizationSelection? choice => characterTO.customizations.GetValueOrDefault(customizationCategoryId);

    public void Init(
        IConfigHandler configHandler, CharacterTO character, Func<string, CustomizationNavBarButton?> findButton)
    {
        Init();
        (config, characterTO, getNavButton) = (configHandler.RequireConfig(), character, findButton);
        if (category is null)
            return;

        customizationCategoryDisplayType = category.displayType;
        if (category.displayType != CategoryDisplayType.Color || choice is null)
            return;

        var color = CustomizationHelper.GetCharacterColorFromConfig(
            config, choice.templateId, choice.additionalValue, out _);
        SetIconColor(color, setFromParent: true);
    }

    /// <summary>As a parent with a choice of its own, it passes the colour on to its children's buttons.</summary>
    public void SetIconColor(Color iconColor, bool setFromParent = false)
    {
        icon?.color = iconColor;
        if (!setFromParent || category is null || choice is null)
            return;

        foreach (var id in CustomizationHelper.FamilyOf(category))
            getNavButton(id)?.SetIconColor(iconColor);
    }

    public void SetTemplatesIds(List<string> templateIds) => newItemNotification?.SetTemplatesIds(templateIds);

    public void UpdateNewItemNotification(PlayerTO player) => newItemNotification?.Init(player);

    protected override void OnButtonChangedState(bool isOn)
    {
        graphicChanger?.SetActive(isOn);
        if (isOn)
            buttonPressed?.Invoke(groupExpander, customizationCategoryId);
    }
}
