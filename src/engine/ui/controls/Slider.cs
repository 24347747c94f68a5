namespace Tervanholt.Engine;

/// <summary>A value between two bounds, shown by a fill and a handle that move by their anchors.</summary>
public class Slider : Control, IDragHandler
{
    public readonly AuthoredEvent<float> onValueChanged = new();

    /// <summary>Stretched from the start of its parent as far as the value reaches.</summary>
    public UIRect? fillRect;

    /// <summary>Moved along its parent.</summary>
    public UIRect? handleRect;

    public Axis direction;

    [Authored] float m_Value;
    float grabOffset;

    public float minValue
    {
        get;
        set
        {
            field = value;
            Show(m_Value, sendCallback: true);
        }
    }

    public float maxValue
    {
        get;
        set
        {
            field = value;
            Show(m_Value, sendCallback: true);
        }
    } = 1;

    /// <summary>A change raises <see cref="onValueChanged"/>, also when it comes from code.</summary>
    public virtual float value { get => m_Value; set => Set(value, sendCallback: true); }

    /// <summary>How far along the bar is drawn, from 0 to 1.</summary>
    public float normalizedValue => Maths.InverseLerp(minValue, maxValue, m_Value);

    UIRect track => (handleRect ?? fillRect)?.sceneObject.parent?.rect ?? rect;

    public virtual void Set(float input, bool sendCallback) => Show(input, sendCallback);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // A handle that is taken off-centre must not jump under the finger.
        var isOnHandle = handleRect is not null && handleRect.ContainsWorldPoint(pointer.dragPosition);
        grabOffset = isOnHandle ? FractionAt(pointer) - normalizedValue : 0;
        if (!isOnHandle)
            OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isInteractable)
            value = Maths.Lerp(minValue, maxValue, FractionAt(pointer) - grabOffset);
    }

    /// <summary>Moves the bar to a value, kept within the bounds.</summary>
    protected void Show(float input, bool sendCallback)
    {
        var old = m_Value;
        m_Value = Maths.Clamp(input, minValue, maxValue);
        PlaceParts();
        if (sendCallback && m_Value != old)
            onValueChanged.Invoke(m_Value);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PlaceParts();
    }

    float FractionAt(PointerEvent pointer)
    {
        var along = (track.sceneObject.ToLocal(pointer.dragPosition) - track.localRect.min).Along(direction);
        var length = track.size.Along(direction);
        return length > 0 ? along / length : normalizedValue;
    }

    void PlaceParts()
    {
        if (fillRect is not null)
        {
            fillRect.anchorMin = fillRect.anchorMin.With(direction, 0);
            fillRect.anchorMax = fillRect.anchorMax.With(direction, normalizedValue);
        }

        if (handleRect is not null)
        {
            handleRect.anchorMin = handleRect.anchorMin.With(direction, normalizedValue);
            handleRect.anchorMax = handleRect.anchorMax.With(direction, normalizedValue);
        }
    }
}
