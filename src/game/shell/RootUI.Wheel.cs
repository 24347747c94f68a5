/*
 * Opens the prize wheel and its reminder through ShowDialog, handing both the wheel service of the
 * running game.
 */
namespace Tervanholt.Gameplay;

// The prize wheel and its reminder.
public sealed partial class RootUI
{
    public UnlockWheelDialog ShowUnlockWheelDialog() =>
        ShowDialog<UnlockWheelDialog>(DialogPaths.UnlockWheelDialog, dialog =>
        {
            // Init is not awaited, so the caller may hold the dialog before its setup has
            // finished.
            dialog.Init(uiContext, Game.instance.unlockWheelService).Forget();
            RefreshMapBadgeAfter(dialog);
        });

    public UnlockWheelInfoDialog ShowUnlockWheelInfoDialog() => ShowDialog<UnlockWheelInfoDialog>(
        DialogPaths.UnlockWheelInfoDialog, dialog => dialog.Init(Game.instance.unlockWheelService, uiContext, this));
}
