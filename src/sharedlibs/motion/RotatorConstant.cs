namespace Tervanholt.Toolkit;

/// <summary>Whose axes a turn is measured in.</summary>
public enum RotationSpace
{
    World,
    Self,
}

/// <summary>Turns its object at a steady speed.</summary>
public sealed class RotatorConstant : Component
{
    /// <summary>The world is flat, so only z counts; -1 turns clockwise.</summary>
    public Vector3 axis = Vector3.UnitZ;

    public float degreesPerSecond;
    public bool randomizeOnEnable = true;
    public bool resetRotationOnDisable;
    public RotationSpace relativeTo = RotationSpace.Self;

    float initialRotation;

    protected override void OnCreated() => initialRotation = sceneObject.localRotation;

    protected override void OnEnabled()
    {
        if (randomizeOnEnable)
            sceneObject.rotation = (relativeTo == RotationSpace.Self ? sceneObject.rotation : 0) - Rng.Range(0f, 360f);
    }

    protected override void Update()
    {
        var turn = degreesPerSecond * Time.deltaTime * axis.Z;
        if (relativeTo == RotationSpace.Self)
            sceneObject.localRotation = (sceneObject.localRotation + turn) % 360;
        else
            sceneObject.rotation = (sceneObject.rotation + turn) % 360;
    }

    protected override void OnDisabled()
    {
        if (resetRotationOnDisable)
            sceneObject.localRotation = initialRotation;
    }
}
