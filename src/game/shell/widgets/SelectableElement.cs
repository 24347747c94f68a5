namespace Tervanholt.Gameplay;

/// <summary>A list entry that reports the item it shows when it is tapped.</summary>
public abstract class SelectableElement<T> : Component
{
    public Button button = null!;

    /// <summary>Subscribe after <see cref="Init"/>, which drops the subscribers of the entry's last use.</summary>
    public event Action<T>? OnSelected;

    public T template { get; private set; } = default!;

    public virtual void Init(T item)
    {
        template = item;
        button.onClick.SetListener(() => OnSelected?.Invoke(template));
        ClearAllEvents();
    }

    public void ClearAllEvents() => OnSelected = null;
}
