namespace Tervanholt.Engine;

/// <summary>A direction in the UI. Its value indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>The room that an object asks for along one axis. A negative value is unset.</summary>
/// <param name="flexible">The object's weight when spare room is shared out.</param>
public readonly record struct LayoutSize(float min, float preferred, float flexible)
{
    public const float Unset = -1;
}

/// <summary>A component whose content has a natural size.</summary>
public interface ILayoutSource
{
    /// <summary>Widths are settled before heights are asked for, so a height may depend on the width.</summary>
    LayoutSize Measure(Axis axis);
}

/// <summary>Sizes and places UI objects. Changes only mark an object; it is rebuilt once, before drawing.</summary>
public static class Layout
{
    // Components may answer a new size with new settings. Those that never agree go on in the next frame.
    const int MaxPassesPerFrame = 8;

    static readonly List<SceneObject> dirty = [];

    public static void MarkDirty(SceneObject? sceneObject)
    {
        if (sceneObject is not { activeInTree: true })
            return;

        var top = sceneObject;
        while (HasGroup(top.parent))
            top = top.parent!;
        if (!dirty.Contains(top) && (HasGroup(top) || top.Get<LayoutFitter>() is not null))
            dirty.Add(top);
    }

    /// <summary>Lays out an object and the groups below it at once, for code that needs the result now.</summary>
    public static void RebuildNow(SceneObject sceneObject)
    {
        Arrange(sceneObject, Axis.Horizontal);
        Arrange(sceneObject, Axis.Vertical);
    }

    /// <summary>What an object asks for: its layout element's values where they are set, else its content's.</summary>
    public static LayoutSize Measure(SceneObject sceneObject, Axis axis)
    {
        var size = MeasureContent(sceneObject, axis);
        if (sceneObject.Get<LayoutElement>() is not { enabled: true } element)
            return size;

        var stated = element.SizeAlong(axis);
        var min = stated.min >= 0 ? stated.min : size.min;
        return stated.preferred >= 0
            ? new LayoutSize(stated.min >= 0 ? min : 0, MathF.Max(stated.preferred, stated.min), Flexible())
            : new LayoutSize(min, MathF.Max(size.preferred, min), Flexible());

        float Flexible() => stated.flexible >= 0 ? stated.flexible : size.flexible;
    }

    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    public static void SetSize(this UIRect rect, Axis axis, float size)
    {
        if (axis == Axis.Horizontal)
            rect.width = size;
        else
            rect.height = size;
    }

    /// <summary>A child has come, gone or changed size, which matters only to a group.</summary>
    internal static void MarkParentDirty(SceneObject child)
    {
        if (HasGroup(child.parent))
            MarkDirty(child.parent);
    }

    internal static void RebuildDirty()
    {
        for (var pass = 0; pass < MaxPassesPerFrame && dirty.Count > 0; pass++)
        {
            using var loan = ListPool<SceneObject>.Rent(out var batch);
            batch.AddRange(dirty);
            dirty.Clear();
            foreach (var sceneObject in batch)
                RebuildNow(sceneObject);
        }
    }

    internal static void Reset() => dirty.Clear();

    static bool HasGroup(SceneObject? sceneObject) => sceneObject?.Get<LayoutGroup>() is { isActiveAndEnabled: true };

    static LayoutSize MeasureContent(SceneObject sceneObject, Axis axis)
    {
        // A panel's picture stretches to whatever its group needs.
        if (sceneObject.Get<LayoutGroup>() is { enabled: true } group)
            return group.Measure(axis);

        var source = sceneObject.Get<ILayoutSource>();
        return source is Component { enabled: true } ? source.Measure(axis) : default;
    }

    static void Arrange(SceneObject sceneObject, Axis axis)
    {
        if (!sceneObject.activeInTree)
            return;

        using var loan = ListPool<LayoutFitter>.Rent(out var fitters);
        foreach (var fitter in sceneObject.GetAll(fitters))
        {
            if (fitter.isActiveAndEnabled)
                fitter.Fit(axis);
        }

        if (sceneObject.Get<LayoutGroup>() is not { isActiveAndEnabled: true } group)
            return;

        group.Arrange(axis);
        for (var i = 0; i < sceneObject.children.Count; i++)
            Arrange(sceneObject.children[i], axis);
    }
}
