namespace Tervanholt.Engine;

// Holding and finding components. Every search matches interfaces and base classes, and goes depth first.
public sealed partial class SceneObject
{
    readonly List<Component> m_Components = [];

    public IReadOnlyList<Component> components => m_Components;

    /// <summary>The object's rectangle, when it is part of the UI.</summary>
    public UIRect? rect { get; private set; }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>
    /// Attaches a component; on an active object it is created and enabled before this returns. One put on a template
    /// may take its defaults from the components already there.
    /// </summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        if (!isLive)
            component.Send(Callback.AddedToTemplate);
        return component;
    }

    /// <summary>Attaches a component without asking it for defaults, as a copy's counterparts are attached.</summary>
    internal T Attach<T>(T component) where T : Component
    {
        if (component.sceneObject is not null)
            throw new InvalidOperationException($"{component} cannot also join '{path}'.");

        component.sceneObject = this;
        m_Components.Add(component);
        if (component is UIRect newRect)
        {
            rect = newRect;
            rect.Recalculate();
        }

        component.FollowActivation();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => GetAll(new List<T>());

    /// <summary>Appends this object's matching components to a list, and returns the list.</summary>
    public List<T> GetAll<T>(List<T> into) where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match)
                into.Add(match);
        }

        return into;
    }

    /// <summary>Searches this object and its descendants.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in m_Children)
        {
            if ((includeInactive || child.activeSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="GetInChildren{T}"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        GetAllInChildren(new List<T>(), includeInactive);

    /// <summary>Appends the matches in this object and its descendants to a list, and returns the list.</summary>
    public List<T> GetAllInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        GetAll(into);
        foreach (var child in m_Children)
        {
            if (includeInactive || child.activeSelf)
                child.GetAllInChildren(into, includeInactive);
        }

        return into;
    }

    /// <summary>Searches this object and its ancestors, nearest first.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? parent?.GetInParents<T>();

    internal void Detach(Component component)
    {
        m_Components.Remove(component);
        if (component == rect)
            rect = null;
    }

    /// <summary>Sends a callback to this object's active components.</summary>
    internal void Notify(Callback callback)
    {
        if (!activeInTree)
            return;

        using var loan = ListPool<Component>.Rent(out var snapshot);
        snapshot.AddRange(m_Components);
        SendToActive(snapshot, callback);
    }

    internal void NotifyTree(Callback callback)
    {
        if (!activeInTree)
            return;

        using var loan = ListPool<Component>.Rent(out var snapshot);
        SendToActive(GetAllInChildren(snapshot), callback);
    }

    static void SendToActive(List<Component> receivers, Callback callback)
    {
        foreach (var component in receivers)
        {
            if (component.isActiveAndEnabled)
                component.Send(callback);
        }
    }

    void ShutDownComponents()
    {
        using var loan = ListPool<Component>.Rent(out var snapshot);
        foreach (var component in GetAll(snapshot))
            component.ShutDown();
    }

    void MarkDestroyed()
    {
        isDestroyed = true;
        foreach (var component in m_Components)
            component.MarkDestroyed();
    }
}
