namespace Tervanholt.Engine;

/// <summary>Text in the rectangle. It wraps, can shrink to fit, and can carry links.</summary>
public sealed class Label : Graphic, ILayoutSource
{
    const float CaretWidth = 3;

    // Text that is given exactly its own width must not wrap through rounding.
    const float Slack = 1;

    readonly TextLayout layout = new();

    public string text { get; set => SetLayoutValue(ref field, value ?? ""); } = "";

    /// <summary>The size of the text; with <see cref="autoSize"/>, its greatest size.</summary>
    public float fontSize { get; set => SetLayoutValue(ref field, value); } = 48;

    /// <summary>Shrinks text that does not fit, but no further than <see cref="minFontSize"/>.</summary>
    public bool autoSize { get; set; }

    public float minFontSize { get; set; } = 18;
    public TextAlignment alignment { get; set; } = TextAlignment.Center;
    public bool wraps { get; set => SetLayoutValue(ref field, value); } = true;
    public bool readsLinks { get; set; } = true;
    public Color outlineColor { get; set; } = Color.Clear;
    public float outlineWidth { get; set; }

    /// <summary>The size that the text is drawn at.</summary>
    public float shownFontSize => setText.fontSize;

    /// <inheritdoc cref="TextLayout.fits"/>
    public bool fits => setText.fits;

    /// <summary>The character before which a text field's caret stands. The text slides to keep it in sight.</summary>
    internal int? caret { get; set; }

    internal bool showsCaret { get; set; }

    TextLayout setText
    {
        get
        {
            var style = new TextStyle(fontSize, alignment, wraps, autoSize ? minFontSize : 0, readsLinks);
            layout.Set(text, style, rect.localRect);
            return layout;
        }
    }

    float slide =>
        caret is { } index ? MathF.Max(0, setText.CaretAt(index).left + CaretWidth - rect.localRect.right) : 0;

    /// <summary>The id of the link under a point of the screen, if there is one.</summary>
    public string? LinkAt(Vector2 screenPoint) => setText.LinkAt(ToTextSpace(screenPoint));

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(0, setText.Measure().X + Slack, 0)
        : new LayoutSize(0, setText.Measure(rect.width).Y, 0);

    internal int CharacterAt(Vector2 screenPoint) => setText.CharacterAt(ToTextSpace(screenPoint));

    protected override void Draw(Painter painter, Color tint)
    {
        var shown = setText;
        painter.transform = Matrix3x2.CreateTranslation(-slide, 0) * painter.transform;
        painter.DrawTextOutline(shown, outlineColor.WithAlpha(outlineColor.a * tint.a), outlineWidth);
        painter.DrawText(shown, tint);
        if (showsCaret && caret is { } index)
            painter.DrawRect(shown.CaretAt(index) with { width = CaretWidth }, tint);
    }

    Vector2 ToTextSpace(Vector2 screenPoint) =>
        sceneObject.ToLocal(HitTest.ToWorld(screenPoint, canvas?.camera)) + new Vector2(slide, 0);
}
