/*
 * Switches an image between its own look and an override, and applies the switch once more at the
 * end of the first frame.
 */
namespace Tervanholt.Toolkit;

/// <summary>Shows another sprite, and optionally another material, on an image while it is switched on.</summary>
public sealed class SpriteOverrider : Component
{
    public required Image image;
    public Sprite? overrideSprite;
    public Material? overrideMaterial;

    bool m_UseOverrideSprite;

    public bool useOverrideSprite
    {
        get => m_UseOverrideSprite;
        set
        {
            m_UseOverrideSprite = value;
            image.overrideSprite = value ? overrideSprite : null;
            // Without an override material the image's material is left alone, in both directions.
            if (overrideMaterial is not null)
                image.material = value ? overrideMaterial : null;
        }
    }

    protected override void Start() => StartRoutine(RefreshAfterFirstFrame());

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator<Wait> RefreshAfterFirstFrame()
    {
        yield return Wait.EndOfFrame();
        // Assigning the property its own value looks idle, but runs the setter and so pushes the
        // sprite to the image again.
        useOverrideSprite = m_UseOverrideSprite;
    }
}
