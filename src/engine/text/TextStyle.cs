namespace Tervanholt.Engine;

/// <summary>Where text sits in its box. The members run in reading order, three to a row.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>How text is set in a box.</summary>
/// <param name="fontSize">The size of the text, in the units of the box.</param>
/// <param name="minFontSize">When above 0, text that does not fit shrinks, but no further than this.</param>
/// <param name="readsLinks">Whether link tags are read; text that a player typed is shown as it stands.</param>
public readonly record struct TextStyle(
    float fontSize,
    TextAlignment alignment = TextAlignment.Center,
    bool wraps = true,
    float minFontSize = 0,
    bool readsLinks = true);
