namespace Tervanholt.Toolkit;

/// <summary>The dot that stands for one page. It grows and lights up while its page is the selected one.</summary>
public sealed class SelectionDot : Component
{
    const float SelectedScale = 1;
    const float ChangeTime = 0.25f;

    public LayoutElement layoutElement = null!;
    public SpriteOverrider spriteOverrider = null!;
    public float selectedWidth;
    public float nonSelectedScale = 1;

    float? nonSelectedWidth;
    bool isSelected;
    Tween? scaleTween;
    Tween? widthTween;

    public bool visible { get => sceneObject.activeSelf; set => sceneObject.SetActive(value); }

    public void SetSelected(bool selected, bool instant)
    {
        nonSelectedWidth ??= layoutElement.preferredWidth;
        isSelected = spriteOverrider.useOverrideSprite = selected;
        var scale = new Vector3(selected ? SelectedScale : nonSelectedScale);
        var width = selected ? selectedWidth : nonSelectedWidth.Value;
        scaleTween?.Cancel();
        widthTween?.Cancel();
        if (instant)
        {
            (sceneObject.localScale, layoutElement.preferredWidth) = (scale, width);
            return;
        }

        scaleTween = Tween.To(this, sceneObject.localScale, scale, ChangeTime, to => sceneObject.localScale = to);
        widthTween = Tween.To(
            this, layoutElement.preferredWidth, width, ChangeTime, to => layoutElement.preferredWidth = to);
    }

    // A dot made in a hidden dialog is created late, and may have been selected by then.
    protected override void OnCreated() => SetSelected(isSelected, instant: false);
}
