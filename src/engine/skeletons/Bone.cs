namespace Tervanholt.Engine;

/// <summary>One bone of a skeleton in its current pose. "World" here means the skeleton's own space.</summary>
public sealed class Bone(BoneData data, Bone? parent)
{
    public BoneData data { get; } = data;
    public Vector2 position { get; set; } = data.position;

    /// <summary>Degrees anticlockwise from the parent's x axis.</summary>
    public float rotation { get; set; } = data.rotation;

    public Vector2 scale { get; set; } = Vector2.One;
    public Matrix3x2 worldMatrix { get; private set; } = data.setupMatrix;
    public Vector2 worldPosition => worldMatrix.Translation;

    /// <summary>The direction of the bone's y axis, in degrees.</summary>
    public float worldRotationY => new Vector2(worldMatrix.M21, worldMatrix.M22).Angle();

    public void SetToSetupPose() => (position, rotation, scale) = (data.position, data.rotation, Vector2.One);

    /// <summary>Works out this bone's world placement from its parent's, which must be up to date.</summary>
    public void UpdateWorldTransform() =>
        worldMatrix = Compose(position, rotation, scale) * (parent?.worldMatrix ?? Matrix3x2.Identity);

    internal static Matrix3x2 Compose(Vector2 position, float rotation, Vector2 scale) =>
        Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation * Maths.DegreesToRadians)
        * Matrix3x2.CreateTranslation(position);
}
