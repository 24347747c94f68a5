/*
 * Gives the base class its list of sprite renderers and reads and writes their colour directly,
 * without going through a material.
 */
namespace Tervanholt.Toolkit;

/// <summary>Tints sprites in the world.</summary>
public sealed class SpriteColorChanger : ObjectColorChanger<SpriteRenderer>
{
    public List<SpriteRenderer> spriteRenderers = [];

    protected override List<SpriteRenderer> targets => spriteRenderers;

    protected override Color Read(SpriteRenderer target) => target.color;

    protected override void Write(SpriteRenderer target, Color color) => target.color = color;
}
