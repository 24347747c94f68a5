namespace Tervanholt.Content;

/// <summary>Chained steps that place a UI object in its parent, in canvas units with y up.</summary>
public static class Placing
{
    /// <summary>How far from both edges the middle of a corner's round button lies.</summary>
    public const float CornerInset = 104;

    /// <summary>Holds the object's pivot at an offset from one of its parent's <see cref="Anchor"/> points.</summary>
    public static SceneObject Pinned(this SceneObject target, Vector2 anchor, float x = 0, float y = 0)
    {
        var rect = target.GetOrAdd<UIRect>();
        (rect.anchorMin, rect.anchorMax, rect.anchoredPosition) = (anchor, anchor, new Vector2(x, y));
        return target;
    }

    /// <summary>Puts a button in a corner of the screen, or so many places further along its top or bottom.</summary>
    public static SceneObject InCorner(this SceneObject target, Vector2 corner, int place = 0)
    {
        const float Spacing = 144;
        var inwards = Vector2.One - 2 * corner;
        return target.Pinned(corner, inwards.X * (CornerInset + place * Spacing), inwards.Y * CornerInset);
    }

    public static SceneObject Sized(this SceneObject target, float width, float height)
    {
        target.GetOrAdd<UIRect>().sizeDelta = new Vector2(width, height);
        return target;
    }

    public static SceneObject Filling(this SceneObject target, float margin = 0) =>
        target.Filling(margin, margin, margin, margin);

    public static SceneObject Filling(this SceneObject target, float left, float top, float right, float bottom) =>
        target.Between(Anchor.BottomLeft, Anchor.TopRight, new Vector2(left, bottom), new Vector2(-right, -top));

    /// <summary>Stretches the object between two points of its parent, with an offset from each.</summary>
    public static SceneObject Between(
        this SceneObject target, Vector2 from, Vector2 to, Vector2 fromOffset = default, Vector2 toOffset = default)
    {
        var rect = target.GetOrAdd<UIRect>();
        (rect.anchorMin, rect.anchorMax) = (from, to);
        rect.SetOffsets(fromOffset, toOffset);
        return target;
    }

    public static SceneObject Named(this SceneObject target, string name)
    {
        target.name = name;
        return target;
    }
}
