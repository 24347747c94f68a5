namespace Tervanholt.Engine;

/// <summary>Follows one finger, or the mouse, and turns what it does into events on the objects under it.</summary>
sealed class Pointer(int id)
{
    // A hand lets go a frame or two after its last reported movement, and that is still a throw.
    const double ThrowMemory = 0.06;

    readonly List<SceneObject> entered = [];
    SceneObject? pressed;
    SceneObject? clickTarget;
    Vector2? pendingPosition;
    double lastMoveTime;
    bool isOnScreen;

    public int id { get; } = id;
    public PointerEvent state { get; private set; } = new() { pointerId = id };

    /// <summary>Notes a movement; all that are noted before the next <see cref="Flush"/> become one.</summary>
    public void MoveTo(Vector2 position) => pendingPosition = position;

    public void Flush()
    {
        if (pendingPosition is not { } position)
            return;

        pendingPosition = null;
        if (isOnScreen && position == state.position)
            return;

        state.delta = isOnScreen ? position - state.position : Vector2.Zero;
        state.position = position;
        isOnScreen = true;
        lastMoveTime = Time.realTime;
        Hover(HitTest.At(position));
        PointerMessage.Move.Send(PointerMessage.Move.FindHandler(state.hit.target), state);
        Drag();
    }

    public void Press(Vector2 position)
    {
        (pendingPosition, isOnScreen) = (null, true);
        state = new PointerEvent { pointerId = id, position = position, pressPosition = position, held = true };
        Hover(HitTest.At(position));
        var target = state.hit.target;
        state.pressCamera = state.hit.camera;
        state.dragTarget = PointerMessage.Drag.FindHandler(target);
        clickTarget = PointerMessage.Click.FindHandler(target);
        pressed = PointerMessage.Down.FindHandler(target) ?? clickTarget ?? PointerMessage.Up.FindHandler(target);
        Pointers.AnnouncePress(state);
        PointerMessage.Down.Send(pressed, state);
        PointerMessage.PotentialDrag.Send(state.dragTarget, state);
    }

    public void Release(Vector2 position)
    {
        MoveTo(position);
        Flush();
        if (Time.realTime - lastMoveTime > ThrowMemory)
            state.delta = Vector2.Zero;
        Hover(HitTest.At(position));
        EndGesture();
    }

    /// <summary>Takes the pointer off the screen. A press in progress ends without a click or a throw.</summary>
    public void Leave()
    {
        (pendingPosition, isOnScreen) = (null, false);
        Hover(state.hit with { target = null });
        if (!state.held)
            return;

        state.delta = Vector2.Zero;
        EndGesture();
    }

    public void Scroll(Vector2 notches)
    {
        Flush();
        state.scrollDelta = notches;
        PointerMessage.Scroll.Send(PointerMessage.Scroll.FindHandler(HitTest.At(state.position).target), state);
    }

    void Drag()
    {
        if (!state.held || !state.dragTarget.Exists())
            return;

        if (!state.dragging && Vector2.Distance(state.position, state.pressPosition) > Pointers.dragThreshold)
            BeginDrag();
        if (state.dragging)
            PointerMessage.Drag.Send(state.dragTarget, state);
    }

    void BeginDrag()
    {
        state.dragging = true;
        clickTarget = null;
        // A button inside a scrolling list lets go as soon as the list takes the gesture.
        if (pressed != state.dragTarget)
            LetGo();
        PointerMessage.BeginDrag.Send(state.dragTarget, state);
    }

    void EndGesture()
    {
        var clicked = PointerMessage.Click.FindHandler(state.hit.target) == clickTarget ? clickTarget : null;
        state.held = false;
        clickTarget = null;
        LetGo();
        PointerMessage.Click.Send(clicked, state);
        if (state.dragging)
            PointerMessage.EndDrag.Send(state.dragTarget, state);
        // Handlers may keep the gesture's event, so the mouse hovers on with a new one.
        state = new PointerEvent { pointerId = id, position = state.position, hit = state.hit };
    }

    void LetGo()
    {
        var released = pressed;
        pressed = null;
        PointerMessage.Up.Send(released, state);
    }

    void Hover(PointerHit hit)
    {
        state.hit = hit;
        for (var i = entered.Count - 1; i >= 0; i--)
        {
            var old = entered[i];
            if (hit.target?.IsWithin(old) == true)
                continue;

            entered.RemoveAt(i);
            PointerMessage.Exit.Send(old, state);
        }

        Enter(hit.target);
    }

    void Enter(SceneObject? target)
    {
        if (target is null)
            return;

        Enter(target.parent);
        if (entered.Contains(target))
            return;

        entered.Add(target);
        PointerMessage.Enter.Send(target, state);
    }
}
