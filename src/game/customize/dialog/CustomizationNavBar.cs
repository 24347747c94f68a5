/*
 * Connects the category buttons with the dialog: switching a button on raises an event that opens
 * its page and changes which group is unfolded. OnCreated fills the lookup by id that Init hands
 * to the buttons for passing colours on, so it has to run before Init.
 */
namespace Tervanholt.Gameplay;

/// <summary>
/// The customise dialog's row of categories: the button that is on opens its page and unfolds its group.
/// </summary>
public sealed class CustomizationNavBar : Component
{
    public List<CustomizationNavBarButton> buttons = [];
    public CustomizeDialog customizeDialog = null!;

    /// <summary>Authored off: it is the change to on that opens the first page.</summary>
    public CustomizationNavBarButton defaultButtonOn = null!;

    readonly Dictionary<string, CustomizationNavBarButton> customizationButtons = [];
    ToggleButtonGroupExpander? lastActiveGroups;

    public void Init(IConfigHandler configHandler, CharacterTO character, UIContext uiContext)
    {
        foreach (var button in buttons)
        {
            button.Init(configHandler, character, GetNavBarButton);
            var pageId = button.customizationCategoryId;
            // A button whose id is neither a category nor a custom page gets no subscription, so
            // it opens nothing.
            if (configHandler.RequireConfig().customizationCategories.ContainsKey(pageId)
                || CustomizeDialog.CustomPageIds.Contains(pageId))
                button.buttonPressed += OnNavButtonPressed;
        }

        // This is a loop of its own because switching the default button on raises its event at
        // once, and by then the buttons have to be initialised and subscribed.
        foreach (var button in buttons)
            button.SetIsOn(button == defaultButtonOn);
        UpdateNewItemNotifications(uiContext.playerTO);
    }

    public CustomizationNavBarButton? GetNavBarButton(string categoryId) =>
        customizationButtons.GetValueOrDefault(categoryId);

    public void UpdateNewItemNotifications(PlayerTO player)
    {
        foreach (var button in buttons)
            button.UpdateNewItemNotification(player);
    }

    public void OnNavButtonPressed(ToggleButtonGroupExpander? buttonGroups, string pageId)
    {
        customizeDialog.OpenCustomizationPage(pageId);
        if (buttonGroups is null)
            lastActiveGroups?.CollapseAreas();
        else if (lastActiveGroups is null)
            buttonGroups.ExpandAreas();
        else
            buttonGroups.TakeOverFrom(lastActiveGroups);
        // Null is stored too, so that after a page without a group the next group expands by
        // itself and does not take over from a collapsed one.
        lastActiveGroups = buttonGroups;
    }

    protected override void OnCreated()
    {
        // When two buttons share an id, the lookup keeps the first in the list.
        foreach (var button in buttons)
            customizationButtons.TryAdd(button.customizationCategoryId, button);
    }
}
