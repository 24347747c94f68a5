/*
 * Puts each flip-book sprite it is handed onto a UI image, and turns the player on or off through
 * the image's enabled flag.
 */
namespace Tervanholt.Toolkit;

/// <summary>Plays flip books on a UI image.</summary>
public sealed class UISpriteAnimation : AbstractSpriteAnimation
{
    public required Image image;

    protected override void RenderSprite(Sprite? sprite) => image.sprite = sprite;

    protected override void RenderToNull() => image.sprite = null;

    protected override void TurnOff() => image.enabled = false;

    protected override void TurnOn() => image.enabled = true;
}
