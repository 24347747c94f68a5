namespace Tervanholt.Gameplay;

/// <summary>Keeps a box collider the size of its object's rectangle.</summary>
public sealed class UICollider2DFitter : UIComponent
{
    BoxCollider? collider2D;

    protected override void OnCreated()
    {
        collider2D = Get<BoxCollider>();
        OnRectResized();
    }

    protected override void OnRectResized() => collider2D?.size = rect.size;
}
