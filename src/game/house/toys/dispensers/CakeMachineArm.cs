namespace Tervanholt.Gameplay;

/// <summary>
/// An arm of a cake machine, which the player drags from one target to another. It sits on the draggable end, after
/// the dragger. Its setting is not saved.
/// </summary>
public sealed class CakeMachineArm : Component
{
    const float DropCastRadius = 0.2f;

    public int index;

    /// <summary>Runs from the machine to the arm's end.</summary>
    public required LineRenderer lineRenderer;

    public required SpriteDragger endPointDragger;
    public required SceneObject endPointTransform;
    public required BoxCollider armBounds;

    /// <summary>Drawn pointing up; it is turned to point away from the machine.</summary>
    public required SceneObject endCap;

    public CakeMachineArmTarget? currentTarget { get; private set; }

    /// <summary>Attaches the arm to the target under its end, or puts it back.</summary>
    public void OnArmEndDropped()
    {
        // The dragger has just put the end under the finger, which may be beyond the arm's reach.
        KeepWithinBounds();
        var target = Physics.FindInCircle(endPointTransform.position.XY(), DropCastRadius, new(LayerMask.All), [])
            .Select(collider => collider.Get<CakeMachineArmTarget>())
            .FirstOrDefault(found => found is not null);
        if ((target is null || !TryAttachToTarget(target)) && currentTarget.Exists())
            sceneObject.position = currentTarget.sceneObject.position with { Z = sceneObject.position.Z };
    }

    public bool TryAttachToTarget(CakeMachineArmTarget target)
    {
        if (!target.CanRecieveArm(this))
            return false;

        currentTarget = target;
        sceneObject.position = target.sceneObject.position with { Z = endPointDragger.sceneObject.position.Z };
        Log.Info($"Arm {index} attached to target {target.id}");
        return true;
    }

    protected override void Start()
    {
        endPointDragger.onDraggingEnded.SetListener(OnArmEndDropped);
        OnArmEndDropped();
    }

    protected override void LateUpdate()
    {
        KeepWithinBounds();

        var (line, points) = (lineRenderer.sceneObject, lineRenderer.points);
        points[^1] = line.ToLocal(endPointTransform.position.XY());
        var towardsMachine = line.ToWorld(points[0]) - endCap.position.XY();
        endCap.rotation = towardsMachine.Angle() + 90;
    }

    void KeepWithinBounds()
    {
        var end = endPointDragger.sceneObject;
        end.position = armBounds.bounds.ClosestPoint(end.position.XY()).WithZ(end.position.Z);
    }
}
