namespace Tervanholt.Engine;

/// <summary>The enabled colliders of the running game, and the questions that can be put to all of them.</summary>
public static class Physics
{
    public static readonly Vector2 Gravity = new(0, -9.81f);

    // Stands in for a ray without an end: far longer than any scene, and short enough to keep hits precise.
    const float LongestRay = 1000;

    static Triggers triggers = new();

    static Physics()
    {
        HitTest.Add(new ColliderHitSource());
        Runtime.stopped += Reset;
    }

    internal static ActiveSet<Collider> colliders { get; } = new();
    internal static Simulation simulation { get; private set; } = new();

    /// <summary>
    /// Fills the buffer with the nearest hits and returns how many there are. Equally near hits, such as all the
    /// colliders that the ray starts in, come front to back by depth and then in the order they were enabled.
    /// </summary>
    public static int Raycast(
        Vector2 origin, Vector2 direction, ContactFilter filter, Span<RayHit> results, float length = LongestRay)
    {
        var end = origin + direction.Normalized() * MathF.Min(length, LongestRay);
        var count = 0;
        foreach (var collider in colliders)
        {
            if (filter.Admits(collider) && collider.geometry.Cast(origin, end) is { } fraction)
                count = Insert(new RayHit(collider, origin + (end - origin) * fraction, fraction), results, count);
        }

        return count;
    }

    /// <summary>Appends the colliders that contain a point to a list, and returns the list.</summary>
    public static List<Collider> FindAt(Vector2 point, ContactFilter filter, List<Collider> into) =>
        FindInCircle(point, ColliderGeometry.BoundaryWidth, filter, into);

    /// <summary>Appends the colliders that touch a circle to a list, and returns the list.</summary>
    public static List<Collider> FindInCircle(Vector2 center, float radius, ContactFilter filter, List<Collider> into)
    {
        foreach (var collider in colliders)
        {
            if (filter.Admits(collider) && collider.geometry.TouchesCircle(center, radius))
                into.Add(collider);
        }

        return into;
    }

    internal static void Step()
    {
        simulation.Step(colliders);
        triggers.Step(colliders);
    }

    static int Insert(RayHit hit, Span<RayHit> results, int count)
    {
        var place = count;
        while (place > 0 && ComesBefore(hit, results[place - 1]))
            place--;
        if (place == results.Length)
            return count;

        count = Math.Min(count + 1, results.Length);
        results[place..(count - 1)].CopyTo(results[(place + 1)..]);
        results[place] = hit;
        return count;
    }

    static bool ComesBefore(RayHit hit, RayHit other) =>
        hit.fraction == other.fraction ? hit.collider.depth < other.collider.depth : hit.fraction < other.fraction;

    static void Reset() => (simulation, triggers) = (new Simulation(), new Triggers());
}
