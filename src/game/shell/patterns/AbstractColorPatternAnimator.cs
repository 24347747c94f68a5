namespace Tervanholt.Gameplay;

/// <summary>Fades a decoration through the colours of a pattern, in order or at random.</summary>
public abstract class AbstractColorPatternAnimator : Component
{
    public ColorAnimationPattern m_ColorPattern = null!;
    public bool randomOrder;

    /// <summary>Where a random order begins. The list's own order begins at a random place instead.</summary>
    public int firstColorIndex;

    /// <summary>Starts the pattern beside any that is already running.</summary>
    public void PlayColorPattern() => StartRoutine(ShowColors());

    protected abstract Color GetColor();

    protected abstract void SetColor(Color color);

    protected override void Start() => PlayColorPattern();

    IEnumerator<Wait> ShowColors()
    {
        foreach (var (target, fadeTime) in Sequence())
        {
            var start = GetColor();
            var fadeDuration = MathF.Min(fadeTime, target.duration);
            for (var progress = 0f; progress < 1;)
            {
                SetColor(Color.Lerp(start, target.color, progress));
                progress = Time.Progress(progress, fadeDuration);
                yield return Wait.NextFrame();
            }

            SetColor(target.color);
            yield return Wait.Seconds(target.duration - fadeDuration);
        }
    }

    IEnumerable<(ColorTime target, float fadeTime)> Sequence()
    {
        if (m_ColorPattern.useInitialColor)
            yield return (m_ColorPattern.initialColor?.value ?? default, 0);

        var index = randomOrder ? firstColorIndex : RandomIndex();
        while (m_ColorPattern.numColors > 0)
        {
            yield return (m_ColorPattern.ColorAt(index), m_ColorPattern.fadeTime);
            index = randomOrder ? RandomIndex() : (index + 1) % m_ColorPattern.numColors;
        }
    }

    int RandomIndex() => Rng.Range(0, m_ColorPattern.numColors);
}
