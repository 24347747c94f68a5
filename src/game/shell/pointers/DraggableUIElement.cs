/*
 * Carries a UI element after the pointer that picked it up, and can return it to a saved home.
 * Beginning a drag stores the pointer's id and offset and lifts the element to the dragging
 * parent. Drag events then feed a smoothed target, and LateUpdate moves the element towards it
 * while isBeingDragged is set. Ending a drag clears that flag and tells the listeners, who decide
 * whether to restore. Both ways of restoring pass through ReturnToParent and FinishRestoring, one
 * at once and the other after a glide.
 */
namespace Tervanholt.Gameplay;

/// <summary>An event of a <see cref="DraggableUIElement"/>; it carries the element.</summary>
public sealed class DraggerEvent : AuthoredEvent<Component>;

/// <summary>
/// A piece of UI that a finger can carry, and that can be put back where it came from. What a drop means is up to
/// its listeners.
/// </summary>
public sealed class DraggableUIElement : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float SmoothingTime = 0.035f;

    public DraggerEvent onDraggingPreBegin = new();
    public DraggerEvent onDraggingBegan = new();
    public DraggerEvent onDrag = new();
    public DraggerEvent onDraggingEnded = new();

    /// <summary>The parent while it is carried, where it is drawn on top.</summary>
    public SceneObject? draggingParent;

    /// <summary>What is moved; by default this object.</summary>
    public UIRect? targetTransform;

    public bool jumpToPointer;
    public float restorePositionTime = 0.1f;
    public bool draggingEnabled = true;
    public bool saveParentOnDragStart = true;

    readonly SmoothedVector3 smoothedDragPosition = new(SmoothingTime);
    int pointerId;
    Vector3 initialOffset;
    Vector2 originalPosition;
    Vector3 originalScale;
    Vector2 currentPositionOffset;

    public Canvas? canvas { get; set; }
    public UIRect rectTransform => targetTransform ?? Require<UIRect>();
    public bool isBeingDragged { get; private set; }
    public bool isRestoringTransform { get; set; }
    public int originalSiblingIndex { get; set; }
    public SceneObject? originalParent { get; set; }

    SceneObject moved => rectTransform.sceneObject;

    public void OnBeginDrag(PointerEvent pointer)
    {
        // Raised before draggingEnabled is read, so a listener can still forbid or allow this very
        // drag.
        onDraggingPreBegin.Invoke(this);
        if (!draggingEnabled)
        {
            pointer.RefuseDrag();
            return;
        }

        // A second finger would take the dragging parent for the element's home.
        if (isBeingDragged)
            return;

        (isBeingDragged, pointerId) = (true, pointer.pointerId);
        if (!canvas.Exists())
            return;

        // The offset keeps the grabbed point under the finger: an element at x 12 taken at x 10
        // has offset 2, and a finger at x 15 then aims it at x 17.
        initialOffset = jumpToPointer ? Vector3.Zero : moved.position - OnCanvas(pointer, canvas);
        // The smoothing starts from where the element is now and only the raw target is set to the
        // pointer, so a jump to the pointer is eased as well.
        smoothedDragPosition.UpdateWithoutSmoothing(moved.position);
        smoothedDragPosition.rawValue = OnCanvas(pointer, canvas) + initialOffset;
        Lift();
        onDraggingBegan.Invoke(this);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!draggingEnabled)
            return;

        if (isBeingDragged && pointer.pointerId == pointerId && canvas.Exists())
        {
            smoothedDragPosition.UpdateValue(OnCanvas(pointer, canvas) + initialOffset);
            moved.rotation = canvas.sceneObject.rotation;
        }

        onDrag.Invoke(this);
    }

    /// <summary>The element stays where it is until a listener restores it.</summary>
    public void OnEndDrag(PointerEvent pointer)
    {
        // A second finger that touched it while it was carried lets go of nothing.
        if (!draggingEnabled || isBeingDragged && pointer.pointerId != pointerId)
            return;

        isBeingDragged = false;
        onDraggingEnded.Invoke(this);
    }

    public void CancelDragging(bool instant, bool useActions)
    {
        // Cleared first, because LateUpdate would otherwise go on writing the dragged position
        // over the restored one.
        isBeingDragged = false;
        if (instant)
            RestoreTransformImmediate();
        else
            RestoreTransform();
        if (useActions)
            onDraggingEnded.Invoke(this);
    }

    public void CancelDragging_NoRestoreTransform() => isBeingDragged = false;

    /// <summary>
    /// Position and scale are saved only here, while a drag refreshes the parent and sibling index.
    /// Call it again when the element gets a new resting place, or a restore takes it back to the
    /// old one.
    /// </summary>
    public void SaveOriginalTransform()
    {
        (originalPosition, originalScale) = (rectTransform.anchoredPosition, moved.localScale);
        (originalParent, originalSiblingIndex) = (moved.parent, moved.siblingIndex);
    }

    public void RestoreTransformImmediate()
    {
        // The parent comes first, since an anchored position is relative to the parent.
        ReturnToParent();
        (rectTransform.anchoredPosition, moved.localScale) = (originalPosition, originalScale);
        FinishRestoring();
    }

    public void RestoreTransform()
    {
        isRestoringTransform = true;
        ReturnToParent();
        StartRoutine(Glide(originalPosition, originalScale, FinishRestoring));
    }

    public void RestoreSiblingIndex() => moved.siblingIndex = originalSiblingIndex;

    /// <summary>Places the element at an offset from its saved position.</summary>
    public void SetPositionOffset(Vector2 anchoredPositionOffset, bool instant)
    {
        if (anchoredPositionOffset == currentPositionOffset)
            return;

        // Offsets count from the saved position and do not add up: from 100, an offset of 20 and
        // then one of 30 ends at 130.
        currentPositionOffset = anchoredPositionOffset;
        StopAllRoutines();
        if (instant)
            rectTransform.anchoredPosition = originalPosition + anchoredPositionOffset;
        else
            StartRoutine(Glide(originalPosition + anchoredPositionOffset, moved.localScale));
    }

    public bool Overlaps(UIRect other) => rectTransform.worldRect.Overlaps(other.worldRect);

    public bool Overlaps(DraggableUIElement other) => Overlaps(other.rectTransform);

    protected override void OnCreated() => SaveOriginalTransform();

    protected override void Start() => canvas = GetInParents<Canvas>()?.rootCanvas;

    protected override void LateUpdate()
    {
        if (!isBeingDragged || !canvas.Exists())
            return;

        // Done each frame and not per drag event, so the element still catches up when the finger
        // rests.
        smoothedDragPosition.UpdateSmoothing();
        moved.position = smoothedDragPosition.smoothedValue;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // Gaining and losing focus both end the carry, and onDraggingEnded is not raised for it.
        if (isBeingDragged)
            CancelDragging(instant: true, useActions: false);
    }

    static Vector3 OnCanvas(PointerEvent pointer, Canvas canvas) =>
        pointer.dragPosition.WithZ(canvas.sceneObject.position.Z);

    void Lift()
    {
        if (saveParentOnDragStart)
            originalParent = moved.parent;
        // Read before the move to another parent, which gives the element a different index.
        originalSiblingIndex = moved.siblingIndex;
        if (!draggingParent.Exists())
            return;

        moved.SetParent(draggingParent);
        moved.SetAsLastSibling();
    }

    void ReturnToParent()
    {
        // A glide still under way would keep overwriting the position that the caller is about to
        // set.
        StopAllRoutines();
        currentPositionOffset = Vector2.Zero;
        moved.SetParent(originalParent);
    }

    void FinishRestoring()
    {
        // The index is put back only now, after the return to the original parent, because it has
        // meaning only among those siblings.
        RestoreSiblingIndex();
        isRestoringTransform = false;
    }

    IEnumerator<Wait> Glide(Vector2 position, Vector3 scale, Action? arrived = null)
    {
        var (startPosition, startScale) = (rectTransform.anchoredPosition, moved.localScale);
        for (var progress = 0f; progress < 1;)
        {
            // Progress advances before the values are written, so the last pass writes the end of
            // the glide and not the step before it.
            progress = Time.Progress(progress, restorePositionTime);
            rectTransform.anchoredPosition = Maths.Lerp(startPosition, position, progress);
            moved.localScale = Maths.Lerp(startScale, scale, progress);
            yield return Wait.NextFrame();
        }

        arrived?.Invoke();
    }
}
