namespace Tervanholt.Gameplay;

/// <summary>The colour and the size of one brush.</summary>
public sealed class BrushAsset : Asset
{
    public string id { get; init; } = "";
    public Color color { get; init; }

    /// <summary>Half the side of the square stamp, in pixels. A stroke advances by it, so it is at least 1.</summary>
    public int radius { get; init => field = Math.Max(value, 1); } = 1;
}
