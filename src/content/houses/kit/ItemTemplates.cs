namespace Tervanholt.Content;

/// <summary>The components, and the feel, that all things to pick up share.</summary>
public static class ItemTemplates
{
    const float LiftedScale = 1.15f;
    const float FallSpeed = 16;
    const float QuietestBounce = 2;

    // About a fingertip, so that a coin is as easy to pick up as a teddy.
    static readonly Vector2 SmallestGrip = new(Pixels.Length(76));

    static readonly RoomItemBounceSettings Bounce =
        new() { bounceHeightThreshold = 1.8f, bounceDuration = 0.5f, bounceAmount = 0.414f };

    /// <summary>An item that can be carried and dropped, still without a drawing or a collider.</summary>
    public static RoomItemDragger Draggable(string name)
    {
        var item = new SceneObject(name).OnLayer(PhysicsLayers.Item);
        var group = item.Add(new SortingGroup { sortingOrder = RoomOrder.Items });
        return item.Add(new RoomItemDragger
        {
            roomItemView = item.Add<RoomItemView>(),
            spriteDragger = item.Add<SpriteDragger>(),
            sortingLayerOverrider = item.Add(new SortingLayerOverrider { sortingGroup = group }),
            positionAnimator = item.Add(Falling(FallSpeed)),
            scaleAnimator = item.Add(Growing(LiftedScale)),
            rotationAnimator = item.Add(new RotationAnimator { degreesPerSecond = 720 }),
            floorLayerMaskParam = Zones.Floor,
            dropContactFilterParam = Zones.FloorAndObstacles,
            containerContactFilterParam = Zones.Containers,
            bounceSettings = Bounce,
            spawnBounceSettings = Bounce,
            useColliderCenter = true,
        });
    }

    /// <summary>How a thing, or a character, drops to where it belongs.</summary>
    internal static PositionAnimator Falling(float speed) =>
        new() { speed = speed, interpolationMode = InterpolationMode.EaseIn };

    /// <summary>How it swells when it is picked up.</summary>
    internal static ScaleAnimator Growing(float scale) => new()
    {
        alternateScale = new Vector3(scale, scale, 1),
        scaleTime = 0.18f,
        interpolationMode = InterpolationMode.Wobble,
    };

    internal static void MakePlain(Piece piece)
    {
        piece.Draw();
        var grip = Rect.Around(piece.bounds.center, Vector2.Max(piece.bounds.size, SmallestGrip));
        piece.root.Require<RoomItemDragger>().itemCollider = piece.Add(Zones.Touchable(grip));
    }

    // Only the picture turns, so that the origin stays under the ball as it does under every other item.
    internal static void MakeBall(Piece piece, float bounciness)
    {
        var (center, radius) = (piece.bounds.center, piece.bounds.height / 2);
        var body = piece.Add(new RigidBody { freezeRotation = true, gravityScale = 2.2f, linearDamping = 0.35f });
        piece.view.itemSpriteRenderer = new SpriteRenderer { sprite = piece.art };
        piece.Add(new SceneObject("spin")
        {
            new RollingSprite { body = body, radius = radius },
            new SceneObject("drawing") { piece.view.itemSpriteRenderer }.At(-center.X, -center.Y),
        }.At(center.X, center.Y));

        var dragger = piece.root.Require<RoomItemDragger>();
        (dragger.usePhysics, dragger.containerContactFilterParam) = (true, Zones.ContainersWithinReach);
        dragger.itemCollider = piece.Add(new CircleCollider
        {
            offset = center,
            radius = radius,
            bounciness = bounciness,
            friction = 0.008f,
            meets = LayerMask.Of(PhysicsLayers.Solid, PhysicsLayers.Item, PhysicsLayers.Sensor),
        });

        body.Knocks("Bounce", QuietestBounce);
    }
}
