namespace Tervanholt.Toolkit;

/// <summary>The base of every full-screen dialog. A root keeps at most one open for each id.</summary>
public abstract class UIDialog : Component
{
    /// <summary>Raised with the dialog's id after it has closed.</summary>
    public event Action<string>? Closed;

    /// <summary>False when closing only hides the dialog.</summary>
    public abstract bool IsCloseByDestroy();

    public abstract string GetDialogID();

    /// <summary>Lets a dialog that is used again forget what it showed.</summary>
    public virtual void Reset() { }

    /// <summary>Asks the dialog to close; it may take its time.</summary>
    public virtual void Close() => CloseImmediate();

    public void CloseImmediate()
    {
        if (IsCloseByDestroy())
            Discard();
        else
            Hide();

        OnClosed();
        Closed?.Invoke(GetDialogID());
    }

    public void Show() => sceneObject.OrNull()?.SetActive(true);

    public void Hide() => sceneObject.OrNull()?.SetActive(false);

    public bool IsHidden() => sceneObject.Exists() && !sceneObject.activeSelf;

    /// <summary>Call every frame to let the Escape key close the dialog.</summary>
    public void CheckForEscKey()
    {
        if (Keyboard.WentUp(Key.Escape))
            Close();
    }

    /// <summary>Set once the dialog is on its way out; it stays in the tree until the frame ends.</summary>
    internal bool isDiscarded { get; private set; }

    /// <summary>Destroys the dialog without reporting a close.</summary>
    internal void Discard()
    {
        if (!sceneObject.Exists())
            return;

        isDiscarded = true;
        sceneObject.Destroy();
    }

    protected virtual void OnClosed() { }
}
