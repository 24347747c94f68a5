namespace Tervanholt.Engine;

/// <summary>A piece of behaviour or data on a scene object, called back by the frame loop while it is active.</summary>
public abstract class Component : IDestructible
{
    bool m_Enabled = true;
    bool isCreated;
    bool isBeingDestroyed;
    CancellationTokenSource? destruction;
    List<Routine>? routines;

    public SceneObject sceneObject { get; internal set; } = null!;
    public string name => sceneObject.name;
    public bool isDestroyed { get; private set; }

    /// <summary>Enabled, on an object that is active in the tree.</summary>
    public bool isActiveAndEnabled { get; private set; }

    public bool enabled
    {
        get => m_Enabled;
        set
        {
            m_Enabled = value;
            if (sceneObject is not null)
                FollowActivation();
        }
    }

    /// <summary>Cancelled when the component is destroyed; hand it to a task's waits to end the task quietly.</summary>
    public CancellationToken destroyToken =>
        isBeingDestroyed ? new CancellationToken(canceled: true) : (destruction ??= new()).Token;

    internal bool hasStarted { get; private set; }

    public T? Get<T>() where T : class => sceneObject.Get<T>();

    public T Require<T>() where T : class => sceneObject.Require<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetAllInChildren<T>(includeInactive);

    public T? GetInParents<T>() where T : class => sceneObject.GetInParents<T>();

    /// <summary>
    /// Runs the steps up to their first wait, and the rest over frames while the object stays active.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (isBeingDestroyed || !sceneObject.activeInTree)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static old => !old.isRunning);
        routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopAllRoutines()
    {
        if (routines is null)
            return;

        foreach (var routine in routines)
            routine.Stop();
        routines.Clear();
    }

    /// <summary>Takes this component off its object at the end of the frame.</summary>
    public void Remove() => Lifecycle.DestroyLater(this);

    public void RemoveNow()
    {
        if (isBeingDestroyed)
            return;

        ShutDown();
        sceneObject.Detach(this);
        MarkDestroyed();
    }

    public override string ToString() => $"{GetType().Name} of '{sceneObject?.path}'";

    /// <summary>Runs once, when the object first becomes active, after the authored fields are set.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, before the first update, so after the code that made the object has set it up.</summary>
    protected virtual void Start() { }

    protected virtual void PhysicsUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnPauseChanged(bool isPaused) { }

    protected virtual void OnQuit() { }

    /// <summary>The object, or one of its ancestors, has another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnRectResized() { }

    /// <summary>
    /// Runs when the component is put on a template by hand, not when a template is copied: where it can take its
    /// defaults from the components already on the object, as an authoring tool's reset would.
    /// </summary>
    protected virtual void OnAddedToTemplate() { }

    /// <summary>The engine's own work when the component starts or stops running, which no subclass can skip.</summary>
    private protected virtual void FollowRunning(bool running) { }

    /// <summary>
    /// Catches up with the enabled flag and the object's activity. Callbacks may change either again.
    /// </summary>
    internal void FollowActivation()
    {
        if (!sceneObject.activeInTree)
        {
            StopAllRoutines();
        }
        else if (!isCreated && !isBeingDestroyed)
        {
            isCreated = true;
            Send(Callback.Created);
        }

        var shouldRun = m_Enabled && sceneObject.activeInTree && !isBeingDestroyed;
        if (shouldRun == isActiveAndEnabled)
            return;

        isActiveAndEnabled = shouldRun;
        if (shouldRun)
            Lifecycle.Join(this);
        else
            Lifecycle.Leave(this);
        FollowRunning(shouldRun);
        Send(shouldRun ? Callback.Enabled : Callback.Disabled);
    }

    internal void ShutDown()
    {
        if (isBeingDestroyed)
            return;

        isBeingDestroyed = true;
        FollowActivation();
        StopAllRoutines();
        Send(Callback.CancelTasks);
        if (isCreated)
            Send(Callback.Destroyed);
    }

    internal void MarkDestroyed() => isDestroyed = true;

    /// <summary>Runs one callback. A failure is logged and ends only that call.</summary>
    internal void Send(Callback callback)
    {
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{callback} of {this}");
        }
    }

    void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Created: OnCreated(); break;
            case Callback.Enabled: OnEnabled(); break;
            case Callback.Start: hasStarted = true; Start(); break;
            case Callback.PhysicsUpdate: PhysicsUpdate(); break;
            case Callback.Update: Update(); break;
            case Callback.LateUpdate: LateUpdate(); break;
            case Callback.Disabled: OnDisabled(); break;
            case Callback.CancelTasks: destruction?.Cancel(); break;
            case Callback.Destroyed: OnDestroyed(); break;
            case Callback.FocusChanged: OnFocusChanged(Runtime.hasFocus); break;
            case Callback.PauseChanged: OnPauseChanged(Runtime.isPaused); break;
            case Callback.Quit: OnQuit(); break;
            case Callback.ParentChanged: OnParentChanged(); break;
            case Callback.ChildrenChanged: OnChildrenChanged(); break;
            case Callback.RectResized: OnRectResized(); break;
            case Callback.AddedToTemplate: OnAddedToTemplate(); break;
        }
    }
}

/// <summary>The calls that the engine makes into a component.</summary>
enum Callback
{
    Created,
    Enabled,
    Start,
    PhysicsUpdate,
    Update,
    LateUpdate,
    Disabled,
    CancelTasks,
    Destroyed,
    FocusChanged,
    PauseChanged,
    Quit,
    ParentChanged,
    ChildrenChanged,
    RectResized,
    AddedToTemplate,
}
