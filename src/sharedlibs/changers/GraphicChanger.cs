/*
 * Pushes one flag to graphics, scene objects and sprite overriders: the on lists follow it and the
 * off lists take its opposite. SetActive writes the lists again on each call, even when the value
 * has not changed, and isActive only records the last call.
 */
namespace Tervanholt.Toolkit;

/// <summary>
/// Switches a view between its active and its normal look. Nothing is applied before the first switch.
/// </summary>
public sealed class GraphicChanger : Component
{
    public List<Graphic> graphicsOnWhenActive = [];
    public List<Graphic> graphicsOffWhenActive = [];
    public List<SceneObject> objectsOnWhenActive = [];
    public List<SceneObject> objectsOffWhenActive = [];
    public List<SpriteOverrider> spriteOverriders = [];

    public bool isActive { get; private set; }

    public void SetActive(bool value)
    {
        isActive = value;
        foreach (var graphic in graphicsOnWhenActive.Existing())
            graphic.enabled = value;
        foreach (var graphic in graphicsOffWhenActive.Existing())
            graphic.enabled = !value;
        objectsOnWhenActive.SetAllActive(value);
        objectsOffWhenActive.SetAllActive(!value);
        foreach (var overrider in spriteOverriders.Existing())
            overrider.useOverrideSprite = value;
    }

    /// <summary>
    /// The added overrider keeps its own state until the next SetActive.
    /// </summary>
    public void AddSpriteOverrider(SpriteOverrider overrider) => spriteOverriders.Add(overrider);

    public bool RemoveSpriteOverrider(SpriteOverrider overrider) => spriteOverriders.Remove(overrider);
}
