namespace Tervanholt.Gameplay;

/// <summary>
/// Moves the house's camera: one finger pans it, a second zooms it, a released pan coasts, and on request it glides
/// to a place. While the component is disabled, something else may move the camera.
/// </summary>
public sealed partial class CanvasCameraMovement : Component
{
    const float SlowestCoast = 0.02f;

    public BoundingArea2D boundingArea = new();
    public SmoothedVector2 smoothedPosition = new(0.1f);
    public SmoothedFloat smoothedCameraSize = new(0.1f);
    public bool horizontal = true;
    public bool vertical = true;
    public bool enableZoom = true;
    public float minCameraSize;
    public float maxCameraSize;

    /// <summary>The longest coasting step, in world units a frame.</summary>
    public float maxVelocityMagnitude = 0.65f;

    /// <summary>How much shorter the coasting step gets in a second.</summary>
    public float decelerationRate = 0.5f;

    public float moveToPositionTime = 0.5f;
    public InterpolationMode moveToPositionInterpolationMode;
    public readonly AuthoredEvent onCameraMoved = new();

    Routine? moveRoutine;
    float sizeBeforeFocus;
    Vector2 velocity;

    /// <summary>By default the main camera.</summary>
    public Camera camera { get; set; } = null!;

    /// <summary>How far the camera has panned in this frame.</summary>
    public Vector2 deltaPosition { get; private set; }

    /// <summary>A focus move has run, and no finger has moved the camera since.</summary>
    public bool focusedOnPosition { get; set; }

    public bool movingToFocusedPosition => moveRoutine is { isRunning: true };

    Vector2 cameraPosition
    {
        get => camera.sceneObject.localPosition.XY();
        set => camera.sceneObject.localPosition = value.WithZ(camera.sceneObject.localPosition.Z);
    }

    Vector2 freeAxes => new(horizontal ? 1 : 0, vertical ? 1 : 0);

    /// <summary>Glides to a position and size, neither of which is held to the limits.</summary>
    public void FocusOnPosition(Vector2 position, float zoomSize)
    {
        moveRoutine?.Stop();
        moveRoutine = StartRoutine(MoveToPosition(position, zoomSize));
    }

    protected override void OnCreated() => camera ??= Camera.main!;

    protected override void OnEnabled() => JumpTo(cameraPosition, camera.orthographicSize);

    protected override void OnDisabled()
    {
        deltaPosition = Vector2.Zero;
        DropFingers();
    }

    protected override void Update()
    {
        deltaPosition = Vector2.Zero;
        if (movingToFocusedPosition)
            return;

        if (panFinger is null)
            Coast();
        smoothedPosition.UpdateSmoothing();
        smoothedCameraSize.UpdateSmoothing();
        if (enableZoom)
            camera.orthographicSize = smoothedCameraSize.smoothedValue;

        // Zooming out, or a wider window, shows more than the area allowed when the target was set.
        if (!focusedOnPosition)
        {
            smoothedPosition.rawValue = Clamp(smoothedPosition.rawValue);
            smoothedPosition.smoothedValue = Clamp(smoothedPosition.smoothedValue);
        }

        deltaPosition = (smoothedPosition.smoothedValue - cameraPosition) * freeAxes;
        cameraPosition += deltaPosition;
    }

    // A coast that was under way goes on from there: only a finger put down stops it.
    void JumpTo(Vector2 position, float size)
    {
        smoothedPosition.UpdateWithoutSmoothing(position);
        smoothedCameraSize.UpdateWithoutSmoothing(size);
    }

    void Coast()
    {
        var speed = velocity.Length();
        if (speed <= SlowestCoast)
            return;

        velocity *= MathF.Max(speed - decelerationRate * Time.deltaTime, 0) / speed;
        MoveSceneBy(velocity);
    }

    void MoveSceneBy(Vector2 amount) => smoothedPosition.rawValue = Clamp(smoothedPosition.rawValue - amount);

    Vector2 Clamp(Vector2 position) => BoundingArea2D.KeepViewInside(
        boundingArea.area, position, MathF.Min(camera.orthographicSize, smoothedCameraSize.smoothedValue));

    IEnumerator<Wait> MoveToPosition(Vector2 position, float zoomSize)
    {
        focusedOnPosition = true;
        var (start, startSize) = (cameraPosition, camera.orthographicSize);
        sizeBeforeFocus = startSize;
        for (var progress = 0f; progress < 1;)
        {
            progress = Time.Progress(progress, moveToPositionTime);
            cameraPosition = Interpolator.Interpolate(start, position, progress, moveToPositionInterpolationMode);
            camera.orthographicSize =
                Interpolator.Interpolate(startSize, zoomSize, progress, moveToPositionInterpolationMode);
            yield return Wait.NextFrame();
        }

        JumpTo(position, zoomSize);
    }
}
