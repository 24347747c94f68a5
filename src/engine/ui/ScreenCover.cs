namespace Tervanholt.Engine;

/// <summary>
/// Promises that its object paints the whole screen opaquely. While no group fades it, nothing behind its canvas is
/// drawn.
/// </summary>
public sealed class ScreenCover : Component
{
    static readonly ActiveSet<ScreenCover> active = new();

    /// <summary>The rank in the draw order below which nothing can be seen.</summary>
    internal static int FirstVisibleRank()
    {
        var first = DrawOrder.NoRank;
        foreach (var cover in active)
        {
            if (CanvasGroup.AlphaOf(cover.sceneObject) >= 1 && cover.GetInParents<Canvas>() is { enabled: true } canvas)
                first = Math.Max(first, canvas.rank);
        }

        return first;
    }

    protected override void OnEnabled() => active.Add(this);

    protected override void OnDisabled() => active.Remove(this);
}
