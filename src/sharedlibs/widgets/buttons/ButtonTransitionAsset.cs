/*
 * Listens to the states that a button reports and restyles its image, labels, scale and position
 * to match. Init must run first: it turns off the button's own transition and records the normal
 * look and scale that later changes start from. Each change passes through SetTransitionState,
 * which needs the look being left in currentState and replaces it only at the end. The resting
 * position is learned separately, at the end of a frame.
 */
namespace Tervanholt.Toolkit;

/// <summary>Gives a <see cref="CustomButton"/> authored looks for its states, in place of its own transition.</summary>
public sealed class ButtonTransitionAsset : Component
{
    const float ScaleTime = 0.08f;

    /// <summary>When unset, the button on the same object.</summary>
    public CustomButton? button;

    /// <summary>The image to restyle instead of the button's target graphic.</summary>
    public Image? alternateTargetGraphic;

    /// <summary>Scales and moves the image instead of the whole button.</summary>
    public bool scaleTargetGraphic;

    public bool ignoreText;
    public bool ignoreMaterial;
    public bool ignoreColor;
    public bool ignoreSprite;
    public ButtonTransitionStateAsset? pressedState;
    public ButtonTransitionStateAsset? disabledState;
    public ButtonTransitionStateAsset? disabledPressedState;

    ButtonTransitionStateAsset m_NormalState = new();
    ButtonTransitionStateAsset currentState = new();
    (Label label, Material? ownMaterial)[] buttonText = [];
    Image? image;
    SceneObject? buttonTransform;
    Vector3 normalScale = Vector3.One;
    Vector3? originalPosition;
    Tween? scaleTween;
    Tween? positionTween;

    /// <summary>The look that the button had when it was created.</summary>
    public ButtonTransitionStateAsset normalState
    {
        get => m_NormalState;
        set
        {
            m_NormalState = value;
            if (currentState == value)
                SetTransitionState(value);
        }
    }

    public void Init()
    {
        // OnCreated calls this too, so after an earlier call it must not add the listener twice.
        if (buttonTransform is not null)
            return;

        button ??= Require<CustomButton>();
        button.onStateChanged.AddListener(OnStateChanged);
        button.transition = ControlTransition.None;
        image = alternateTargetGraphic ?? button.targetGraphic as Image;
        buttonTransform = scaleTargetGraphic ? image?.sceneObject : button.sceneObject;
        normalScale = buttonTransform?.localScale ?? Vector3.One;
        buttonText = [.. button.GetAllInChildren<Label>().Select(label => (label, label.material))];
        currentState = m_NormalState = CaptureNormalLook(button);
        // The button may have been disabled before the listener was added, so that look is applied
        // here, once currentState holds a look to leave.
        if (!button.interactable)
            OnStateChanged(ButtonSelectionState.Disabled);
    }

    /// <summary>
    /// Highlighted shows the normal look, and so does a state whose asset is unset.
    /// </summary>
    public void OnStateChanged(ButtonSelectionState state) => SetTransitionState(state switch
    {
        ButtonSelectionState.DisabledPressed => disabledPressedState,
        ButtonSelectionState.Disabled => disabledState,
        ButtonSelectionState.Pressed => pressedState,
        _ => null,
    } ?? m_NormalState);

    public void ResetState() => SetTransitionState(m_NormalState);

    public void SetTransitionState(ButtonTransitionStateAsset state)
    {
        if (buttonTransform is not { } target)
            return;

        RestyleImage(state);
        if (!ignoreText)
            RestyleLabels(state);
        scaleTween?.Cancel();
        // Scaling from the recorded size keeps changes from piling up: a normal scale of 2 and a
        // factor of 0.9 give 1.8, even from a half-finished tween. The easing belongs to the look
        // being left.
        scaleTween = Tween.To(
            this, target.localScale, normalScale * state.scaleFactor, ScaleTime, scale => target.localScale = scale,
            currentState.easeFromScaleMode);
        if (state.positionOffset != currentState.positionOffset)
            MoveBy(state.positionOffset);
        currentState = state;
    }

    protected override void OnCreated() => Init();

    protected override void OnEnabled()
    {
        // Recorded once only: on a later enable the button may stand at an offset, which would be
        // mistaken for its origin.
        if (originalPosition is null)
            StartRoutine(RecordPositionAfterLayout());
    }

    /// <summary>
    /// Sprite and text material end up unset, so that a return to normal shows the image's own
    /// sprite and gives each label its own material, not the first label's.
    /// </summary>
    ButtonTransitionStateAsset CaptureNormalLook(CustomButton owner)
    {
        var look = new ButtonTransitionStateAsset();
        look.Set(owner, image);
        (look.sprite, look.textMaterial) = (null, null);
        return look;
    }

    IEnumerator<Wait> RecordPositionAfterLayout()
    {
        yield return Wait.EndOfFrame();
        originalPosition = buttonTransform?.anchoredPosition;
        // A look set during the wait could not move the button, so its offset is applied now.
        if (currentState.positionOffset != Vector2.Zero)
            MoveBy(currentState.positionOffset);
    }

    void RestyleImage(ButtonTransitionStateAsset state)
    {
        if (!ignoreColor)
            image?.color = state.color;
        if (!ignoreSprite)
            image?.overrideSprite = state.sprite;
        if (!ignoreMaterial)
            image?.material = state.material;
    }

    void RestyleLabels(ButtonTransitionStateAsset state)
    {
        foreach (var (label, ownMaterial) in buttonText)
        {
            label.color = state.textColor;
            // When neither look has a text material, the label keeps what it has now; the recorded
            // one returns only on leaving a look that had one. Hence this must run before
            // currentState is replaced.
            label.material = state.textMaterial ?? (currentState.textMaterial is null ? label.material : ownMaterial);
        }
    }

    // Until layout has placed the button there is nothing to measure an offset from.
    void MoveBy(Vector2 offset)
    {
        if (originalPosition is not { } origin || buttonTransform is not { } target)
            return;

        positionTween?.Cancel();
        positionTween = Tween.To(
            this, target.anchoredPosition, origin + offset.WithZ(0), ScaleTime, to => target.anchoredPosition = to);
    }
}
