namespace Tervanholt.Gameplay;

/// <summary>
/// Remembers an object's angle in the world, and turns the object to that or any other the short way.
/// </summary>
public sealed class RotationAnimator : Component
{
    /// <summary>Angles closer than this count as the same.</summary>
    const float Tolerance = 0.16f;

    public float degreesPerSecond = 360;

    float? storedRotation;

    public void StoreRotation() => storedRotation = sceneObject.rotation;

    public void SetStoredRoation(float newStoredRotation) => storedRotation = newStoredRotation;

    public float GetStoredRotation() => storedRotation ?? 0;

    public void ResetRotation(bool animate)
    {
        if (storedRotation is { } stored)
            SetRotation(stored, animate);
    }

    public void SetRotation(float newRotation, bool animate)
    {
        StopAllRoutines();
        if (animate)
            StartRoutine(TurnTo(newRotation));
        else
            sceneObject.rotation = newRotation;
    }

    protected override void Start() => storedRotation ??= sceneObject.rotation;

    // The turn gives way as soon as something else has turned the object.
    IEnumerator<Wait> TurnTo(float target)
    {
        var current = target + Maths.DeltaAngle(target, sceneObject.rotation);
        while (current != target && MathF.Abs(Maths.DeltaAngle(current, sceneObject.rotation)) < Tolerance)
        {
            current = Maths.MoveTowards(current, target, degreesPerSecond * Time.deltaTime);
            sceneObject.rotation = current;
            yield return Wait.NextFrame();
        }
    }
}
