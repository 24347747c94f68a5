namespace Tervanholt.Content;

/// <summary>The colliders of a house that only mark an area, and the filters with which drops look for them.</summary>
public static class Zones
{
    public static readonly LayerMaskParameter Floor = new(LayerMask.Of(PhysicsLayers.Floor));
    public static readonly ContactFilter2DParameter FloorAndObstacles = On(PhysicsLayers.Floor, PhysicsLayers.Obstacle);
    public static readonly ContactFilter2DParameter Containers = On(PhysicsLayers.Container);
    public static readonly ContactFilter2DParameter Seats = On(PhysicsLayers.Seat);

    /// <summary>Leaves out the air above the surfaces, so that a ball can be thrown over a table.</summary>
    public static readonly ContactFilter2DParameter ContainersWithinReach =
        new(Containers.contactFilter with { useTriggers = false });

    /// <summary>An area that only rays find: nothing touches it, bumps into it or sets it off.</summary>
    public static BoxCollider Marker(Rect area) => new(area) { receivesPointers = false, meets = LayerMask.None };

    /// <summary>An area that takes taps and drags and stops no ball.</summary>
    public static BoxCollider Touchable(Rect area) => new(area) { isTrigger = true };

    /// <summary>An area that notices the colliders of one layer, and that no finger finds.</summary>
    public static BoxCollider Sensor(Rect area, int noticedLayer) =>
        new(area) { isTrigger = true, receivesPointers = false, meets = LayerMask.Of(noticedLayer) };

    /// <summary>An object for a hover handler or a hover receiver, which meet nothing but each other.</summary>
    public static SceneObject Hover(string name, Rect area) =>
        new SceneObject(name) { Sensor(area, PhysicsLayers.Hoverable) }.OnLayer(PhysicsLayers.Hoverable);

    public static SceneObject OnLayer(this SceneObject sceneObject, int layer)
    {
        sceneObject.layer = layer;
        return sceneObject;
    }

    static ContactFilter2DParameter On(params ReadOnlySpan<int> layers) => new(new ContactFilter(LayerMask.Of(layers)));
}
