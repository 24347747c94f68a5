/*
 * Gives the base class its list of graphics and the access to their colour; storing, tinting and
 * resetting happen there.
 */
namespace Tervanholt.Toolkit;

/// <summary>Tints UI graphics.</summary>
public sealed class GraphicColorChanger : ObjectColorChanger<Graphic>
{
    public List<Graphic> graphics = [];

    protected override List<Graphic> targets => graphics;

    protected override Color Read(Graphic target) => target.color;

    protected override void Write(Graphic target, Color color) => target.color = color;
}
