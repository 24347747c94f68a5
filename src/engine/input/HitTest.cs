namespace Tervanholt.Engine;

/// <summary>An object found under a point of the screen.</summary>
/// <param name="camera">The camera through which it was found; none for the UI over the screen.</param>
public readonly record struct PointerHit(SceneObject? target, Camera? camera, Vector2 worldPosition);

/// <summary>Something that holds objects which pointers can touch: a canvas, or the physics world.</summary>
public interface IHitSource
{
    /// <summary>Offers the query each of its objects that lie under the point.</summary>
    void FindHits(HitQuery query);
}

/// <summary>One search for the frontmost object under a point of the screen.</summary>
public sealed class HitQuery
{
    int frontRank;
    bool isTaken;

    public Vector2 screenPoint { get; private set; }

    internal PointerHit front { get; private set; }

    /// <summary>
    /// Offers an object of the world. One that neither handles pointers nor has an ancestor that does, such as a floor
    /// or a trigger, is passed over, so that the pan surface behind it can be reached.
    /// </summary>
    public void OfferCollider(SceneObject target, Camera camera)
    {
        if (target.GetInParents<IPointerHandler>() is not null)
            Offer(target, camera, DrawOrder.RankOf(target));
    }

    /// <summary>
    /// Offers an object at a rank of the draw order. Among equals the first stays in front. None takes the point from
    /// whatever lies behind, and gives it to nothing.
    /// </summary>
    public void Offer(SceneObject? target, Camera? camera, int rank)
    {
        if (isTaken && rank <= frontRank)
            return;

        (isTaken, frontRank) = (true, rank);
        front = new PointerHit(target, camera, HitTest.ToWorld(screenPoint, camera));
    }

    internal void Restart(Vector2 point)
    {
        (screenPoint, isTaken) = (point, false);
        front = new PointerHit(null, Camera.main, HitTest.ToWorld(point, Camera.main));
    }
}

/// <summary>Finds what lies under a pointer. UI and world compete by the order in which they are drawn.</summary>
public static class HitTest
{
    static readonly ActiveSet<IHitSource> sources = new();
    static readonly HitQuery query = new();

    public static void Add(IHitSource source) => sources.Add(source);

    public static void Remove(IHitSource source) => sources.Remove(source);

    /// <summary>
    /// The frontmost object under a point. With none there, the hit still has the main camera's point.
    /// </summary>
    public static PointerHit At(Vector2 screenPoint)
    {
        DrawOrder.Update();
        query.Restart(screenPoint);
        foreach (var source in sources)
            source.FindHits(query);
        return query.front;
    }

    /// <summary>Without a camera the world is the screen, as it is for the UI over the screen.</summary>
    public static Vector2 ToWorld(Vector2 screenPoint, Camera? camera) =>
        camera.Exists() ? camera.ScreenToWorld(screenPoint) : screenPoint;

    /// <inheritdoc cref="ToWorld"/>
    public static Vector2 ToScreen(Vector2 worldPoint, Camera? camera) =>
        camera.Exists() ? camera.WorldToScreen(worldPoint) : worldPoint;
}
