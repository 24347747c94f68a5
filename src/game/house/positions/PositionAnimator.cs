namespace Tervanholt.Gameplay;

/// <summary>Glides its object to a destination, and gives way as soon as something else moves the object.</summary>
public sealed class PositionAnimator : Component
{
    /// <summary>In world units a second; above 0.</summary>
    public float speed = 1;

    public InterpolationMode interpolationMode;

    public void AnimateTo(Vector3 destination) => AnimateToAsync(destination).Forget();

    /// <summary>Completes when the glide ends, for whatever reason; cancelling it is not an error.</summary>
    public async Task AnimateToAsync(Vector3 destination, CancellationToken cancellation = default)
    {
        var start = sceneObject.position;
        var last = start;
        var duration = Vector3.Distance(start, destination) / speed;
        for (var progress = 0f; progress < 1; await Wait.NextFrame())
        {
            if (!this.Exists() || cancellation.IsCancellationRequested || !sceneObject.position.IsNear(last))
                return;

            progress = Time.Progress(progress, duration);
            var eased = Interpolator.Interpolate(start, destination, progress, interpolationMode);
            sceneObject.position = last = progress < 1 ? eased : destination;
        }
    }
}
