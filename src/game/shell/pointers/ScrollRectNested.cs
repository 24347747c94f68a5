/*
 * Decides at the start of each drag whether this view or its surroundings get it, and keeps to
 * that until the drag ends. The choice lives in routeToParent, which OnBeginDrag sets and the
 * later handlers follow, so one gesture is never split between views.
 */
namespace Tervanholt.Gameplay;

/// <summary>A scroll view that hands a drag along an axis it cannot scroll to the views around it.</summary>
public sealed class ScrollRectNested : ScrollView
{
    /// <summary>The object that gets the handed-over drags; without one, every ancestor does.</summary>
    public SceneObject? parentScroll;

    bool routeToParent;

    public void SetParentScroll(SceneObject? newParentScroll) => parentScroll = newParentScroll;

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        // The direction is not known yet, so both sides are prepared.
        HandOver(PointerMessage.PotentialDrag, pointer);
        base.OnPotentialDrag(pointer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.delta);
        // In a view that scrolls only vertically, a delta of (-8, 3) is handed over because 8
        // exceeds 3. An exact diagonal stays here.
        routeToParent = (!horizontal && moved.X > moved.Y) || (!vertical && moved.X < moved.Y);
        if (routeToParent)
            HandOver(PointerMessage.BeginDrag, pointer);
        else
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (routeToParent)
            HandOver(PointerMessage.Drag, pointer);
        else
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (routeToParent)
            HandOver(PointerMessage.EndDrag, pointer);
        else
            base.OnEndDrag(pointer);
        routeToParent = false;
    }

    void HandOver(PointerMessage message, PointerEvent pointer)
    {
        if (parentScroll.Exists())
        {
            message.Send(parentScroll, pointer);
            return;
        }

        for (var ancestor = sceneObject.parent; ancestor is not null; ancestor = ancestor.parent)
            message.Send(ancestor, pointer);
    }
}
