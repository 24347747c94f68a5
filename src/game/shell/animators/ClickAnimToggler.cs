/*
 * Makes each tap call Toggle, after clearing the detector's earlier listeners, and applies the
 * initial state so that the targets match the flag from the start.
 */
namespace Tervanholt.Gameplay;

/// <summary>A toggler that a tap switches.</summary>
public sealed class ClickAnimToggler : AnimToggler
{
    public PointerClickDetector? pointerClickDetector;

    protected override void Start()
    {
        pointerClickDetector ??= sceneObject.GetOrAdd<PointerClickDetector>();
        pointerClickDetector.onClick.RemoveAllListeners();
        pointerClickDetector.onClick.AddListener(Toggle);
        SetState(initialState);
    }
}
