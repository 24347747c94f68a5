namespace Tervanholt.Gameplay;

/// <summary>
/// A belt that carries its contents along a path, hides them for a moment at its end and starts them again. A place
/// on it runs from 0 to 1; places are not saved, and a loaded belt spreads its contents evenly.
/// </summary>
public sealed class ConveyorRoomItemContainer : RoomItemContainer
{
    /// <summary>The path; at least two points.</summary>
    public List<SceneObject> animationPoints = [];

    /// <summary>The fraction of the path travelled in a second; below 0 the belt runs backwards.</summary>
    public float animationSpeed = 0.2f;

    public float postAnimationHideTime = 0.5f;

    readonly Dictionary<RoomItemView, (float place, float hiddenTime)> riders = [];

    // What carries each item along; one without a body of its own is carried by its transform.
    readonly Dictionary<RoomItemView, RigidBody?> itemViewRigidbodys = [];
    float[] animationPointStarts = [];
    float totalLength;

    public override void Init(
        RoomItemTO roomItemTO, int containerIndex, IConfigHandler configHandler, RoomItemViewRepository repository)
    {
        MeasurePath();
        base.Init(roomItemTO, containerIndex, configHandler, repository);
        foreach (var (index, view) in ContainedRoomItemViews.Index())
        {
            riders[view] = ((float)index / ContainedRoomItemViews.Count, 0);
            itemViewRigidbodys[view] = view.Get<RigidBody>();
        }
    }

    protected override Vector3 GetNewWorldPosition(RoomItemView view) =>
        GetConveyorPosition(GetGlobalPosForPoints(view.worldPosition));

    protected override void OnRoomItemReceived(RoomItemView newItem)
    {
        if (riders.TryAdd(newItem, (Maths.Clamp01(GetGlobalPosForPoints(newItem.worldPosition)), 0)))
            itemViewRigidbodys[newItem] = newItem.Get<RigidBody>();
    }

    protected override void OnRoomItemReleased(RoomItemView removedItem)
    {
        riders.Remove(removedItem);
        itemViewRigidbodys.Remove(removedItem);
    }

    protected override void Update()
    {
        for (var i = 0; i < ContainedRoomItemViews.Count; i++)
            Carry(ContainedRoomItemViews[i]);
    }

    void Carry(RoomItemView view)
    {
        var (place, hiddenTime) = riders[view];
        view.sceneObject.SetActive(hiddenTime <= 0);
        if (hiddenTime > 0)
        {
            riders[view] = (place, hiddenTime - Time.deltaTime);
            return;
        }

        Move(view, GetConveyorPosition(place));
        place += animationSpeed * Time.deltaTime;
        riders[view] = place is < 0 or > 1 ? (Maths.Repeat(place, 1), postAnimationHideTime) : (place, 0);
    }

    void Move(RoomItemView view, Vector3 position)
    {
        if (itemViewRigidbodys[view].OrNull() is { } body)
            body.position = position.XY();
        else
            view.sceneObject.position = position;
    }

    void MeasurePath()
    {
        if (animationPoints.Count < 2)
            throw new InvalidOperationException($"{this} needs at least two points.");

        var points = animationPoints.ConvertAll(point => point.position);
        var distances = new float[points.Count];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        totalLength = distances[^1];
        animationPointStarts = Array.ConvertAll(distances, distance => distance / totalLength);
    }

    /// <summary>The place on the belt that is nearest to a world position.</summary>
    float GetGlobalPosForPoints(Vector2 position)
    {
        var (place, least) = (0f, float.PositiveInfinity);
        for (var i = 0; i < animationPoints.Count - 1; i++)
        {
            var from = animationPoints[i].position.XY();
            var segment = animationPoints[i + 1].position.XY() - from;
            var along = Maths.Clamp(Vector2.Dot(position - from, segment.Normalized()), 0, segment.Length());
            var distance = Vector2.Distance(position, from + segment.Normalized() * along);
            if (distance < least)
                (place, least) = (animationPointStarts[i] + along / totalLength, distance);
        }

        return place;
    }

    Vector3 GetConveyorPosition(float place)
    {
        var i = 0;
        while (i < animationPoints.Count - 2 && animationPointStarts[i + 1] <= place)
            i++;
        var along = Maths.InverseLerp(animationPointStarts[i], animationPointStarts[i + 1], place);
        return Maths.Lerp(animationPoints[i].position, animationPoints[i + 1].position, along);
    }
}
