namespace Tervanholt.Gameplay;

/// <summary>Blinks a set of sprites together at a steady rhythm.</summary>
public sealed class SpriteSwitchGroup : Component
{
    public SpriteOverrider2D[] spriteOverriders = [];
    public float onTime = 1;
    public float offTime = 1;
    public bool playAutomatically;

    /// <summary>The length of the first dark phase, as a multiple of the others.</summary>
    public float initialOffTimeAmount = 1;

    public void Play()
    {
        Stop();
        StartRoutine(Blink());
    }

    /// <summary>The sprites stay as they are.</summary>
    public void Stop() => StopAllRoutines();

    public void SetAllOverriders(bool useOverride)
    {
        foreach (var overrider in spriteOverriders)
            overrider.useOverrideSprite = useOverride;
    }

    protected override void Start()
    {
        if (playAutomatically)
            Play();
    }

    IEnumerator<Wait> Blink()
    {
        SetAllOverriders(false);
        yield return Wait.Seconds(offTime * initialOffTimeAmount);

        // What a long frame overshoots carries into the next phase, so that the rhythm never drifts.
        for (var timer = 0f; ; timer = (timer + Time.deltaTime) % (onTime + offTime))
        {
            SetAllOverriders(timer < onTime);
            yield return Wait.NextFrame();
        }
    }
}
