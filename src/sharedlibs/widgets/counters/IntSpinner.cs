/*
 * Turns presses on two buttons into changes of a bounded whole number. OnCreated wires each
 * button's pointer events to Press and Release: a press starts the Repeat routine, and a release
 * takes the tap step if repeating has not begun. Both paths go through SetValue, which checks the
 * bounds, stores, displays and raises the event in that order, then refreshes the buttons. The
 * isScrolling flag links the two paths, so a hold that has repeated adds no tap step on release.
 */
using System.Globalization;

namespace Tervanholt.Toolkit;

/// <summary>Chooses a whole number with a minus and a plus button. A tap takes one step; holding repeats.</summary>
public class IntSpinner : Component
{
    const float ScrollDelay = 1;
    const int MaxChangesPerSecond = 9;
    const int Down = -1;
    const int Up = 1;

    public readonly AuthoredEvent<int> onValueChanged = new();
    public Button reduceValueButton = null!;
    public Button increaseValueButton = null!;
    public Label? valueDisplay;

    /// <summary>The step of a tap. Held repeats always step by 1.</summary>
    public int increment = 1;

    /// <summary>Wraps round at the ends, and does not repeat when held.</summary>
    public bool loop;

    [Authored] int m_Value;
    Routine? scrollRoutine;
    bool isEditable = true;

    public int value { get => m_Value; init => m_Value = value; }
    public bool isScrolling { get; private set; }

    public int minValue
    {
        get;
        set
        {
            // The value moves before the new bound is stored, so listeners of onValueChanged still
            // read the old minimum.
            if (m_Value < value)
                SetValue(value, invokeCallbacks: true);
            field = value;
            RefreshButtons();
        }
    }

    public int maxValue
    {
        get;
        set
        {
            if (m_Value > value)
                SetValue(value, invokeCallbacks: true);
            field = value;
            RefreshButtons();
        }
    } = 10;

    /// <summary>Says whether the value changed. A value outside the bounds is refused, not clamped.</summary>
    public virtual bool SetValue(int newValue, bool invokeCallbacks)
    {
        var changes = newValue != m_Value && IsInBounds(newValue);
        if (changes)
        {
            m_Value = newValue;
            DisplayValue();
            if (invokeCallbacks)
                onValueChanged.Invoke(newValue);
        }

        // Runs even when nothing changed; Start relies on this to set up the buttons.
        RefreshButtons();
        return changes;
    }

    public virtual void DisplayValue() => valueDisplay?.text = m_Value.ToString(CultureInfo.InvariantCulture);

    public void EnableEditing() => ToggleInteractable(true);

    public void DisableEditing() => ToggleInteractable(false);

    public void ToggleInteractable(bool interactable)
    {
        isEditable = interactable;
        // A hold in progress would otherwise go on changing the value, since Repeat does not look
        // at isEditable.
        if (!interactable)
            EndScrolling();
        RefreshButtons();
    }

    public void EndScrolling()
    {
        scrollRoutine?.Stop();
        isScrolling = false;
    }

    public void OnReduceButtonPointerDown() => Press(reduceValueButton, Down);

    public void OnReduceButtonPointerUp() => Release(reduceValueButton, Down);

    public void OnIncreaseButtonPointerDown() => Press(increaseValueButton, Up);

    public void OnIncreaseButtonPointerUp() => Release(increaseValueButton, Up);

    protected override void OnCreated()
    {
        Listen(reduceValueButton, OnReduceButtonPointerDown, OnReduceButtonPointerUp);
        Listen(increaseValueButton, OnIncreaseButtonPointerDown, OnIncreaseButtonPointerUp);
    }

    protected override void Start()
    {
        // Written straight to the field, so bringing an authored value into the bounds raises no
        // event.
        m_Value = Maths.Clamp(m_Value, minValue, maxValue);
        SetValue(m_Value, invokeCallbacks: false);
    }

    static void Listen(Button button, Action onDown, Action onUp)
    {
        var trigger = button.sceneObject.GetOrAdd<EventTrigger>();
        trigger.onPointerDown.AddListener(onDown);
        trigger.onPointerUp.AddListener(onUp);
    }

    bool IsInBounds(int candidate) => candidate >= minValue && candidate <= maxValue;

    void RefreshButtons()
    {
        reduceValueButton?.interactable = isEditable && (loop || m_Value > minValue);
        increaseValueButton?.interactable = isEditable && (loop || m_Value < maxValue);
    }

    void Press(Button button, int direction)
    {
        // One routine field serves both buttons, so an earlier hold must end before another
        // starts.
        EndScrolling();
        if (button.isInteractable && !loop)
            scrollRoutine = StartRoutine(Repeat(direction));
    }

    void Release(Button button, int direction)
    {
        if (button.isInteractable && !isScrolling)
        {
            var next = m_Value + direction * increment;
            // With bounds 0 to 10, a value of 9 and an increment of 3, plus gives 12. A loop then
            // goes to 0, without carrying the excess over; otherwise SetValue refuses 12 and 9
            // stays.
            var otherEnd = direction == Up ? minValue : maxValue;
            SetValue(loop && !IsInBounds(next) ? otherEnd : next, invokeCallbacks: true);
        }

        // Also stops a Repeat still waiting out its delay, which would otherwise start stepping
        // after the button is up.
        EndScrolling();
    }

    IEnumerator<Wait> Repeat(int direction)
    {
        yield return Wait.Seconds(ScrollDelay);
        isScrolling = true;
        // The first refused step ends the loop, but isScrolling stays true until the release.
        // Steps come about 0.11 seconds apart.
        while (SetValue(m_Value + direction, invokeCallbacks: true))
            yield return Wait.Seconds(1f / MaxChangesPerSecond);
    }
}
