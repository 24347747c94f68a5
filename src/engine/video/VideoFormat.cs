namespace Tervanholt.Engine;

/// <summary>The size of a video's pictures, and how many of them it shows in a second.</summary>
public readonly record struct VideoFormat(int width, int height, double frameRate)
{
    const int LongestSide = 4096;
    const int HighestFrameRate = 120;

    /// <summary>A file may claim anything, and memory is set aside by its word.</summary>
    public bool isPlayable => this is
    {
        width: > 0 and <= LongestSide, height: > 0 and <= LongestSide, frameRate: > 0 and <= HighestFrameRate,
    };
}
