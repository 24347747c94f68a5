namespace Tervanholt.Gameplay;

/// <summary>A colour and the seconds for which it is shown, its fade included.</summary>
public readonly record struct ColorTime(Color color, float duration);

/// <summary>A timed colour that several patterns can share.</summary>
public sealed class ColorTimeParameter : Asset
{
    public ColorTime value;
}

/// <summary>The colours that a light cycles through.</summary>
public sealed class ColorAnimationPattern : Asset
{
    /// <summary>Shown once before the cycle, when <see cref="useInitialColor"/> is set.</summary>
    public ColorTimeParameter? initialColor;

    public bool useInitialColor;
    public float fadeTime;
    public List<ColorTimeParameter> colors = [];

    public int numColors => colors.Count;

    /// <summary>Outside the list, transparent black for no time.</summary>
    public ColorTime ColorAt(int index) => index >= 0 && index < numColors ? colors[index].value : default;
}
