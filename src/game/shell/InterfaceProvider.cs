namespace Tervanholt.Gameplay;

/// <summary>An authored reference to a component, handed out as an interface that it implements.</summary>
public class InterfaceProvider<T> : Component where T : class
{
    /// <summary>By default the first component on this object that implements the interface.</summary>
    public Component? interfaceComponent;

    public T? Get() => interfaceComponent is null ? Get<T>() : interfaceComponent as T;
}
