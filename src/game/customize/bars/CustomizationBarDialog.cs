namespace Tervanholt.Gameplay;

/// <summary>
/// A strip that slides up from the bottom of the screen in a house. The camera sinks by as much, so that the strip
/// covers none of the floor. It lives in the house's scene, and is only deactivated between uses.
/// </summary>
public abstract class CustomizationBarDialog : UIDialog
{
    public Camera mainCamera = null!;

    /// <summary>Its vertical anchors span its share of the screen, just below the bottom edge.</summary>
    public UIRect barRectTransform = null!;

    public float revealDuration = 2;
    public CustomButton? closeBarButton;
    public CanvasGroup canvasGroup = null!;

    Action? onClose;
    Task? opening;
    bool isClosing;
    float shownShare;
    float originalCamY;

    // Panning moves the camera within its parent, so the bar moves that parent and the two never meet.
    SceneObject cameraMount => mainCamera.sceneObject.parent!;

    float cameraYWhenVisible =>
        (barRectTransform.anchorMax.Y - barRectTransform.anchorMin.Y) * mainCamera.orthographicSize * -2;

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(CustomizationBarDialog);

    /// <summary>
    /// Slides the bar in and fills it. The caller activates it first. An open bar only takes the callback.
    /// </summary>
    public virtual Task Init(Action? closed)
    {
        onClose = closed;
        return opening ??= Open();
    }

    public override void Close()
    {
        onClose?.Invoke();
        Hide();
    }

    public Task ShowBar() => SlideTo(1);

    public Task HideBar() => SlideTo(0);

    /// <summary>
    /// Slides the bar out once it is in, empties it, saves and closes. A second request does nothing.
    /// </summary>
    public async Task Disappear()
    {
        if (opening is null || isClosing)
            return;

        isClosing = true;
        canvasGroup.interactable = false;
        await opening;
        await HideBar();
        DestroyTabs();
        PlayerSaveStore.UpdateSaveOnDisk();
        (opening, isClosing, canvasGroup.interactable) = (null, false, true);
        Close();
    }

    public abstract void DestroyTabs();

    /// <summary>Runs when the bar has slid in.</summary>
    protected abstract void Fill();

    protected override void OnCreated() => originalCamY = cameraMount.localPosition.Y;

    // The window may be resized, and the camera zoomed, while the bar is open.
    protected override void LateUpdate() => Place();

    async Task Open()
    {
        closeBarButton?.sceneObject.SetActive(false);
        await ShowBar();
        closeBarButton?.onClick.SetListener(() => Disappear().Forget());
        closeBarButton?.sceneObject.SetActive(true);
        Fill();
    }

    async Task SlideTo(float target)
    {
        var start = shownShare;
        for (var time = 0f; time < revealDuration; time += Time.deltaTime)
        {
            shownShare = Maths.Lerp(start, target, time / revealDuration);
            await Wait.NextFrame(destroyToken);
        }

        shownShare = target;
        Place();
    }

    void Place()
    {
        cameraMount.localPosition =
            cameraMount.localPosition with { Y = Maths.Lerp(originalCamY, cameraYWhenVisible, shownShare) };
        barRectTransform.anchoredPosition =
            barRectTransform.anchoredPosition with { Y = barRectTransform.height * shownShare };
    }
}
