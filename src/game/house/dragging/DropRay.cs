namespace Tervanholt.Gameplay;

/// <summary>Looks straight down from a dropped thing, for a receiver around it or the floor below it.</summary>
public sealed class DropRay
{
    const int MostHits = 5;

    readonly RayHit[] raycastResults = new RayHit[MostHits];

    /// <summary>The hits, nearest first. They last until the next cast.</summary>
    public ReadOnlySpan<RayHit> Cast(Vector2 origin, ContactFilter2DParameter filter) =>
        raycastResults.AsSpan(0, Physics.Raycast(origin, -Vector2.UnitY, filter.contactFilter, raycastResults));

    /// <summary>The receivers whose colliders contain the origin, front to back, apart from the thing's own.</summary>
    public List<T> FindReceivers<T>(SceneObject thing, Vector2 origin, ContactFilter2DParameter filter) where T : class
    {
        var receivers = new List<T>();
        foreach (var hit in Cast(origin, filter))
        {
            if (hit.fraction == 0 && !hit.sceneObject.IsWithin(thing) && hit.sceneObject.Get<T>() is { } receiver)
                receivers.Add(receiver);
        }

        return receivers;
    }

    /// <summary>Lowers a landing height until it is in front of any furniture that stands across it.</summary>
    public static float ClearOfObstacles(ReadOnlySpan<RayHit> hits, LayerMask floor, float floorY, float clearance)
    {
        var y = floorY;
        foreach (var hit in hits)
        {
            var bounds = hit.collider.bounds;
            if (!floor.Contains(hit.sceneObject.layer) && bounds.top > floorY && bounds.bottom < floorY)
                y = MathF.Min(y, bounds.bottom - clearance);
        }

        return y;
    }
}
