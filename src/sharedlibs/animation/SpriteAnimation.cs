namespace Tervanholt.Toolkit;

/// <summary>Plays flip books on a sprite renderer in the world.</summary>
public sealed class SpriteAnimation : AbstractSpriteAnimation
{
    public required SpriteRenderer spriteRenderer;

    protected override void RenderSprite(Sprite? sprite) => spriteRenderer.sprite = sprite;

    protected override void RenderToNull() => spriteRenderer.sprite = null;

    protected override void TurnOff() => spriteRenderer.enabled = false;

    protected override void TurnOn() => spriteRenderer.enabled = true;
}
