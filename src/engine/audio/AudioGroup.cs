namespace Tervanholt.Engine;

/// <summary>One volume, in decibels, for every source that plays through it.</summary>
public sealed class AudioGroup
{
    /// <summary>At this volume and below nothing is heard.</summary>
    public const float SilentDecibels = -80;

    public float decibels { get; set; }

    internal float gain => decibels <= SilentDecibels ? 0 : MathF.Pow(10, decibels / 20);
}
