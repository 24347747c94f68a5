namespace Tervanholt.Engine;

/// <summary>How a drawing combines with what lies behind it.</summary>
public enum BlendMode
{
    Normal,
    Additive,
    Multiply,
}

/// <summary>How a surface is drawn: its blending, its named colours and, for a mesh, its repeating texture.</summary>
public sealed class Material : Asset
{
    public const string MainColor = "_Color";
    public const string TintColor = "_TintColor";

    readonly Dictionary<string, Color> colors;

    /// <param name="colorNames">The colours that it has, each white at first; by default the main one.</param>
    public Material(params string[] colorNames) =>
        colors = (colorNames.Length > 0 ? colorNames : [MainColor]).ToDictionary(key => key, _ => Color.White);

    public Material(Material original)
    {
        (name, alpha) = (original.name, original.alpha);
        colors = new Dictionary<string, Color>(original.colors);
        (blend, mainTexture, mainTextureScale) = (original.blend, original.mainTexture, original.mainTextureScale);
    }

    public BlendMode blend { get; set; }
    public Sprite? mainTexture { get; set; }

    /// <summary>Fades the surface without touching its colours.</summary>
    public float alpha { get; set; } = 1;

    /// <summary>How many times the texture repeats over one unit of a mesh's texture coordinates.</summary>
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    public Color color
    {
        get => GetColor(MainColor);
        set => SetColor(MainColor, value);
    }

    /// <summary>What everything drawn with this material is multiplied by.</summary>
    public Color tint => color * GetColor(TintColor) * Color.White.WithAlpha(alpha);

    public bool HasColor(string colorName) => colors.ContainsKey(colorName);

    public Color GetColor(string colorName) => colors.GetValueOrDefault(colorName, Color.White);

    /// <summary>Does nothing when the material has no such colour.</summary>
    public void SetColor(string colorName, Color value)
    {
        if (HasColor(colorName))
            colors[colorName] = value;
    }
}
