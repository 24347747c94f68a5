namespace Tervanholt.Engine;

/// <summary>Where a ray met a collider. The fraction is exactly 0 when the ray started inside it.</summary>
public readonly record struct RayHit(Collider collider, Vector2 point, float fraction)
{
    public SceneObject sceneObject => collider.sceneObject;
}
