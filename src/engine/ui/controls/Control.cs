namespace Tervanholt.Engine;

/// <summary>What a control looks like at the moment.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,

    /// <summary>It has the keyboard.</summary>
    Selected,

    Disabled,
}

/// <summary>How a control shows its state by itself.</summary>
public enum ControlTransition
{
    None,
    ColorTint,
}

/// <summary>
/// The base of everything that the player operates. It follows the pointer into a state and shows it. A control that
/// is not interactable still gets pointer events, and still blocks what lies behind it.
/// </summary>
public abstract class Control : UIComponent,
    IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    static readonly Color PressedTint = new(0.88f, 0.88f, 0.88f);
    static readonly Color DisabledTint = new(0.85f, 0.85f, 0.85f, 0.6f);

    bool isPointerInside;
    bool isPointerDown;
    SelectionState shownState;

    /// <summary>The graphic that shows the state; when unset, the one on the control's own object.</summary>
    public Graphic? targetGraphic { get => field ?? sceneObject?.Get<Graphic>(); set; }

    public ControlTransition transition
    {
        get;
        set
        {
            field = value;
            if (value == ControlTransition.None)
                targetGraphic?.stateTint = Color.White;
        }
    } = ControlTransition.ColorTint;

    public bool interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Interactable itself, and in no group that is not.</summary>
    public bool isInteractable => interactable && CanvasGroup.IsInteractableAt(sceneObject);

    public SelectionState selectionState =>
        !isInteractable ? SelectionState.Disabled
        : isPointerDown ? SelectionState.Pressed
        : isSelected ? SelectionState.Selected
        : isPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected virtual bool isSelected => false;

    public virtual void OnPointerDown(PointerEvent pointer) => Note(ref isPointerDown, isInteractable);

    public virtual void OnPointerUp(PointerEvent pointer) => Note(ref isPointerDown, false);

    public void OnPointerEnter(PointerEvent pointer) => Note(ref isPointerInside, true);

    public void OnPointerExit(PointerEvent pointer) => Note(ref isPointerInside, false);

    /// <summary>Shows the current state if it is not the one shown.</summary>
    protected internal void RefreshState()
    {
        if (!isActiveAndEnabled || selectionState == shownState)
            return;

        // A press does not outlast a spell of being disabled.
        isPointerDown &= isInteractable;
        ShowState(shownState = selectionState, instant: false);
    }

    protected virtual void ShowState(SelectionState state, bool instant)
    {
        if (transition == ControlTransition.None)
            return;

        targetGraphic?.stateTint = state switch
        {
            SelectionState.Pressed => PressedTint,
            SelectionState.Disabled => DisabledTint,
            _ => Color.White,
        };
    }

    protected override void OnEnabled() => ShowState(shownState = selectionState, instant: true);

    protected override void OnDisabled() => isPointerInside = isPointerDown = false;

    protected override void OnParentChanged() => RefreshState();

    void Note(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }
}
