namespace Tervanholt.Gameplay;

/// <summary>Lets an event binding show its object when hidden and hide it when shown.</summary>
public sealed class SceneObjectActiveToggler : Component
{
    public void ToggleActive() => sceneObject.SetActive(!sceneObject.activeSelf);
}
