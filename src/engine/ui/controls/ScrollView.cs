namespace Tervanholt.Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>Gives a little, and springs back.</summary>
    Elastic,

    Clamped,
    Unrestricted,
}

/// <summary>Lets the player drag content around inside the content's parent, and lets it coast afterwards.</summary>
public class ScrollView : UIComponent,
    IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    const float SpringTime = 0.1f;
    const float Give = 0.55f;
    const float RestSpeed = 1;
    const float RestDistance = 0.01f;
    const float SpeedFollowRate = 20;
    const float UnitsPerNotch = 90;

    /// <summary>Raised with the normalised position in every frame in which the content has moved.</summary>
    public readonly AuthoredEvent<Vector2> onValueChanged = new();

    public UIRect content = null!;
    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovement movement;
    public bool inertia = true;
    public bool followsWheel = true;

    /// <summary>The share of its speed that coasting content has left after a second.</summary>
    public float decelerationRate = 0.135f;

    int? dragPointerId;
    Vector2 grabOffset;
    Vector2 lastPosition;

    /// <summary>In canvas units a second.</summary>
    public Vector2 velocity { get; set; }

    public UIRect viewport => content.sceneObject.parent!.rect!;
    public bool isDragging => dragPointerId is not null;

    /// <summary>Which part of the content shows, from (0, 0) at its lower left to (1, 1) at its upper right.</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            var (range, position) = (Range(), content.anchoredPosition);
            return new Vector2(
                Maths.InverseLerp(range.right, range.left, position.X),
                Maths.InverseLerp(range.top, range.bottom, position.Y));
        }
        set
        {
            var range = Range();
            MoveContent(range.max - range.size * value);
            velocity = Vector2.Zero;
        }
    }

    Vector2 freeAxes => new(horizontal ? 1 : 0, vertical ? 1 : 0);

    public virtual void OnPotentialDrag(PointerEvent pointer) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (isDragging || !isActiveAndEnabled)
            return;

        dragPointerId = pointer.pointerId;
        grabOffset = content.anchoredPosition - viewport.sceneObject.ToLocal(pointer.dragPosition);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (pointer.pointerId != dragPointerId)
            return;

        var wanted = viewport.sceneObject.ToLocal(pointer.dragPosition) + grabOffset;
        var excess = Excess(wanted);
        var stretch = new Vector2(Stretch(excess.X, viewport.width), Stretch(excess.Y, viewport.height));
        MoveContent(wanted - excess + stretch);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.pointerId == dragPointerId)
            dragPointerId = null;
    }

    public void OnScroll(PointerEvent pointer)
    {
        if (!followsWheel)
            return;

        // Most wheels turn only one way, which then serves whichever way the view scrolls.
        var notches = pointer.scrollDelta;
        var step = vertical ? -notches : new Vector2(notches.Y - notches.X, 0);
        MoveContent(content.anchoredPosition + step * UnitsPerNotch);
        StopWithinBounds();
    }

    /// <summary>Ends the coasting, and brings content that is past an end back at once.</summary>
    public void StopWithinBounds()
    {
        MoveContent(content.anchoredPosition - Excess(content.anchoredPosition));
        velocity = Vector2.Zero;
    }

    protected override void OnEnabled() => lastPosition = content.anchoredPosition;

    protected override void LateUpdate()
    {
        var seconds = Time.realDeltaTime;
        if (seconds <= 0)
            return;

        var step = content.anchoredPosition - lastPosition;
        if (isDragging)
            velocity = Maths.Lerp(velocity, step / seconds, SpeedFollowRate * seconds);
        else
            Coast(seconds);
        if (content.anchoredPosition == lastPosition)
            return;

        lastPosition = content.anchoredPosition;
        onValueChanged.Invoke(normalizedPosition);
    }

    protected override void OnDisabled() => (dragPointerId, velocity) = (null, Vector2.Zero);

    void Coast(float seconds)
    {
        var position = content.anchoredPosition;
        var excess = Excess(position);
        var speed = velocity * freeAxes;
        position = new Vector2(
            Coast(position.X, excess.X, ref speed.X, seconds), Coast(position.Y, excess.Y, ref speed.Y, seconds));
        velocity = speed;
        MoveContent(movement == ScrollMovement.Clamped ? position - Excess(position) : position);
    }

    float Coast(float position, float excess, ref float speed, float seconds)
    {
        if (MathF.Abs(excess) > RestDistance && movement == ScrollMovement.Elastic)
            return Maths.SmoothDamp(position, position - excess, ref speed, SpringTime, seconds);

        speed *= inertia ? MathF.Pow(decelerationRate, seconds) : 0;
        if (MathF.Abs(speed) < RestSpeed)
            speed = 0;
        return position + speed * seconds;
    }

    // The further the content is pulled past its end, the less it follows.
    float Stretch(float excess, float viewSize) => movement == ScrollMovement.Elastic && viewSize > 0
        ? excess * Give * viewSize / (MathF.Abs(excess) * Give + viewSize)
        : 0;

    Vector2 Excess(Vector2 position) =>
        movement == ScrollMovement.Unrestricted ? Vector2.Zero : (position - Range().ClosestPoint(position)) * freeAxes;

    /// <summary>
    /// The anchored positions at which the content covers the viewport. Smaller content has just one.
    /// </summary>
    Rect Range()
    {
        Layout.RebuildDirty();
        var view = viewport.localRect;
        var size = Vector2.Max(content.size * content.sceneObject.localScale.XY(), view.size);
        var lowerLeft = content.sceneObject.localPosition.XY() - size * content.pivot;
        var atLowerLeft = content.anchoredPosition + view.min - lowerLeft;
        return Rect.Between(atLowerLeft, atLowerLeft - (size - view.size));
    }

    void MoveContent(Vector2 position) => content.anchoredPosition = new Vector2(
        horizontal ? position.X : content.anchoredPosition.X, vertical ? position.Y : content.anchoredPosition.Y);
}
