/*
 * Picks a leader among the enabled virtual cameras in each late update, announces a change of
 * leader, then copies the leader's view onto this object and its camera.
 */
namespace Tervanholt.Engine;

/// <summary>Gives the camera beside it the view of the leading virtual camera.</summary>
public sealed class CameraRig : Component
{
    public VirtualCamera? liveCamera { get; private set; }

    protected override void LateUpdate()
    {
        // With no candidate the last view stays, and liveCamera with it.
        if (FindLeader() is not { } leader)
            return;

        if (leader != liveCamera)
        {
            // Extensions are told before liveCamera changes, so they receive the outgoing camera,
            // or null at the first takeover.
            foreach (var extension in leader.sceneObject.GetAll<ICameraRigExtension>())
                extension.OnTakeOver(liveCamera);
            liveCamera = leader;
        }

        // The dolly moves the leader before its position is copied, or the view would trail the
        // path.
        leader.Get<TrackedDolly>()?.Follow();
        sceneObject.position = leader.sceneObject.position with { Z = sceneObject.position.Z };
        sceneObject.rotation = leader.sceneObject.rotation;
        Require<Camera>().orthographicSize = leader.orthographicSize;
    }

    // Among equals, the one enabled last.
    static VirtualCamera? FindLeader()
    {
        VirtualCamera? leader = null;
        foreach (var candidate in VirtualCamera.candidates)
        {
            if (leader is null || candidate.priority >= leader.priority)
                leader = candidate;
        }

        return leader;
    }
}
