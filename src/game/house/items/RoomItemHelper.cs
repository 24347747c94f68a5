namespace Tervanholt.Gameplay;

/// <summary>The axis along which something is longest.</summary>
public enum ContainerDirection
{
    Horizontal,
    Vertical,
}

/// <summary>Tells which way a room item or a container is longest.</summary>
public static class RoomItemHelper
{
    /// <summary>The collider's long axis, in the world.</summary>
    public static Vector2 GetLengthDirectionAsVector(Collider collider)
    {
        var size = collider.GetSize();
        return (size.X < size.Y ? Vector2.UnitY : Vector2.UnitX).Rotated(collider.sceneObject.rotation);
    }

    public static ContainerDirection GetLengthDirection(Collider? collider) =>
        collider.Exists() && collider.bounds.height > collider.bounds.width
            ? ContainerDirection.Vertical
            : ContainerDirection.Horizontal;

    /// <summary>For a thing that is long along its own y axis.</summary>
    public static ContainerDirection GetLengthDirection(SceneObject sceneObject)
    {
        var right = Vector2.Abs(Vector2.UnitX.Rotated(sceneObject.rotation));
        return right.X > right.Y ? ContainerDirection.Vertical : ContainerDirection.Horizontal;
    }
}
