namespace Tervanholt.Engine;

/// <summary>Carries the virtual camera beside it along a path of straight runs.</summary>
public sealed class TrackedDolly : Component
{
    public Vector2[] waypoints = [];

    /// <summary>0 is the first waypoint, 1 the second, and so on.</summary>
    public float pathPosition;

    internal void Follow()
    {
        if (waypoints.Length == 0)
            return;

        var from = Maths.Clamp((int)pathPosition, 0, waypoints.Length - 1);
        var to = Math.Min(from + 1, waypoints.Length - 1);
        var point = Maths.Lerp(waypoints[from], waypoints[to], pathPosition - from);
        sceneObject.position = point.WithZ(sceneObject.position.Z);
    }
}
