namespace Tervanholt.Toolkit;

/// <summary>Reports its object's changes of size. Others add it to objects that are not their own.</summary>
public sealed class UIBehaviourEventTrigger : Component
{
    public readonly AuthoredEvent onRectTransformDimensionsChange = new();

    Vector2? sizeWhenDisabled;

    // A hidden object hears of no resizing, so it catches up when it shows again.
    protected override void OnEnabled()
    {
        if (sizeWhenDisabled != sceneObject.rect?.size)
            onRectTransformDimensionsChange.Invoke();
    }

    protected override void OnDisabled() => sizeWhenDisabled = sceneObject.rect?.size;

    protected override void OnRectResized() => onRectTransformDimensionsChange.Invoke();
}
