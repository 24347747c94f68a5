namespace Tervanholt.Toolkit;

/// <summary>A plain root for the dialog layer, over the one template pool that popup frames also load from.</summary>
public sealed class GameShared : AbstractRootUI
{
    static GameShared() => Runtime.stopped += static () => sharedPool = new TemplatePool();

    /// <summary>The game's one pool of dialog and popup templates, which every root of the dialog layer uses.</summary>
    public static TemplatePool sharedPool { get; private set; } = new();

    public override TemplatePool GetTemplatePool() => sharedPool;

    public T? ShowPopupImmediate<T>(string popupTemplatePath, bool withoutBackground = false) where T : UIPopup =>
        ShowPopupImmediateWithPopupDialog<T>(
            popupTemplatePath, sharedPool.LoadPopup(popupTemplatePath).popupDialogTemplatePath, withoutBackground);

    public T? ShowPopupImmediateWithPopupDialog<T>(
        string popupTemplatePath, string frameTemplatePath, bool withoutBackground = false) where T : UIPopup
    {
        var frame = GetOrOpenPopupDialog(frameTemplatePath);
        frame.InitDependencies();
        return frame.innermostFrame.OpenPopupImmediate(popupTemplatePath, withoutBackground) as T;
    }
}
