namespace Tervanholt.Engine;

/// <summary>Lets pointers touch the world's colliders, as the main camera sees them.</summary>
sealed class ColliderHitSource : IHitSource
{
    public void FindHits(HitQuery query)
    {
        if (Camera.main is not { } camera)
            return;

        var point = camera.ScreenToWorld(query.screenPoint);
        foreach (var collider in Physics.colliders)
        {
            if (collider.receivesPointers && collider.Contains(point))
                query.OfferCollider(collider.sceneObject, camera);
        }
    }
}
