/*
 * Names the dialog and popup templates by constant resource paths, so that code which prepares a
 * template and code which opens it use the same string: DialogPreparer builds ConfirmationPopup
 * ahead, and Game opens its notices with it. The compiler checks a constant's name but not the
 * path in it, so a template that is moved or renamed needs its string changed here as well.
 */
namespace Tervanholt.Gameplay;

/// <summary>The resource paths of the dialog and popup templates.</summary>
public static class DialogPaths
{
    public const string LoadingDialog = "Dialogs/LoadingDialog";
    public const string MainDialog = "Dialogs/MainDialog";
    /// <summary>
    /// Follows the default frame that UIPopup declares, which must itself stay a constant for this
    /// to compile.
    /// </summary>
    public const string PopupDialog = UIPopup.DefaultFramePath;
    public const string PopupDialogWithoutPanel = "Dialogs/PopUpDialogWithoutPanel";
    public const string PopupDialogWithoutPanelOrTitle = "Dialogs/PopUpDialogWithoutPanelOrTitle";
    public const string CustomizationDialog = "Dialogs/CustomizeDialog";
    public const string SelectionDialog = "Dialogs/SelectionDialog";
    public const string CharacterBarDialog = "Dialogs/CharacterBarDialog";
    public const string HouseDialog = "Dialogs/HouseDialog";
    public const string MapDialog = "Dialogs/MapDialog";
    public const string SettingsDialog = "Dialogs/SettingsDialog";
    public const string ParentalConsentDialog = "Dialogs/ParentalConsentDialog";
    public const string SettingsPopup = "Popups/SettingsPopup";
    /// <summary>
    /// Lies under Dialogs, unlike SettingsPopup and QuitPopup, so the folder cannot be told from
    /// the constant's name.
    /// </summary>
    public const string ConfirmationPopup = "Dialogs/ConfirmationDialog";
    public const string QuitPopup = "Popups/QuitPopup";
    public const string CpsMoreGamesPopup = "Popups/CpsMoreGamesPopup";
    public const string CpsInfoUpdatePopup = "Popups/CpsInfoUpdatePopup";
    public const string HouseUpdateDialog = "Dialogs/HouseUpdateDialog";
    public const string NewVersionDialog = "Dialogs/NewVersionDialog";
    public const string UnlockWheelDialog = "Dialogs/UnlockWheelDialog";
    public const string UnlockWheelInfoDialog = "Dialogs/UnlockWheelInfoDialog";
    public const string SecretLocationDiscoveredDialog = "Dialogs/SecretLocationDiscoveredDialog";
    public const string SecretLocationEnterDialog = "Dialogs/SecretLocationEnterDialog";
    public const string UnlockWheelRewardDialogue = "Dialogs/UnlockWheelRewardDialogue";
    public const string UnlockWheelClothingRewardDialogue = "Dialogs/UnlockWheelClothingRewardDialogue";
}
