namespace Tervanholt.Content;

/// <summary>The game's colours, the same as in its art.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Parse("#46303c");
    public static readonly Color Cream = Color.Parse("#fffaf0");
    public static readonly Color Red = Color.Parse("#ef5d60");
    public static readonly Color Pink = Color.Parse("#f4777f");
    public static readonly Color Orange = Color.Parse("#f29559");
    public static readonly Color Yellow = Color.Parse("#ffc857");
    public static readonly Color Green = Color.Parse("#6cc070");
    public static readonly Color Mint = Color.Parse("#6fbf9f");
    public static readonly Color Teal = Color.Parse("#7cc7d9");
    public static readonly Color Blue = Color.Parse("#5aa9e6");
    public static readonly Color Violet = Color.Parse("#9b84d1");
    public static readonly Color Wood = Color.Parse("#d9a066");

    /// <summary>Wells and rows on a board or a panel.</summary>
    public static readonly Color Sand = Color.Parse("#f9e0bd");

    /// <summary>What is switched off or cannot be used.</summary>
    public static readonly Color Stone = Color.Parse("#c9bcc4");

    /// <summary>Small print.</summary>
    public static readonly Color Plum = Color.Parse("#8d7694");

    /// <summary>Laid over whatever a dialog blocks.</summary>
    public static readonly Color Shade = Color.Parse("#4a3f8c").WithAlpha(0.45f);
}
