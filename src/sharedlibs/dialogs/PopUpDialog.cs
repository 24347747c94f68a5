/*
 * Hosts one popup at a time and passes closing back and forth between the popup and itself. An
 * opening that comes too soon after the frame's creation shows an empty frame of the right size,
 * waits out the rest of the delay, and then goes the same way as an immediate one, through
 * OpenPopupImmediate. That method removes the popup before it and hooks the new one's close action
 * to the frame's Close. With an animator, Close only starts the closing animation; without one,
 * the frame closes at once. InitDependencies must run before a delayed opening if the popup is to
 * fade in.
 */
namespace Tervanholt.Toolkit;

/// <summary>The frame around one <see cref="UIPopup"/> at a time: its title, close button and shade.</summary>
public sealed partial class PopUpDialog : UIDialog
{
    public const string PopupDialogID = "PopupDialog";

    /// <summary>The animator's bool. The clip that follows its fall must end by closing the frame.</summary>
    public const string OpenCloseAnimKey = "open";

    /// <summary>How long a new frame is left to its own animation before a popup opens in it.</summary>
    const float PopupOpeningDelayTime = 0.3f;

    const float PopupFadeInTime = 0.15f;

    public Button closeButton = null!;
    public Button btnBehindPopup = null!;
    public Button popupBackground = null!;
    public UIRect childPopupDialogParent = null!;
    public Animator? animator;

    readonly List<GUIFader> faders = [];
    readonly List<Action<UIPopup>> onOpenedCallbacks = [];
    UIPopup? currentPopup;
    /// <summary>
    /// Set while an opening by path waits, and cleared as the last step of the opening.
    /// </summary>
    Routine? openingRoutine;
    double timeDialogOpened;

    /// <summary>Where popups opened by path come from: the pool of the root that opened it, or of its parent.</summary>
    public TemplatePool templatePool { get; internal set; } = null!;

    public bool isClosing { get; set; }

    public bool isChild { get; set; }

    public PopUpDialog? childPopup { get; set; }

    public bool hasChildPopup => childPopup.Exists();

    /// <summary>
    /// Follows the chain of child frames to its end, so a new popup lands in the frame on top.
    /// </summary>
    public PopUpDialog innermostFrame => childPopup.OrNull()?.innermostFrame ?? this;

    public bool isPopupOpen => currentPopup.Exists();

    public bool isPopupOpening => openingRoutine is not null;

    public string currentPopupId => currentPopup.OrNull()?.GetPopupID() ?? "";

    /// <summary>
    /// Counts from the frame's creation: 0.1 seconds after it, 0.2 are left, and from 0.3 on the
    /// result is 0 or less and popups open without a wait.
    /// </summary>
    float remainingDelay => PopupOpeningDelayTime - (float)(Time.time - timeDialogOpened);

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => PopupDialogID;

    public UIPopup? GetCurrentPopup() => currentPopup;

    /// <summary>Gives the frame its faders, without which a delayed popup appears at once.</summary>
    public void InitDependencies()
    {
        // A second call would put more faders on the same layers.
        if (faders.Count > 0)
            return;

        foreach (var layer in new[] { popupParent, abovePopupObjectParent, belowPopupObjectParent })
        {
            if (!layer.Exists())
                continue;

            var group = layer.sceneObject.GetOrAdd<CanvasGroup>();
            faders.Add(layer.sceneObject.Add(new GUIFader { canvasGroup = group, defaultFadeTime = PopupFadeInTime }));
        }
    }

    /// <summary>Takes the place of an opening by path that is still waiting.</summary>
    public void OpenPopup<T>(string path, Action<T>? onPopupOpened) where T : UIPopup
    {
        if (remainingDelay <= 0)
        {
            OpenPopup(templatePool.LoadPopup(path), onPopupOpened);
            return;
        }

        // The template is loaded during this call, before the older opening is stopped, so a path
        // that fails to load throws and leaves that one waiting. The steps of the new opening run
        // only once the routine starts.
        var opening = OpenPopupDelayed(path, remainingDelay, onPopupOpened);
        openingRoutine?.Stop();
        openingRoutine = StartRoutine(opening);
    }

    public void OpenPopup<T>(UIPopup template, Action<T>? onPopupOpened) where T : UIPopup
    {
        if (remainingDelay > 0)
        {
            StartRoutine(OpenPopupDelayed(template, remainingDelay, onPopupOpened));
            return;
        }

        var popup = OpenPopupImmediate(template);
        onPopupOpened?.Invoke((popup as T)!);
    }

    public IEnumerator<Wait> OpenPopupDelayed<T>(string path, float delay, Action<T>? onPopupOpened)
        where T : UIPopup => OpenPopupDelayed(templatePool.LoadPopup(path), delay, onPopupOpened);

    public IEnumerator<Wait> OpenPopupDelayed<T>(UIPopup template, float delay, Action<T>? onPopupOpened)
        where T : UIPopup
    {
        ShowEmptyFrameFor(template);
        yield return Wait.Seconds(delay);
        yield return Wait.NextFrame();

        var popup = (T)OpenPopupImmediate(template);
        onPopupOpened?.Invoke(popup);
        // A callback that asks for the popup again is answered at once while the popup is open, so
        // the list does not change as it is walked.
        foreach (var callback in onOpenedCallbacks)
            callback(popup);
        onOpenedCallbacks.Clear();

        // The callbacks have filled the popup in, and its layout needs two frames to settle.
        titleText.text = popup.GetTitleText();
        SetBackgroundImage(popup);
        yield return Wait.NextFrame();
        yield return Wait.NextFrame();

        foreach (var fader in faders)
            fader.SetVisible(true, fader.defaultFadeTime);
        openingRoutine = null;
    }

    public UIPopup OpenPopupImmediate(string path, bool withoutBackground = false) =>
        OpenPopupImmediate(templatePool.LoadPopup(path), withoutBackground);

    public UIPopup OpenPopupImmediate(UIPopup template, bool withoutBackground = false)
    {
        bgDarkener.SetActive(!withoutBackground);
        var popup = template.Instantiate();
        // Has to come before the new popup is stored and its decorations are taken, because it
        // clears the current popup and empties the places for decorations.
        RemoveCurrentPopup();

        currentPopup = popup;
        // Lets a popup that closes itself take the frame with it.
        popup.AddCloseAction(OnClosedFromWithinPopup);
        popup.SetUpdateTitleCallback(UpdateTitle);
        popupParent.sceneObject.Add(popup.sceneObject);
        FitTo(popup);
        UpdateTitle();
        SetBackgroundImage(popup);
        TakeDecorationsOf(popup);
        return popup;
    }

    public void OpenTutorialPopup<T>(string path, Action<T>? onPopupOpened) where T : UIPopup
    {
        DisableUserClose();
        OpenPopup(path, onPopupOpened);
    }

    public T? OpenTutorialPopupImmediate<T>(string path) where T : UIPopup
    {
        DisableUserClose();
        return OpenPopupImmediate(path) as T;
    }

    /// <summary>Calls back with the popup that is open, or else after the next delayed opening.</summary>
    public void GetPopupWhenOpened(Action<UIPopup> callback)
    {
        if (currentPopup.Exists())
            callback(currentPopup);
        else
            onOpenedCallbacks.Add(callback);
    }

    /// <summary>
    /// Takes away the user's three ways to close by click. Code can still call Close, and
    /// RestoreUserClose brings the clicks back.
    /// </summary>
    public void DisableUserClose()
    {
        closeButton.onClick.RemoveAllListeners();
        btnBehindPopup.onClick.RemoveAllListeners();
        popupBackground.onClick.RemoveAllListeners();
    }

    public void RestoreUserClose()
    {
        closeButton.onClick.SetListener(OnCloseClicked);
        btnBehindPopup.onClick.SetListener(OnBehindPopupClicked);
        popupBackground.onClick.SetListener(OnPopupBackgroundClicked);
    }

    public void SetPopupAsChild(PopUpDialog child)
    {
        childPopup = child;
        childPopupDialogParent.sceneObject.Add(child.sceneObject);
        child.isChild = true;
        // The child opens its popups by path from the same pool as its parent.
        child.templatePool = templatePool;
    }

    public void CloseChildren() => childPopup.OrNull()?.Close();

    public override void Close()
    {
        if (!animator.Exists())
        {
            CloseImmediate();
            return;
        }

        // The frame stays alive until the animation's end closes it, and isClosing tells the two
        // states apart meanwhile.
        animator.SetBool(OpenCloseAnimKey, false);
        isClosing = true;
    }

    public void OnCloseClicked()
    {
        // The popup can refuse, and then neither it nor the frame closes.
        if (currentPopup.Exists() && !currentPopup.CanBeClosed())
            return;

        currentPopup.OrNull()?.Close();
        // With no popup open, the click closes the frame only if none is on its way. During the
        // wait of an opening by path it does nothing.
        if (isPopupOpen || !isPopupOpening)
            Close();
    }

    public void OnBehindPopupClicked() => currentPopup.OrNull()?.OnBehindPopupClicked();

    public void OnPopupBackgroundClicked() => currentPopup.OrNull()?.OnBackgroundClicked();

    public void OnClosedFromWithinPopup() => Close();

    protected override void OnCreated()
    {
        RestoreUserClose();
        // The opening delay is measured from here.
        timeDialogOpened = Time.time;
        isClosing = false;
        animator?.SetBool(OpenCloseAnimKey, true);
    }

    protected override void OnDestroyed() => isClosing = true;

    /// <summary>
    /// Gives the frame its final size during the wait, while the title, picture and faded layers
    /// stay out of sight.
    /// </summary>
    void ShowEmptyFrameFor(UIPopup template)
    {
        FitTo(template);
        titleText.text = "";
        backgroundImageParent.SetActive(false);
        foreach (var fader in faders)
            fader.SetVisible(false, fadeTime: 0);
    }

    void RemoveCurrentPopup()
    {
        if (!currentPopup.Exists())
            return;

        // Unhooked before the popup closes, or replacing a popup would close the frame that is to
        // host the next one. The popup's other close actions still run.
        currentPopup.RemoveCloseAction(OnClosedFromWithinPopup);
        currentPopup.Close();
        currentPopup.sceneObject.Destroy();
        RemoveDecorationsOf(currentPopup);
        currentPopup = null;
    }
}
