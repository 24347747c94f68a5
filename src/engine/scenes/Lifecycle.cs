/*
 * Moves components through start, the per-frame phases and destruction. Join queues a component
 * that has not started; StartNewcomers later sends it Start and joins it again, this time into the
 * sets of the phases its type overrides. Run walks one such set, and Leave takes a component out
 * of them. DestroyDoomed carries out the removals that DestroyLater put off.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tervanholt.Engine;

/// <summary>Keeps the lists of who is started, updated and destroyed in each frame.</summary>
static class Lifecycle
{
    static readonly Callback[] UpdatePhases = [Callback.PhysicsUpdate, Callback.Update, Callback.LateUpdate];

    static readonly Dictionary<Callback, ActiveSet<Component>> members =
        UpdatePhases.ToDictionary(phase => phase, _ => new ActiveSet<Component>());

    static readonly Dictionary<Type, ActiveSet<Component>[]> setsByType = [];
    static readonly Queue<Component> unstarted = new();
    static readonly Queue<IDestructible> doomed = new();

    public static void Join(Component component)
    {
        if (!component.hasStarted)
        {
            // Switching a component off and on before its start queues it twice; StartNewcomers
            // skips the second entry because hasStarted is set by then.
            unstarted.Enqueue(component);
            return;
        }

        foreach (var set in SetsOf(component.GetType()))
            set.Add(component);
    }

    public static void Leave(Component component)
    {
        foreach (var set in SetsOf(component.GetType()))
            set.Remove(component);
    }

    public static void DestroyLater(IDestructible thing) => doomed.Enqueue(thing);

    public static void StartNewcomers()
    {
        // Components that a Start callback activates land in this same queue, so they start in
        // this call too.
        while (unstarted.TryDequeue(out var component))
        {
            // Leave does not touch the queue, so a component disabled while waiting is dropped
            // here; enabling it queues it again.
            if (component.hasStarted || !component.isActiveAndEnabled)
                continue;

            component.Send(Callback.Start);
            // Start may have disabled or removed the component.
            if (component.isActiveAndEnabled)
                Join(component);
        }
    }

    public static void Run(Callback phase)
    {
        foreach (var component in members[phase])
            component.Send(phase);
    }

    public static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var thing))
        {
            (thing as SceneObject)?.DestroyNow();
            (thing as Component)?.RemoveNow();
        }
    }

    public static void Reset()
    {
        unstarted.Clear();
        doomed.Clear();
    }

    // Most components have no per-frame work, so a type joins only the phases whose method it overrides.
    static ActiveSet<Component>[] SetsOf(Type type)
    {
        if (!setsByType.TryGetValue(type, out var sets))
            setsByType[type] = sets = FindSetsOf(type);
        return sets;
    }

    /// <summary>
    /// The phase's enum name doubles as the method name, so the two must stay equal.
    /// </summary>
    static ActiveSet<Component>[] FindSetsOf(Type type) =>
        [.. UpdatePhases.Where(phase => Overrides(type, phase.ToString())).Select(phase => members[phase])];

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Justification)]
    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
