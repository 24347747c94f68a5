namespace Tervanholt.Engine;

/// <summary>
/// What the scene tells of the next frame, for whichever painter paints it: that it changes most of the screen, as one
/// that shows a dialog does, or that it waits for every picture. Each frame painted forgets both.
/// </summary>
public static class NextFrame
{
    static NextFrame() => Runtime.stopped += Painted;

    /// <summary>
    /// Whether the next frame is expected to change most of the screen, as one that shows a dialog does: painting it
    /// whole costs less than painting over most of the one before.
    /// </summary>
    public static bool expectsMostToChange { get; private set; }

    /// <summary>Whether the next frame is drawn whole, showing every picture however many new pixels that is.</summary>
    internal static bool drawsWhole { get; private set; }

    /// <summary>Tells that the next frame changes most of the screen, as one that shows a dialog does.</summary>
    internal static void ExpectMostToChange() => expectsMostToChange = true;

    /// <summary>Has the next frame drawn whole, showing every picture however many new pixels that is.</summary>
    internal static void DrawWhole() => drawsWhole = true;

    internal static void Painted() => (drawsWhole, expectsMostToChange) = (false, false);
}
