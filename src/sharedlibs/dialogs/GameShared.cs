/*
 * Opens a popup by path in one call, without the frame's opening delay: the popup's template names
 * the frame template, the root opens a new frame from that, and the frame hosts the popup.
 */
namespace Tervanholt.Toolkit;

/// <summary>A plain root for the dialog layer, over the template pool that it is handed.</summary>
public sealed class GameShared : AbstractRootUI
{
    /// <inheritdoc cref="AbstractRootUI.GetTemplatePool"/>
    public required TemplatePool templatePool { get; init; }

    public override TemplatePool GetTemplatePool() => templatePool;

    public T? ShowPopupImmediate<T>(string popupTemplatePath, bool withoutBackground = false) where T : UIPopup =>
        ShowPopupImmediateWithPopupDialog<T>(
            popupTemplatePath, templatePool.LoadPopup(popupTemplatePath).popupDialogTemplatePath, withoutBackground);

    public T? ShowPopupImmediateWithPopupDialog<T>(
        string popupTemplatePath, string frameTemplatePath, bool withoutBackground = false) where T : UIPopup
    {
        var frame = GetOrOpenPopupDialog(frameTemplatePath);
        frame.InitDependencies();
        // The popup is open by now even if it is not a T; the caller then gets null.
        return frame.innermostFrame.OpenPopupImmediate(popupTemplatePath, withoutBackground) as T;
    }
}
