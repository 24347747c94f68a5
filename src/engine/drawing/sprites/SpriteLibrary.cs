using System.Collections.Concurrent;

namespace Tervanholt.Engine;

/// <summary>The game's art: one shared sprite for each name, over the pack that the content build made.</summary>
public static class SpriteLibrary
{
    static readonly ConcurrentDictionary<string, Sprite> Sprites = new();
    static SpritePack? m_Pack;

    /// <summary>The name of every sprite that exists.</summary>
    public static IReadOnlyCollection<string> names => pack.names;

    /// <summary>The names that have been asked for and do not exist.</summary>
    public static IEnumerable<string> missingNames => Sprites.Keys.Where(name => !Contains(name));

    /// <summary>
    /// How long a frame may spend turning drawings into pixels before it hands the rest to other cores; it also hands
    /// them on once it has as many new pixels as it can show in one frame. Those are
    /// left out of that frame, or drawn from a copy of another size, until they are ready and a frame has room to
    /// show them; a screen full of new pictures then fills in over a few frames instead of stalling. Unlimited unless
    /// set, so that every frame is drawn whole, as tests and pictures of the screen expect.
    /// </summary>
    public static TimeSpan drawingTimePerFrame
    {
        get => DrawingBudget.drawingTimePerFrame;
        set => DrawingBudget.drawingTimePerFrame = value;
    }

    /// <summary>
    /// How many frames a picture that has been drawn is kept even over <see cref="imageBudget"/>: one that is drawn or
    /// prepared again within that many frames is never freed for want of room.
    /// </summary>
    public const int FramesKeptOverBudget = RasterCache.LeastFramesKept;

    /// <summary>The bytes that the pixels of the drawn sprites take up.</summary>
    public static long imageBytes => RasterCache.imageBytes;

    /// <summary>
    /// How many bytes of sprites' pixels are kept once they are not on screen; past it, those drawn longest ago go
    /// first. Unset, it is <see cref="MemoryHousekeeping.pictureBytesKept"/>: a few screens' worth of pixels.
    /// </summary>
    public static long? imageBudget
    {
        get => RasterCache.budget;
        set => RasterCache.budget = value;
    }

    internal static SpritePack pack =>
        m_Pack ??= new SpritePack(Path.Combine(App.contentFolder, SpritePack.FileName));

    /// <summary>
    /// Lets go of the pixels of every drawing that nothing shows any more: those that the next frame drawn does not
    /// draw are freed at its end, where otherwise they would go only after some seconds unseen.
    /// </summary>
    public static void ReleaseUnused() => RasterCache.ReleaseUnused();

    /// <summary>
    /// Waits for every picture being drawn on other cores, and has the next frame drawn whole: it shows all of them,
    /// however many new pixels that is, and draws at once any other that it needs. For a first frame, which has no
    /// frame before it to keep smooth.
    /// </summary>
    public static void AwaitDrawing()
    {
        RasterCache.AwaitDrawing();
        NextFrame.DrawWhole();
    }

    /// <summary>Uses this pack in place of the one beside the program.</summary>
    public static void Open(string path) => m_Pack = new SpritePack(path);

    public static bool Contains(string name) => pack.FindFrame(name) is not null;

    /// <summary>The sprite of this name, or null when there is none.</summary>
    public static Sprite? Find(string name) => Contains(name) ? Get(name) : null;

    internal static Sprite Get(string name) => Sprites.GetOrAdd(name, static name => new Sprite(name));
}
