using System.Collections;
using System.Runtime.InteropServices;

namespace Tervanholt.Engine;

/// <summary>
/// A node of the one tree that holds both world and UI. A new object is inert: it can be built up and queried with no
/// callback run, which makes it a template. It comes alive in a scene, under a live parent, or as a copy.
/// </summary>
public sealed partial class SceneObject(string name = "") : IDestructible, IEnumerable
{
    readonly List<SceneObject> m_Children = [];
    bool isBeingDestroyed;

    public string name { get; set; } = name;

    /// <summary>The physics layer.</summary>
    public int layer { get; set; }

    public SceneObject? parent { get; private set; }
    public IReadOnlyList<SceneObject> children => m_Children;
    public SceneObject root => parent?.root ?? this;
    public string path => parent is null ? name : $"{parent.path}/{name}";

    /// <summary>In a scene, as opposed to a template.</summary>
    public bool isLive { get; private set; }

    public bool isDestroyed { get; private set; }
    public bool activeSelf { get; private set; } = true;

    /// <summary>Live, with this object and all its ancestors active.</summary>
    public bool activeInTree { get; private set; }

    /// <summary>The children, for a walk that happens every frame and changes nothing.</summary>
    internal ReadOnlySpan<SceneObject> childSpan => CollectionsMarshal.AsSpan(m_Children);

    /// <summary>The components, for a walk that happens every frame and changes nothing.</summary>
    internal ReadOnlySpan<Component> componentSpan => CollectionsMarshal.AsSpan(m_Components);

    /// <summary>The place among the parent's children, which is draw and hit order in UI.</summary>
    public int siblingIndex
    {
        get => parent?.m_Children.IndexOf(this) ?? 0;
        set
        {
            if (parent is null || value == siblingIndex)
                return;

            parent.m_Children.Remove(this);
            parent.m_Children.Insert(Maths.Clamp(value, 0, parent.m_Children.Count), this);
            parent.Notify(Callback.ChildrenChanged);
        }
    }

    /// <summary>Makes an empty live object.</summary>
    public static SceneObject Spawn(string name, SceneObject? parent = null) => new SceneObject(name).Place(parent);

    /// <summary>Appends a child, keeping its local placement. This is what collection initialisers call.</summary>
    public void Add(SceneObject child) => child.SetParent(this, keepWorld: false);

    public void Add(IEnumerable<SceneObject> newChildren)
    {
        foreach (var child in newChildren)
            Add(child);
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;

        activeSelf = active;
        FollowParentState();
    }

    /// <summary>Moves the object to the end of another's children, or to the top of the scene.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorld = true)
    {
        if (newParent == parent || isBeingDestroyed)
            return;

        CheckCanJoin(newParent);
        var oldParent = parent;
        var world = (position, rotation, worldScale);
        Unlink();
        Link(newParent);
        if (keepWorld)
            RestoreWorldPlacement(world.position, world.rotation, world.worldScale);
        else
            rect?.Recalculate();

        NotifyTree(Callback.ParentChanged);
        FollowParentState();
        oldParent?.Notify(Callback.ChildrenChanged);
        newParent?.Notify(Callback.ChildrenChanged);
    }

    public void SetAsLastSibling() => siblingIndex = int.MaxValue;

    /// <summary>Whether this object is the other one or lies below it.</summary>
    public bool IsWithin(SceneObject other) => this == other || (parent?.IsWithin(other) ?? false);

    /// <summary>The descendant at a path of names such as "door/handle", active or not.</summary>
    public SceneObject? Find(string relativePath)
    {
        var found = this;
        foreach (var step in relativePath.Split('/'))
            found = found?.m_Children.Find(child => child.name == step);
        return found;
    }

    /// <summary>Makes a live deep copy that keeps this object's name and local placement.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Copy().Place(parent);

    /// <summary>Makes an inert deep copy.</summary>
    public SceneObject Copy() => TemplateCopier.Copy(this);

    /// <summary>Brings this very tree alive, under a parent or at the top of the current scene.</summary>
    public SceneObject Place(SceneObject? parent = null)
    {
        if (parent is not null)
        {
            parent.Add(this);
            return this;
        }

        SetParent(null, keepWorld: false);
        isLive = true;
        Scenes.AddRoot(this);
        FollowParentState();
        return this;
    }

    /// <summary>Destroys the object and its descendants at the end of the frame; until then they work.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    public void DestroyNow()
    {
        if (isBeingDestroyed)
            return;

        using var loan = ListPool<SceneObject>.Rent(out var doomed);
        CollectTree(doomed);
        foreach (var member in doomed)
            member.isBeingDestroyed = true;

        // Everything is disabled before anything is destroyed, and exists until the last callback has run.
        FollowParentState();
        foreach (var member in doomed)
            member.ShutDownComponents();
        foreach (var member in doomed)
            member.MarkDestroyed();

        var oldParent = parent;
        Unlink();
        oldParent?.Notify(Callback.ChildrenChanged);
    }

    public override string ToString() => path;

    // Only here because collection initialisers demand it.
    IEnumerator IEnumerable.GetEnumerator() => m_Children.GetEnumerator();

    void CheckCanJoin(SceneObject? newParent)
    {
        if (newParent is null)
            return;
        if (newParent.IsWithin(this))
            throw new InvalidOperationException($"'{path}' cannot become its own descendant.");
        if (newParent.isBeingDestroyed)
            throw new InvalidOperationException($"'{path}' cannot join the destroyed '{newParent.path}'.");
        if (isLive && !newParent.isLive)
            throw new InvalidOperationException($"The live '{path}' cannot join the template '{newParent.path}'.");
    }

    void Unlink()
    {
        if (parent is not null)
            parent.m_Children.Remove(this);
        else if (isLive)
            Scenes.RemoveRoot(this);
        parent = null;
    }

    void Link(SceneObject? newParent)
    {
        parent = newParent;
        if (newParent is not null)
            newParent.m_Children.Add(this);
        else if (isLive)
            Scenes.AddRoot(this);
        InvalidateWorldPlacement(positionToo: true);
    }

    void CollectTree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in m_Children)
            child.CollectTree(into);
    }

    // All flags change before the first callback, so that a callback sees the whole tree in its new state.
    void FollowParentState()
    {
        using var loan = ListPool<Component>.Rent(out var affected);
        UpdateFlags(affected);
        foreach (var component in affected)
            component.FollowActivation();
    }

    void UpdateFlags(List<Component> affected)
    {
        isLive = parent?.isLive ?? isLive;
        var active = isLive && activeSelf && !isBeingDestroyed && (parent?.activeInTree ?? true);
        if (active != activeInTree)
            affected.AddRange(m_Components);
        activeInTree = active;
        foreach (var child in m_Children)
            child.UpdateFlags(affected);
    }
}
