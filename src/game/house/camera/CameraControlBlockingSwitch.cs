namespace Tervanholt.Gameplay;

/// <summary>Lifts a sorting group above everything for as long as the camera is panning.</summary>
public sealed class CameraControlBlockingSwitch : Component
{
    public CanvasCameraMovement cameraControls = null!;
    public SortingLayerOverrider sortingOverrider = null!;

    /// <summary>The movement in a frame above which the camera counts as panning.</summary>
    public float minMovementAmount;

    bool overridden;

    protected override void Update()
    {
        var isMoving = cameraControls.deltaPosition.Length() > minMovementAmount;
        if (isMoving == overridden)
            return;

        overridden = isMoving;
        if (isMoving)
            sortingOverrider.OverrideSortingLayer(SortingLayer.TopLevel, 0);
        else
            sortingOverrider.ResetSortingLayer();
    }
}
