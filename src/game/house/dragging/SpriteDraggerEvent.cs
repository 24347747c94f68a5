namespace Tervanholt.Gameplay;

/// <summary>One moment of a drag: the component that reports it, and the pointer's event.</summary>
public readonly record struct DragInfo(Component source, PointerEvent pointer);

/// <summary>An event of a <see cref="SpriteDragger"/>.</summary>
public sealed class SpriteDraggerEvent : AuthoredEvent<DragInfo>
{
    /// <summary>Adds the listener, or moves it to the end when it is listening already.</summary>
    public void AddListenerOnce(Action<DragInfo> listener)
    {
        RemoveListener(listener);
        AddListener(listener);
    }
}
