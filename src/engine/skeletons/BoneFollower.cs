namespace Tervanholt.Engine;

/// <summary>Keeps its object on one bone of a skeleton. Its parent must be the renderer's object.</summary>
public sealed class BoneFollower : Component
{
    public SkeletonRenderer renderer = null!;
    public BoneData bone = null!;

    protected override void LateUpdate()
    {
        var matrix = renderer.skeleton.bones[bone.index].worldMatrix;
        sceneObject.localPosition = matrix.Translation.WithZ(sceneObject.localPosition.Z);
        sceneObject.localRotation = new Vector2(matrix.M22, -matrix.M21).Angle();
    }
}
