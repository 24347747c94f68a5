namespace Tervanholt.Engine;

/// <summary>How often <see cref="MemoryHousekeeping"/> tidies and how much it keeps, by the game's measure.</summary>
public sealed record HousekeepingSettings
{
    /// <summary>
    /// Two seconds at sixty frames between trims of the native heap, besides one after each full collection: a scene
    /// that was let go, or pictures that went unused, are soon handed back.
    /// </summary>
    public int framesBetweenTrims { get; init; } = 120;

    /// <summary>
    /// What the card holds and no frame drew for this long is freed: above all the textures of pictures that were let
    /// go, which linger there otherwise. Kept for two seconds they came to about 5 MB; a texture that every frame
    /// draws, such as a layer, is never unused for so long.
    /// </summary>
    public TimeSpan keepUnusedOnCard { get; init; } = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// The sprites' pixels kept once they are off screen, in screens' worth, so that a larger window keeps as many
    /// pictures. A house with its characters and the bars over it shows about four.
    /// </summary>
    public int screensOfPicturesKept { get; init; } = 4;
}
