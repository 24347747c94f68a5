namespace Tervanholt.Gameplay;

/// <summary>Keeps other objects active exactly while this component is enabled.</summary>
public sealed class SceneObjectStateMatcher : Component
{
    public List<SceneObject> objectsToCopyEnabledValueTo = [];

    protected override void OnEnabled() => objectsToCopyEnabledValueTo.SetAllActive(true);

    protected override void OnDisabled() => objectsToCopyEnabledValueTo.SetAllActive(false);
}
