namespace Tervanholt.Toolkit;

/// <summary>Turns its object clockwise in fixed steps, like a ticking hand.</summary>
public sealed class RotatorConstantInterval : Component
{
    /// <summary>The world is flat, so only z counts.</summary>
    public Vector3 axis = Vector3.UnitZ;

    public float timeBetweenRotation;
    public float rotationIntervalDegrees;
    public bool randomizeOnEnable = true;

    float timer;
    int rotationIntervalNumber;

    int stepsPerTurn => rotationIntervalDegrees == 0 ? 0 : (int)MathF.Floor(360 / rotationIntervalDegrees);

    protected override void OnEnabled()
    {
        if (randomizeOnEnable)
            ShowStep(Rng.Range(0, stepsPerTurn));
    }

    protected override void Update()
    {
        timer -= Time.deltaTime;
        if (timer > 0)
            return;

        ShowStep(rotationIntervalNumber);
        timer = timeBetweenRotation;
    }

    void ShowStep(int step)
    {
        sceneObject.rotation = axis.Z * -rotationIntervalDegrees * step;
        rotationIntervalNumber = stepsPerTurn == 0 ? step + 1 : (step + 1) % stepsPerTurn;
    }
}
