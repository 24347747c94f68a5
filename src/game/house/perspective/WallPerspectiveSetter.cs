namespace Tervanholt.Gameplay;

/// <summary>Turns a flat mesh into a side wall that runs from the back of the room towards the player.</summary>
public sealed class WallPerspectiveSetter : MeshBender
{
    bool changed = true;

    /// <summary>How deep the wall reaches.</summary>
    public float size
    {
        get;
        set => (changed, field) = (changed || value != field, value);
    } = 5;

    /// <summary>The whole wall drops with its depth, instead of its top staying level.</summary>
    public bool skewY
    {
        get;
        set => (changed, field) = (changed || value != field, value);
    }

    public bool shouldRefresh => changed || hasMoved;

    protected override void LateUpdate()
    {
        if (!shouldRefresh || perspectiveSettings is null)
            return;

        Rebuild();
        changed = false;
    }

    protected override Vector2 Bend(PerspectiveSettings settings, Vector3 vertex)
    {
        var bounds = originalMesh.bounds;
        var startX = sceneObject.ToWorld(bounds.min).X - settings.center.X;
        var end = PerspectiveHelper.CalculateVertexPositionWorldSpace(settings, new Vector3(startX, -size, 0));
        var y = sceneObject.ToWorld(vertex).Y;
        var along = Maths.InverseLerp(bounds.left, bounds.right, vertex.X);
        var level = skewY ? 0 : Maths.InverseLerp(settings.center.Y, settings.sceneHeight, y);
        return new Vector2(Maths.Lerp(startX, end.X, along), y + end.Y * along * (1 - level));
    }
}
