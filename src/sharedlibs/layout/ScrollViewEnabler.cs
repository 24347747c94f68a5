namespace Tervanholt.Toolkit;

/// <summary>
/// Lets a scroll view scroll only along the axes on which its content overflows. It sits on the content.
/// </summary>
public sealed class ScrollViewEnabler : Component
{
    public ScrollView scrollRect = null!;

    bool scrollHorizontal;
    bool scrollVertical;

    public void Refresh()
    {
        var content = scrollRect.content;
        if (content.sceneObject.parent?.rect is not { } viewport)
            return;

        var horizontal = scrollHorizontal && content.width > viewport.width;
        var vertical = scrollVertical && content.height > viewport.height;
        // Content that was scrolled away when it shrank could never be brought back.
        if ((scrollRect.horizontal && !horizontal) || (scrollRect.vertical && !vertical))
            scrollRect.StopWithinBounds();
        (scrollRect.horizontal, scrollRect.vertical) = (horizontal, vertical);
    }

    protected override void OnCreated() =>
        (scrollHorizontal, scrollVertical) = (scrollRect.horizontal, scrollRect.vertical);

    protected override void Start() => StartRoutine(RefreshAfterLayout());

    protected override void OnRectResized() => Refresh();

    IEnumerator<Wait> RefreshAfterLayout()
    {
        yield return Wait.NextFrame();
        Refresh();
    }
}
