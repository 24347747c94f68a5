namespace Tervanholt.Engine;

/// <summary>What a frame does with the pictures it shows that are not yet turned into pixels.</summary>
public enum PictureTiming
{
    /// <summary>
    /// Draws them all in the frame, waiting for those on other cores: for a picture that is made once, for tests and
    /// pictures of the screen, and for a window's first frame.
    /// </summary>
    Whole,

    /// <summary>
    /// Draws them while the frame has drawing time and room to show new pixels, and hands the rest to other cores; they
    /// are left out, or stood in for by another size, until they are ready.
    /// </summary>
    WithinBudget,

    /// <summary>Draws none, and hands every one to other cores: for a frame gone through unseen.</summary>
    Unseen,
}
