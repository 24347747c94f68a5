namespace Tervanholt.Toolkit;

/// <summary>Shows a small count, such as a number of stars, as one sprite from a list.</summary>
public sealed class SpriteItemCounter : Component
{
    public readonly AuthoredEvent<int> onValueIncreased = new();
    public readonly AuthoredEvent<int> onValueDecreased = new();
    public Image itemCountImage = null!;

    /// <summary>The first sprite shows a count of 1; a count of 0 shows nothing.</summary>
    public Sprite[] itemSprites = [];

    int m_Value;
    bool initialized;

    public int maxValue => itemSprites.Length;

    public int value
    {
        get => m_Value;
        set
        {
            if (sceneObject is { isLive: true })
                SetValue(value, invokeCallbacks: true);
            else
                m_Value = value;
        }
    }

    /// <summary>Says whether anything changed. The value that the counter starts with raises no event.</summary>
    public bool SetValue(int newValue, bool invokeCallbacks)
    {
        newValue = Maths.Clamp(newValue, 0, maxValue);
        if (newValue == m_Value && initialized)
            return false;

        itemCountImage.enabled = newValue > 0;
        itemCountImage.sprite = itemSprites[Math.Max(0, newValue - 1)];
        if (invokeCallbacks && initialized)
            (newValue > m_Value ? onValueIncreased : onValueDecreased).Invoke(newValue);
        (m_Value, initialized) = (newValue, true);
        return true;
    }

    protected override void Start() => SetValue(m_Value, invokeCallbacks: false);
}
