namespace Tervanholt.Gameplay;

/// <summary>The pointer over the wheel: each passing peg bends it aside, and it snaps back with a tick.</summary>
public sealed class UnlockWheelTicker : Component
{
    public UnlockWheel wheel = null!;

    /// <summary>The pointer's angle over one step of the wheel.</summary>
    public Curve bend = Curve.Empty;

    /// <summary>The point of a step at which the pointer slips off the peg.</summary>
    public float slip = 0.5f;

    public AudioClip? tick;

    float lastOffset;

    protected override void LateUpdate()
    {
        var offset = wheel.rotationOffset;
        var isNewStep = offset < lastOffset;
        if (offset >= slip && (lastOffset < slip || isNewStep))
            AudioService.instance.PlaySoundEffect(tick);

        sceneObject.localRotation = bend.Evaluate(offset);
        lastOffset = offset;
    }
}
