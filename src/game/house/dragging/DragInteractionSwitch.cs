namespace Tervanholt.Gameplay;

/// <summary>Switches components on or off for as long as anything in the house is being dragged.</summary>
public sealed class DragInteractionSwitch : Component
{
    public DragCounter dragCounter = null!;
    public Component[] offWhenDragging = [];
    public Component[] onWhenDragging = [];

    public void OnDragBegan() => Switch(dragging: true);

    public void OnDragEnded() => Switch(dragging: false);

    protected override void Start()
    {
        dragCounter.onFirstDragBegan.AddListener(OnDragBegan);
        dragCounter.onLastDragEnded.AddListener(OnDragEnded);
    }

    void Switch(bool dragging)
    {
        foreach (var component in onWhenDragging)
            component.enabled = dragging;
        foreach (var component in offWhenDragging)
            component.enabled = !dragging;
    }
}
