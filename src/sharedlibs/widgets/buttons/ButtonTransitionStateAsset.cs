namespace Tervanholt.Toolkit;

/// <summary>One look of a button. Several buttons may share it.</summary>
public sealed class ButtonTransitionStateAsset : Asset
{
    public Color color = Color.White;
    public Color textColor = Color.White;

    /// <summary>None keeps each label's own material.</summary>
    public Material? textMaterial;

    /// <summary>None shows the image's own sprite.</summary>
    public Sprite? sprite;

    public Material? material;
    public float scaleFactor = 1;

    /// <summary>The easing of the change of scale that leaves this look.</summary>
    public Ease easeFromScaleMode = Ease.Linear;

    public Vector2 positionOffset;

    /// <summary>Captures the look that a button has now.</summary>
    public void Set(Button button, Image? targetGraphic)
    {
        if (targetGraphic.Exists())
            (color, sprite, material) = (targetGraphic.color, targetGraphic.sprite, targetGraphic.material);
        if (button.GetInChildren<Label>() is { } label)
            (textColor, textMaterial) = (label.color, label.material);
    }
}
