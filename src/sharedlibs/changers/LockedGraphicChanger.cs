/*
 * Applies one locked flag to sprites, objects, tint, alpha and materials, all through ApplyLook.
 * Setting locked runs it at once, even for an unchanged value, and Start can run it once more
 * after the first frame. Materials come back from a dictionary filled at the first swap, while the
 * canvas group's alpha goes back to 1, whatever it was before.
 */
namespace Tervanholt.Toolkit;

/// <summary>Switches a view's locked look on and off, by code or by following a button's disabled state.</summary>
public sealed class LockedGraphicChanger : Component
{
    public Image[] overrideSpriteImages = [];
    public Sprite? overrideSprite;
    public Graphic[] overrideMaterialImages = [];
    public Material? lockedMaterial;
    public SceneObject[] lockedOnlyObjects = [];
    public SceneObject[] unlockedOnlyObjects = [];
    public GraphicColorChanger? graphicColorChanger;
    public SpriteOverrider[] lockedSpriteOverriders = [];
    public CanvasGroup? canvasGroup;
    public float canvasGroupAlphaValue = 1;

    /// <summary>Applies the state again at the end of the first frame, when the whole view has started.</summary>
    public bool delayedRefresh = true;

    public Label[] labelMateralOverride = [];
    public Material? labelLockedMaterial;

    readonly Dictionary<Graphic, Material?> originalMaterials = [];
    bool m_Locked;

    public bool locked
    {
        get => m_Locked;
        set
        {
            m_Locked = value;
            ApplyLook();
        }
    }

    /// <summary>
    /// Any other button state unlocks.
    /// </summary>
    public void SetUsingButtonState(ButtonSelectionState state) =>
        locked = state is ButtonSelectionState.Disabled or ButtonSelectionState.DisabledPressed;

    /// <summary>
    /// Swaps materials alone: locked stays as it was, and the next ApplyLook overrides this.
    /// </summary>
    public void SetGraphicMaterials(bool isLocked) => SwapMaterials(overrideMaterialImages, lockedMaterial, isLocked);

    public void SetLabelMaterials(bool isLocked) => SwapMaterials(labelMateralOverride, labelLockedMaterial, isLocked);

    protected override void Start()
    {
        if (delayedRefresh)
            StartRoutine(RefreshAfterFirstFrame());
    }

    void ApplyLook()
    {
        foreach (var image in overrideSpriteImages.Existing())
            image.overrideSprite = m_Locked ? overrideSprite : null;
        lockedOnlyObjects.SetAllActive(m_Locked);
        unlockedOnlyObjects.SetAllActive(!m_Locked);
        foreach (var overrider in lockedSpriteOverriders.Existing())
            overrider.useOverrideSprite = m_Locked;
        // ResetColor does nothing until a starting colour is stored, so an early unlock leaves the
        // tint alone.
        if (m_Locked)
            graphicColorChanger.OrNull()?.UseAlternateColor();
        else
            graphicColorChanger.OrNull()?.ResetColor();
        canvasGroup.OrNull()?.alpha = m_Locked ? canvasGroupAlphaValue : 1;
        SetGraphicMaterials(m_Locked);
        SetLabelMaterials(m_Locked);
    }

    void SwapMaterials(IEnumerable<Graphic> graphics, Material? material, bool isLocked)
    {
        foreach (var graphic in graphics.Existing())
        {
            // Only the first sight of a graphic is recorded; a second lock would otherwise store
            // the locked material as the original, and unlocking could not undo it.
            originalMaterials.TryAdd(graphic, graphic.material);
            graphic.material = isLocked ? material : originalMaterials[graphic];
        }
    }

    IEnumerator<Wait> RefreshAfterFirstFrame()
    {
        yield return Wait.EndOfFrame();
        ApplyLook();
    }
}
