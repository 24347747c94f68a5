namespace Tervanholt.Gameplay;

/// <summary>Marks a cap that a <see cref="SideWall"/> keeps at its far end.</summary>
public sealed class WallEnd : Component;

/// <summary>Keeps the meshes, caps and divider of one side wall in step with its place and depth.</summary>
public sealed class SideWall : Component
{
    public WallPerspectiveSetter[] wallObjects = [];
    public WallEnd[] endObjects = [];
    public SceneObject? roomDivider;
    public PerspectiveSettings perspectiveSettings = null!;
    public float wallThickness = 1;
    public float size = 3;

    protected override void Update()
    {
        foreach (var wall in wallObjects)
            (wall.perspectiveSettings, wall.size) = (perspectiveSettings, size);

        var anchor = sceneObject.position;
        var outwards = Maths.Sign(anchor.X - perspectiveSettings.center.X) * wallThickness / 2 * Vector3.UnitX;
        var foot = anchor - size * Vector3.UnitY;
        var end = PerspectiveHelper.CalculateVertexPositionWorldSpace(perspectiveSettings, foot);
        foreach (var cap in endObjects)
            cap.sceneObject.position = end with { Z = cap.sceneObject.position.Z } + outwards;
        roomDivider.OrNull()?.position = anchor + outwards;
    }
}
