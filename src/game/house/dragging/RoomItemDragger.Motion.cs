namespace Tervanholt.Gameplay;

// Glides, falls and bounces. An item makes one motion at a time, and a new drag or its destruction cancels that one.
public sealed partial class RoomItemDragger
{
    public RoomItemBounceSettings? bounceSettings;
    public RoomItemBounceSettings? spawnBounceSettings;

    CancellationTokenSource? currentMotion;

    /// <summary>The height of a bounce as <paramref name="x"/> runs from 0 to 1.</summary>
    public static float Bounce(float x, float bounceAmount)
    {
        var phase = x * bounceAmount + 1;
        return MathF.Abs((1 - x) * MathF.Sin(6.28f * phase * phase));
    }

    public void AnimateTo(Vector3 destination) => positionAnimator.AnimateToAsync(destination, StartMotion()).Forget();

    /// <summary>Glides to a place and hops there, as an item does that a machine has just made.</summary>
    public async Task AnimateSpawn(Vector3 position)
    {
        var motion = StartMotion();
        await positionAnimator.AnimateToAsync(position, motion);
        if (spawnBounceSettings is not null)
            await AnimateBounce(position, spawnBounceSettings, motion);
    }

    /// <summary>The item cannot be grabbed until it has landed.</summary>
    public async Task AnimateToFloor(Vector3 destination)
    {
        var motion = StartMotion();
        var fallHeight = sceneObject.position.Y - destination.Y;
        spriteDragger.draggingEnabled = false;
        await positionAnimator.AnimateToAsync(destination, motion);
        spriteDragger.draggingEnabled = true;
        motion.ThrowIfCancellationRequested();

        ResetSortingLayer();
        if (bounceSettings is not null && fallHeight >= bounceSettings.bounceHeightThreshold)
            AnimateBounce(destination, bounceSettings, motion).Forget();
    }

    public async Task AnimateBounce(
        Vector3 destination, RoomItemBounceSettings settings, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        for (var time = 0f; time < settings.bounceDuration; time += Time.deltaTime)
        {
            var height = Bounce(time / settings.bounceDuration, settings.bounceAmount);
            sceneObject.position = destination + height * Vector3.UnitY;
            await Wait.NextFrame(cancellation);
        }

        sceneObject.position = destination;
    }

    protected override void OnDestroyed() => StopMotion();

    // The glide gives up when the receiver is moved, but the item still belongs at its place inside it.
    async Task GlideWithinParent(Vector3 destination)
    {
        var motion = StartMotion();
        var parent = sceneObject.parent;
        var (parentPlacement, place) = (parent?.worldMatrix, parent?.ToLocal(destination));
        var glide = positionAnimator.AnimateToAsync(destination, motion);
        if (sceneObject.position == destination)
            return;

        await glide;
        motion.ThrowIfCancellationRequested();
        if (place is not null && sceneObject.parent == parent && parent?.worldMatrix != parentPlacement)
            sceneObject.localPosition = place.Value;
    }

    CancellationToken StartMotion()
    {
        StopMotion();
        currentMotion = new CancellationTokenSource();
        return currentMotion.Token;
    }

    void StopMotion() => currentMotion?.Cancel();
}
