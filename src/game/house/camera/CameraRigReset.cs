namespace Tervanholt.Gameplay;

/// <summary>When its virtual camera takes over from a certain other one, puts that one back where it began.</summary>
public sealed class CameraRigReset : Component, ICameraRigExtension
{
    public VirtualCamera cameraToReset = null!;

    Vector3 originalPosition;
    float originalRotation;

    public void ResetCamera()
    {
        cameraToReset.sceneObject.position = originalPosition;
        cameraToReset.sceneObject.rotation = originalRotation;
        Log.Info($"Reset Camera '{name}'.");
    }

    public void OnTakeOver(VirtualCamera? previous)
    {
        if (previous == cameraToReset)
            ResetCamera();
    }

    protected override void OnEnabled() =>
        (originalPosition, originalRotation) = (cameraToReset.sceneObject.position, cameraToReset.sceneObject.rotation);
}
