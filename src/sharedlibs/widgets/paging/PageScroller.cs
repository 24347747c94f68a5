namespace Tervanholt.Toolkit;

/// <summary>Lets the player drag pages. A flick turns the page; a slow drag settles on the closest one.</summary>
public sealed class PageScroller : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float DragThresholdMultiplier = 1;
    const float FollowTime = 0.05f;

    public bool scrollHorizontal = true;
    public bool scrollVertical;
    public PageScrollHandler pageChangeHandler = null!;

    /// <summary>The speed of a flick, in screen pixels a second.</summary>
    public float speedThreshold = 500;

    /// <summary>What a drag moves; when unset, the handler's content.</summary>
    public UIRect? dragTargetTransform;

    // Kept in the viewport's space, because a canvas in front of a camera moves through the world with it.
    readonly SmoothedVector2 smoothedDragPosition = new(FollowTime);
    Vector2 initialOffset;

    List<ScrollView> childScrollRects = [];
    PointerInfo touchStartPointerInfo;
    bool waitingForDrag;

    public bool dragging { get; private set; }

    /// <summary>Turning it off drops a drag in progress, with no snap.</summary>
    public bool pageScrollingEnabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                StopDragging();
        }
    } = true;

    UIRect content => dragTargetTransform ?? pageChangeHandler.panelParent;
    Vector2 freeAxes => new(scrollHorizontal ? 1 : 0, scrollVertical ? 1 : 0);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!pageScrollingEnabled)
            return;

        waitingForDrag = pointer.delta * freeAxes != Vector2.Zero;
        if (waitingForDrag)
            touchStartPointerInfo = new PointerInfo(pointer.position, pointer.pointerId, Time.time);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.pointerId != touchStartPointerInfo.pointerId)
            return;

        if (waitingForDrag && HasPassedThreshold(pointer))
            StartDragging(pointer);
        else if (dragging)
            smoothedDragPosition.rawValue = InViewport(pointer) * freeAxes + initialOffset;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.pointerId != touchStartPointerInfo.pointerId)
            return;

        var wasDragging = dragging;
        StopDragging();
        if (wasDragging)
            Settle((pointer.position - touchStartPointerInfo.startPosition) * freeAxes);
    }

    protected override void Start() => childScrollRects = GetAllInChildren<ScrollView>();

    protected override void Update()
    {
        if (!dragging)
            return;

        smoothedDragPosition.UpdateSmoothing();
        content.anchoredPosition = smoothedDragPosition.smoothedValue;
    }

    bool HasPassedThreshold(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.position - pointer.pressPosition) * freeAxes;
        return MathF.Max(travel.X, travel.Y) > Pointers.dragThreshold * DragThresholdMultiplier;
    }

    Vector2 InViewport(PointerEvent pointer) => content.sceneObject.parent!.ToLocal(pointer.dragPosition);

    void StartDragging(PointerEvent pointer)
    {
        (dragging, waitingForDrag) = (true, false);
        pageChangeHandler.StopScrolling();
        initialOffset = content.anchoredPosition - InViewport(pointer) * freeAxes;
        smoothedDragPosition.UpdateWithoutSmoothing(content.anchoredPosition);
        // A nested view that handed this drag over is about to be paused, and would pass on no more of it.
        pointer.dragTarget = sceneObject;
        EnableNestedViews(false);
    }

    void StopDragging()
    {
        if (dragging)
            EnableNestedViews(true);
        dragging = waitingForDrag = false;
    }

    void Settle(Vector2 travel)
    {
        var flickDistance = speedThreshold * (Time.time - touchStartPointerInfo.startTime);
        var along = MathF.Abs(travel.X) > flickDistance ? travel.X : travel.Y;
        if (MathF.Abs(along) <= flickDistance)
            pageChangeHandler.GoToClosestPanel();
        else if (along > 0)
            pageChangeHandler.ScrollToPrevious(instant: false);
        else
            pageChangeHandler.ScrollToNext(instant: false);
    }

    void EnableNestedViews(bool enable)
    {
        foreach (var view in childScrollRects)
            view.OrNull()?.enabled = enable;
    }

    readonly record struct PointerInfo(Vector2 startPosition, int pointerId, double startTime);
}
