namespace Tervanholt.Testing;

/// <summary>Finds objects on the screen, in pixels from the lower left.</summary>
public static class Aim
{
    const int SamplesFromCenter = 5;

    public static Vector2 OriginOf(SceneObject target) => HitTest.ToScreen(target.position.XY(), CameraOf(target));

    public static Vector2 CenterOf(SceneObject target) => AreaOf(target).center;

    /// <summary>The object's rectangle, or else its nearest collider's or renderer's bounds.</summary>
    public static Rect AreaOf(SceneObject target)
    {
        var world = target.rect?.worldRect
            ?? target.GetAllInChildren<Collider>().FirstOrDefault(static collider => collider.enabled)?.bounds
            ?? target.GetInChildren<Renderer>()?.bounds
            ?? new Rect(target.position.XY(), Vector2.Zero);
        var camera = CameraOf(target);
        return Rect.Between(HitTest.ToScreen(world.min, camera), HitTest.ToScreen(world.max, camera));
    }

    /// <summary>
    /// The point nearest the middle at which a finger would touch the object, and if possible not something that it
    /// holds. Fails if a player could not touch it at all.
    /// </summary>
    public static Vector2 TouchPointOf(SceneObject target)
    {
        Vector2? onContents = null;
        foreach (var point in Samples(AreaOf(target)).Where(new Rect(Vector2.Zero, Screen.size).Contains))
        {
            if (HitTest.At(point).target is not { } touched || !touched.IsWithin(target))
                continue;

            var handler = touched.GetInParents<IPointerHandler>() as Component;
            if (handler is null || target.IsWithin(handler.sceneObject))
                return point;
            onContents ??= point;
        }

        var center = CenterOf(target);
        return onContents ?? throw new InvalidOperationException(
            $"'{target}' cannot be touched. At its middle, {center}, lies '{HitTest.At(center).target}'.");
    }

    static Camera? CameraOf(SceneObject target) =>
        target.GetInParents<Canvas>() is { } canvas ? canvas.camera : Camera.main;

    static IEnumerable<Vector2> Samples(Rect area)
    {
        var steps = Enumerable.Range(-SamplesFromCenter, 2 * SamplesFromCenter + 1).ToArray();
        return steps.SelectMany(x => steps.Select(y => new Vector2(x, y)))
            .OrderBy(step => step.LengthSquared())
            .Select(step => area.center + step * area.size / steps.Length);
    }
}
