namespace Tervanholt.Gameplay;

/// <summary>A panel of buttons that slides open in a row, and shut again.</summary>
public sealed class ToggleButtonGroupArea : Component
{
    public ItemLayoutAnimator? layoutAnimator;

    /// <summary>Shown only while the panel is open or on its way.</summary>
    public Image? backgroundImage;

    /// <summary>Changes as the slide starts.</summary>
    public bool isExpanded { get; private set; }

    public void ExpandArea()
    {
        if (isExpanded || layoutAnimator is null)
            return;

        backgroundImage?.enabled = true;
        layoutAnimator.Appear();
        isExpanded = true;
    }

    public void CloseArea()
    {
        if (!isExpanded || layoutAnimator is null)
            return;

        layoutAnimator.Disappear(delayTime: 0, destroyWhenComplete: false, () => backgroundImage?.enabled = false);
        isExpanded = false;
    }
}
