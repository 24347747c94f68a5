namespace Tervanholt.Gameplay;

/// <summary>Sways an object to and fro about the angle it was created with.</summary>
public sealed class WaveRotationAnimator : Component
{
    /// <summary>By default the component's own object.</summary>
    public SceneObject? targetTransform;

    public float offsetDegrees;

    /// <summary>Radians of phase per second.</summary>
    public float speed = 1;

    public bool startAtRandomTime;

    float originalRotation;
    double timer;

    SceneObject target => targetTransform ?? sceneObject;

    protected override void OnCreated()
    {
        if (startAtRandomTime && speed != 0)
            timer = Rng.Range(0, 1 / speed);
        originalRotation = target.rotation;
    }

    protected override void Update()
    {
        timer += Time.deltaTime;
        target.rotation = originalRotation + offsetDegrees * (float)Math.Sin(timer * speed);
    }
}
