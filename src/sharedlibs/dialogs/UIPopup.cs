namespace Tervanholt.Toolkit;

/// <summary>The base of every popup: a panel that is shown inside a <see cref="PopUpDialog"/> and shapes it.</summary>
public class UIPopup : Component
{
    public const string DefaultFramePath = "Dialogs/PopupDialog";

    /// <summary>Decorations that the frame moves beside its title, and below and above itself.</summary>
    public UIRect? titleObjects, belowPopupObjects, abovePopupObjects;

    /// <summary>Graphics that the frame moves under its background picture, whose mask then clips them.</summary>
    public List<Graphic> maskedBackgroundGraphics = [];

    public Sprite? backgroundImage;

    readonly List<Action> OnClosedActions = [];
    Action? updateTitleCallback;

    /// <summary>A fraction of the frame's area, as is the height.</summary>
    public virtual float width => 1;

    public virtual float height => 1;

    /// <summary>From 0 at the bottom to 1 at the top; below 0 leaves it to the frame.</summary>
    public virtual float verticalPopupCenter => -1;

    public virtual string popupDialogTemplatePath => DefaultFramePath;

    public virtual string GetPopupID() => "";

    public virtual string GetTitleText() => "";

    public virtual bool CanBeClosed() => true;

    public virtual bool HasCloseButton() => true;

    public virtual bool CloseOnClickBehindPopup() => true;

    public UIRect? GetTitleObjects() => titleObjects;

    public UIRect? GetBelowPopupObjects() => belowPopupObjects;

    public UIRect? GetAbovePopupObjects() => abovePopupObjects;

    public virtual void AddCloseAction(Action action) => OnClosedActions.Add(action);

    public virtual void RemoveCloseAction(Action action) => OnClosedActions.Remove(action);

    public void SetUpdateTitleCallback(Action callback) => updateTitleCallback = callback;

    /// <summary>Tells the frame that the title text has changed.</summary>
    public void UpdateTitle() => updateTitleCallback?.Invoke();

    /// <summary>For a popup that answers a click on its frame's background.</summary>
    public virtual void OnBackgroundClicked() { }

    public virtual void OnBehindPopupClicked()
    {
        if (CanBeClosed())
            Close();
    }

    public virtual void Close()
    {
        // Taken out first: an action may change the list, or close the popup again.
        var actions = OnClosedActions.ToArray();
        OnClosedActions.Clear();
        foreach (var action in actions)
            RunCloseAction(action);
        StopAllRoutines();
    }

    /// <summary>Destroys the frame; no close action runs and no close is reported.</summary>
    public void DestroyClose() => GetInParents<PopUpDialog>()?.Discard();

    static void RunCloseAction(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Error("Popup close error: " + exception.Message);
        }
    }
}
