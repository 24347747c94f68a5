namespace Tervanholt.Gameplay;

/// <summary>Plays a colour pattern on a sprite's tint; by default, the sprite of its own object.</summary>
public sealed class SpriteColorPatternAnimator : AbstractColorPatternAnimator
{
    public SpriteRenderer spriteRenderer = null!;

    protected override void OnCreated() => spriteRenderer ??= Require<SpriteRenderer>();

    protected override Color GetColor() => spriteRenderer.color;

    protected override void SetColor(Color color) => spriteRenderer.color = color;
}
