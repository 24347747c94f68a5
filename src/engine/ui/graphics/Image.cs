namespace Tervanholt.Engine;

/// <summary>The way in which a partly filled image is uncovered.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,

    /// <summary>Clockwise from the top, as a clock's hand goes.</summary>
    Radial,
}

/// <summary>
/// A sprite stretched over the rectangle, or a flat colour when there is none. A sprite with a border is sliced.
/// </summary>
public class Image : Graphic, ILayoutSource
{
    const float FullTurn = 360;
    const float Up = 90;

    public Sprite? sprite { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Shown in place of the sprite while it is set.</summary>
    public Sprite? overrideSprite { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Draws the sprite as large as fits without changing its proportions.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Repeats the sprite instead of stretching it.</summary>
    public bool tiled { get; set; }

    /// <summary>The scale of a sliced sprite's border, and of tiles.</summary>
    public float borderScale { get; set; } = 1;

    public FillMethod fillMethod { get; set; }
    public float fillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public Sprite? shownSprite => overrideSprite ?? sprite;

    internal Rect drawnArea
    {
        get
        {
            if (!preserveAspect || shownSprite is not { } shown)
                return rect.localRect;

            var scales = rect.size / shown.size;
            var size = shown.size * MathF.Min(scales.X, scales.Y);
            return new Rect(-size * rect.pivot, size);
        }
    }

    public LayoutSize Measure(Axis axis) => new(0, shownSprite?.size.Along(axis) ?? 0, 0);

    protected sealed override void Draw(Painter painter, Color tint)
    {
        var area = drawnArea;
        if (fillMethod == FillMethod.None || fillAmount >= 1)
        {
            DrawWhole(painter, area, tint);
        }
        else if (fillAmount > 0)
        {
            PushFilledPart(painter, area);
            DrawWhole(painter, area, tint);
            painter.Pop();
        }
    }

    protected virtual void DrawWhole(Painter painter, Rect area, Color tint)
    {
        if (shownSprite is not { } shown)
            painter.DrawRect(area, tint);
        else if (tiled)
            painter.DrawTiled(shown, area, tint, borderScale);
        else if (shown.border != default)
            painter.DrawSliced(shown, area, tint, borderScale);
        else
            painter.DrawSprite(shown, area, tint);
    }

    void PushFilledPart(Painter painter, Rect area)
    {
        if (fillMethod == FillMethod.Radial)
            painter.PushSector(area.center, area.size.Length(), Up, -FullTurn * fillAmount);
        else if (fillMethod == FillMethod.Horizontal)
            painter.PushClip(area with { width = area.width * fillAmount });
        else
            painter.PushClip(area with { height = area.height * fillAmount });
    }
}
