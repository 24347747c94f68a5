/*
 * Copying takes two walks over the source tree. The first makes a blank counterpart for each scene
 * object and component, and the second fills their fields by reflection, as CopyPlan lists them,
 * and joins the parts into a new tree. Both share one map from originals to counterparts, which
 * decides whether a reference is redirected into the copy. The result is inert, so no component is
 * enabled until the caller places it.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tervanholt.Engine;

/// <summary>Deep-copies a tree of scene objects, pointing references within the tree at their counterparts.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole.Justification)]
sealed class TemplateCopier(SceneObject source)
{
    /// <summary>
    /// Keyed by identity, so two distinct objects that count as equal still get a copy each.
    /// </summary>
    readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Copy(SceneObject source)
    {
        var copier = new TemplateCopier(source);
        copier.CreateCounterparts(source);
        return copier.Assemble(source);
    }

    // Every counterpart exists before any field is copied, since a field may refer to a later part of the tree.
    void CreateCounterparts(SceneObject original)
    {
        counterparts[original] = new SceneObject(original.name);
        foreach (var component in original.components)
            counterparts[component] = Activator.CreateInstance(component.GetType(), nonPublic: true)!;
        foreach (var child in original.children)
            CreateCounterparts(child);
    }

    SceneObject Assemble(SceneObject original)
    {
        var copy = (SceneObject)counterparts[original];
        copy.layer = original.layer;
        copy.localPosition = original.localPosition;
        copy.localRotation = original.localRotation;
        copy.localScale = original.localScale;
        copy.SetActive(original.activeSelf);
        // Fields are filled before attaching, because attaching a UIRect recalculates it at once.
        // Component order must be kept: SceneBuilding.Instantiate finds a counterpart by its
        // index.
        foreach (var component in original.components)
            copy.Attach((Component)CopyFields(component, counterparts[component]));
        foreach (var child in original.children)
            copy.Add(Assemble(child));
        return copy;
    }

    object CopyFields(object original, object copy)
    {
        foreach (var field in CopyPlan.Of(original.GetType()).fields)
            field.SetValue(copy, CopyValue(field.GetValue(original)));
        return copy;
    }

    /// <summary>
    /// The order of cases matters. A reference to a part of the tree finds its counterpart, while
    /// one to a scene object outside falls through to IDestructible and stays shared. Arrays are
    /// also ILists, so they must be caught first.
    /// </summary>
    object? CopyValue(object? value) => value switch
    {
        null or string or Asset => value,
        _ when counterparts.TryGetValue(value, out var counterpart) => counterpart,
        IDestructible => value,
        Delegate callback => CopyCallback(callback),
        Array array => CopyArray(array),
        IDictionary map => CopyMap(map),
        IList list => CopyList(list),
        _ => CopyObject(value),
    };

    object CopyObject(object original)
    {
        var type = original.GetType();
        var plan = CopyPlan.Of(type);
        if (type.IsValueType && plan.referenceFields.Length == 0)
            return original;
        if (!plan.isCopied && !source.isLive && PointsIntoTree(original))
            throw new InvalidOperationException($"{type.Name} refers into '{source.path}', so it must be [Authored].");
        if (!plan.isCopied)
            return original;

        var copy = plan.canConstruct
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);
        // Entered before the fields are copied, so that an object that leads back to itself finds
        // this copy instead of recursing for ever, and two holders of one object share one copy.
        counterparts[original] = copy;
        return CopyFields(original, copy);
    }

    // What a closure has captured cannot be remapped. On a live object such a callback is a listener, and stays behind.
    Delegate? CopyCallback(Delegate callback)
    {
        // A static method has no target and is shared. A method of a component in the tree has
        // that component as its target, so it counts as pointing into the tree.
        if (callback.Target is not { } captured || !PointsIntoTree(captured))
            return callback;
        return source.isLive ? null : throw new InvalidOperationException(
            $"A callback in '{source.path}' ({callback.Method.Name}) captures part of the template. Bind it instead.");
    }

    /// <summary>
    /// Looks at the holder itself and at its direct fields, no deeper.
    /// </summary>
    bool PointsIntoTree(object holder) =>
        counterparts.ContainsKey(holder) || CopyPlan.Of(holder.GetType()).referenceFields.Any(
            field => field.GetValue(holder) is IDestructible part && counterparts.ContainsKey(part));

    Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        // The clone already holds the final values of an int[], for example; a one-dimensional
        // array of components goes on to have each element redirected.
        if (original.Rank > 1 || original.GetType().GetElementType()!.IsPrimitive)
            return copy;

        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(original.GetValue(i)), i);
        return copy;
    }

    // A collection expression behind a read-only interface has a type of the compiler's; a list serves as well. Values
    // that cannot refer to anything need no copy of a list that cannot change.
    [UnconditionalSuppressMessage("AOT", "IL3050",
        Justification = "Lists of references share one compiled form, and lists of plain values are not copied.")]
    IList CopyList(IList original)
    {
        var items = original.GetType().GenericTypeArguments;
        if (original.IsReadOnly && items is [{ IsValueType: true } itemType]
            && CopyPlan.Of(itemType).referenceFields.Length == 0)
            return original;

        // A read-only list of components becomes a List of the same element type, so the field
        // that holds it must be declared as an interface List implements.
        var type = original.IsReadOnly ? typeof(List<>).MakeGenericType(items) : original.GetType();
        var copy = (IList)Activator.CreateInstance(type)!;
        foreach (var item in original)
            copy.Add(CopyValue(item));
        return copy;
    }

    /// <summary>
    /// Keys are copied like values, so a map keyed by components of the tree ends up keyed by their
    /// counterparts.
    /// </summary>
    IDictionary CopyMap(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        foreach (DictionaryEntry entry in original)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }
}
