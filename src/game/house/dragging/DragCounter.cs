namespace Tervanholt.Gameplay;

/// <summary>Counts the things being dragged in a house.</summary>
public sealed class DragCounter : Component
{
    public readonly AuthoredEvent onFirstDragBegan = new();
    public readonly AuthoredEvent onLastDragEnded = new();

    public int totalNumDrags { get; private set; }
    public bool anyObjectsBeingDragged => totalNumDrags > 0;

    /// <summary>Counts a dragger's drags from now on; asking twice does no harm.</summary>
    public void Watch(SpriteDragger dragger)
    {
        dragger.onDraggingBegan.AddListenerOnce(LogDraggingBegan);
        dragger.onDraggingEnded.AddListenerOnce(LogDraggingEnded);
    }

    public void LogDraggingBegan(DragInfo drag)
    {
        if (++totalNumDrags == 1)
            onFirstDragBegan.Invoke();
    }

    public void LogDraggingEnded(DragInfo drag)
    {
        if (--totalNumDrags == 0)
            onLastDragEnded.Invoke();
    }
}
