namespace Tervanholt.Engine;

/// <summary>
/// An event that a template can wire up. Its bindings are copied with the template and follow their targets into the
/// copy; its listeners are added by code and stay behind. Bindings run first, each kind in the order it was added.
/// </summary>
[Authored]
public abstract class AuthoredEventBase<TValue>
{
    // Both arrays are replaced, never changed, so a firing event walks a snapshot.
    [Authored] Binding[] bindings = [];
    Delegate[] listeners = [];

    /// <summary>
    /// Wires the event to an action on a target. The action must not capture scene objects or components.
    /// </summary>
    public void Bind<TTarget>(TTarget target, Action<TTarget> action) where TTarget : class =>
        Bind(target, action, static (target, action, _) => action(target));

    /// <summary>Binds with an argument, which follows into a copy as the target does.</summary>
    public void Bind<TTarget, TArgument>(TTarget target, TArgument argument, Action<TTarget, TArgument> action)
        where TTarget : class =>
        Bind(target, (argument, action), static (target, call, _) => call.action(target, call.argument));

    public void AddListener(Action listener) => Add(listener);

    /// <summary>Makes this the only listener.</summary>
    public void SetListener(Action listener) => Replace(listener);

    public void RemoveListener(Action listener) => Remove(listener);

    /// <summary>Spares the bindings.</summary>
    public void RemoveAllListeners() => listeners = [];

    protected void Bind<TTarget, TState>(TTarget target, TState state, Action<TTarget, TState, TValue> action)
        where TTarget : class =>
        bindings = [.. bindings, new Binding<TTarget, TState>(target, state, action)];

    protected void Add(Delegate listener) => listeners = [.. listeners, listener];

    protected void Replace(Delegate listener) => listeners = [listener];

    protected void Remove(Delegate listener) => listeners = Array.FindAll(listeners, other => !other.Equals(listener));

    protected void Raise(TValue value)
    {
        var currentListeners = listeners;
        foreach (var binding in bindings)
            Call(binding, value);
        foreach (var listener in currentListeners)
            Call(listener, value);
    }

    static void Call(object receiver, TValue value)
    {
        try
        {
            (receiver as Binding)?.Call(value);
            (receiver as Action)?.Invoke();
            (receiver as Action<TValue>)?.Invoke(value);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    [Authored]
    abstract class Binding
    {
        public abstract void Call(TValue value);
    }

    sealed class Binding<TTarget, TState>(TTarget target, TState state, Action<TTarget, TState, TValue>? action)
        : Binding where TTarget : class
    {
        public override void Call(TValue value)
        {
            if (target.Exists())
                action?.Invoke(target, state, value);
        }
    }
}

/// <summary>An authored event without a value.</summary>
public sealed class AuthoredEvent : AuthoredEventBase<ValueTuple>
{
    public void Invoke() => Raise(default);
}

/// <summary>An authored event that carries a value; several values travel as a tuple.</summary>
public class AuthoredEvent<T> : AuthoredEventBase<T>
{
    /// <summary>Binds an action that receives the event's value.</summary>
    public void Bind<TTarget>(TTarget target, Action<TTarget, T> action) where TTarget : class =>
        Bind(target, action, static (target, action, value) => action(target, value));

    public void AddListener(Action<T> listener) => Add(listener);

    /// <summary>Makes this the only listener.</summary>
    public void SetListener(Action<T> listener) => Replace(listener);

    public void RemoveListener(Action<T> listener) => Remove(listener);

    public void Invoke(T value) => Raise(value);
}
