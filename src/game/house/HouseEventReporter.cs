namespace Tervanholt.Gameplay;

/// <summary>Something that reacts to named events of its house.</summary>
public interface IHouseEventListener
{
    void ReceiveHouseEvent(string eventName, SceneObject reporter);
}

/// <summary>The event bus of one house: whatever notices a goal need not know who cheers.</summary>
public sealed class HouseEventReporter : Component
{
    readonly Dictionary<string, List<IHouseEventListener>> eventListeners = [];

    public void RegisterListener(string eventName, IHouseEventListener listener)
    {
        if (!eventListeners.TryGetValue(eventName, out var listeners))
            eventListeners[eventName] = listeners = [];
        listeners.AddOnce(listener);
    }

    public void RemoveListener(string eventName, IHouseEventListener listener) =>
        eventListeners.GetValueOrDefault(eventName)?.Remove(listener);

    public void ReportEvent(string eventName, SceneObject reporter)
    {
        // A copy, since a listener may register or remove listeners.
        foreach (var listener in eventListeners.GetValueOrDefault(eventName)?.ToArray() ?? [])
            listener.ReceiveHouseEvent(eventName, reporter);
    }
}
