/*
 * Opens popups by path or by template, each inside a PopUpDialog frame. Unless the caller names a
 * frame, its path is read from the popup's own template. The plain openers use OpenFrame, which
 * answers with the innermost frame of the popup dialog. The child openers first try
 * OpenChildFrame, to nest a new frame under the one that shows a given parent popup, and fall back
 * to OpenFrame when there is none. The immediate variants return the popup itself, while the
 * others hand it to a callback.
 */
namespace Tervanholt.Gameplay;

// Opening a popup in a new frame: one of its own, or the child of a frame that shows another popup.
public sealed partial class RootUI
{
    public PopUpDialog ShowPopup<T>(string popupPath, Action<T>? onShown = null) where T : UIPopup =>
        ShowPopupWithPopupDialog(FramePathOf(popupPath), popupPath, onShown);

    public PopUpDialog ShowPopup<T>(UIPopup template, Action<T>? onShown = null) where T : UIPopup =>
        ShowPopupWithPopupDialog(template.popupDialogTemplatePath, template, onShown);

    public PopUpDialog ShowPopupWithPopupDialog<T>(string framePath, string popupPath, Action<T>? onShown = null)
        where T : UIPopup
    {
        var frame = OpenFrame(framePath);
        frame.OpenPopup(popupPath, onShown);
        return frame;
    }

    public PopUpDialog ShowPopupWithPopupDialog<T>(string framePath, UIPopup template, Action<T>? onShown = null)
        where T : UIPopup
    {
        var frame = OpenFrame(framePath);
        frame.OpenPopup(template, onShown);
        return frame;
    }

    public T? ShowPopupImmediate<T>(string popupPath, bool withoutBackground = false) where T : UIPopup =>
        ShowPopupImmediateWithPopupDialog<T>(popupPath, FramePathOf(popupPath), withoutBackground);

    public T? ShowPopupImmediateWithPopupDialog<T>(string popupPath, string framePath, bool withoutBackground = false)
        where T : UIPopup => OpenFrame(framePath).OpenPopupImmediate(popupPath, withoutBackground) as T;

    /// <summary>Null while the new frame still delays the popup; the callback always gets it.</summary>
    public T? ShowPopupAsChild<T>(string parentPopupId, string popupPath, Action<T>? onShown = null)
        where T : UIPopup => ShowPopupAsChildWithPopupDialog(parentPopupId, popupPath, FramePathOf(popupPath), onShown);

    /// <inheritdoc cref="ShowPopupAsChild"/>
    public T? ShowPopupAsChildWithPopupDialog<T>(
        string parentPopupId, string popupPath, string framePath, Action<T>? onShown = null) where T : UIPopup
    {
        var frame = OpenChildFrame(parentPopupId, framePath) ?? OpenFrame(FramePathOf(popupPath));
        frame.OpenPopup(popupPath, onShown);
        // Also null when the popup is there but is not a T, so null alone does not prove a delay.
        return frame.GetCurrentPopup() as T;
    }

    public T? ShowPopupAsChildImmediate<T>(string parentPopupId, string popupPath) where T : UIPopup =>
        ShowPopupAsChildImmediateWithPopupDialog<T>(parentPopupId, popupPath, FramePathOf(popupPath));

    public T? ShowPopupAsChildImmediateWithPopupDialog<T>(string parentPopupId, string popupPath, string framePath)
        where T : UIPopup
    {
        var template = GetTemplatePool().LoadPopup(popupPath);
        return (OpenChildFrame(parentPopupId, framePath) ?? OpenFrame(framePath)).OpenPopupImmediate(template) as T;
    }

    /// <summary>
    /// Loads the template only to read which frame it asks for; nothing is instantiated here.
    /// </summary>
    string FramePathOf(string popupPath) => GetTemplatePool().LoadPopup(popupPath).popupDialogTemplatePath;

    PopUpDialog OpenFrame(string framePath) => GetOrOpenPopupDialog(framePath).innermostFrame;

    /// <summary>Null when no open frame shows the parent popup.</summary>
    PopUpDialog? OpenChildFrame(string parentPopupId, string framePath)
    {
        // A popup dialog that is already closing counts as none, so that no child is hung on it.
        var parent = GetDialog<PopUpDialog>(PopUpDialog.PopupDialogID) is { isClosing: false } top ? top : null;
        // Walks inward from the outermost frame. With frames showing A, B and C, and B as the
        // parent, it passes A and stops at B; an unknown id runs off the end and leaves null.
        while (parent is not null && parent.currentPopupId != parentPopupId)
            parent = parent.childPopup.OrNull();
        if (parent is null)
            return null;

        // The frame is made only after the search has succeeded, so a failed search leaves no
        // stray object behind.
        var child = (PopUpDialog)GetTemplatePool().LoadDialog(framePath).Instantiate();
        parent.SetPopupAsChild(child);
        return child;
    }
}
