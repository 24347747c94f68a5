namespace Tervanholt.Toolkit;

/// <summary>The root of the dialog layer: opens dialogs from their templates and knows which are open.</summary>
public abstract class AbstractRootUI : Component
{
    /// <summary>The parent of every dialog.</summary>
    public SceneObject dialogHuds = null!;

    public UIRect canvasRect = null!;

    /// <summary>By id. An entry can outlive its dialog, and then counts as absent.</summary>
    protected readonly Dictionary<string, UIDialog> dialogs = [];

    /// <summary>
    /// The templates that the root opens dialogs from, and that the popup frames it opens take their popups from.
    /// Whoever builds the roots makes one and hands it to each, so that every template is kept in one place.
    /// </summary>
    public abstract TemplatePool GetTemplatePool();

    public float GetCanvasWidth() => canvasRect.sizeDelta.X;

    public float GetCanvasHeight() => canvasRect.sizeDelta.Y;

    public T? GetDialog<T>(string? dialogId) where T : UIDialog =>
        dialogId is null ? null : dialogs.GetValueOrDefault(dialogId).OrNull() as T;

    /// <summary>Opens the dialog at a path, or shows the open one of the same id, which skips the callback.</summary>
    public T ShowDialog<T>(string path, Action<T>? onShowedDialog = null) where T : UIDialog
    {
        var template = GetTemplatePool().LoadDialog(path);
        if (GetDialog<UIDialog>(template.GetDialogID()) is { } open)
        {
            open.Show();
            return (open as T)!;
        }

        var dialog = GetTemplatePool().TakeCopy(path)!.Place(dialogHuds).Get<UIDialog>()!;
        dialogs[dialog.GetDialogID()] = dialog;
        dialog.Closed += id => OnDialogClosed(dialog, id);
        onShowedDialog?.Invoke((dialog as T)!);
        return (dialog as T)!;
    }

    /// <summary>Destroys and forgets a dialog, which does not report it as a close.</summary>
    public void CloseDialog(string? dialogId)
    {
        if (dialogId is not null && dialogs.Remove(dialogId, out var dialog))
            dialog.Discard();
    }

    /// <summary>Asks every shown dialog to close, and forgets the hidden and the slow ones too.</summary>
    public void CloseAll()
    {
        // One that was destroyed this frame is still in the tree, and has reported its close already.
        foreach (var dialog in dialogHuds.GetAllInChildren<UIDialog>().Where(dialog => !dialog.isDiscarded))
            dialog.Close();
        dialogs.Clear();
    }

    /// <summary>Always a new frame; one that is open closes first.</summary>
    public PopUpDialog GetOrOpenPopupDialog(string frameTemplatePath)
    {
        GetDialog<PopUpDialog>(PopUpDialog.PopupDialogID)?.CloseImmediate();
        var frame = ShowDialog<PopUpDialog>(frameTemplatePath);
        frame.templatePool = GetTemplatePool();
        return frame;
    }

    void OnDialogClosed(UIDialog sender, string dialogId)
    {
        // A dialog that was still closing when it was forgotten must leave a newer one of its id alone.
        if (dialogs.GetValueOrDefault(dialogId) == sender)
            dialogs.Remove(dialogId);
        sender.Discard();
    }
}
