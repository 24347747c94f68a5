namespace Tervanholt.Engine;

/// <summary>One kind of pointer event, and the way to deliver it. Handlers forward events through these too.</summary>
public abstract class PointerMessage
{
    public static readonly PointerMessage Down = new For<IPointerDownHandler>((h, e) => h.OnPointerDown(e));
    public static readonly PointerMessage Up =
        new For<IPointerUpHandler>((h, e) => h.OnPointerUp(e), endsGesture: true);
    public static readonly PointerMessage Click = new For<IPointerClickHandler>((h, e) => h.OnPointerClick(e));
    public static readonly PointerMessage Enter = new For<IPointerEnterHandler>((h, e) => h.OnPointerEnter(e));
    public static readonly PointerMessage Exit = new For<IPointerExitHandler>((h, e) => h.OnPointerExit(e));
    public static readonly PointerMessage Move = new For<IPointerMoveHandler>((h, e) => h.OnPointerMove(e));
    public static readonly PointerMessage PotentialDrag =
        new For<IPotentialDragHandler>((h, e) => h.OnPotentialDrag(e));
    public static readonly PointerMessage BeginDrag = new For<IBeginDragHandler>((h, e) => h.OnBeginDrag(e));
    public static readonly PointerMessage Drag = new For<IDragHandler>((h, e) => h.OnDrag(e));
    public static readonly PointerMessage EndDrag =
        new For<IEndDragHandler>((h, e) => h.OnEndDrag(e), endsGesture: true);
    public static readonly PointerMessage Scroll = new For<IScrollHandler>((h, e) => h.OnScroll(e));

    /// <summary>Calls every handler of this kind on one object. A failure is logged and ends only that call.</summary>
    public abstract void Send(SceneObject? target, PointerEvent pointer);

    /// <summary>The object itself or its nearest ancestor that handles this kind of event.</summary>
    public SceneObject? FindHandler(SceneObject? start)
    {
        var candidate = start;
        while (candidate is not null && !IsHandledBy(candidate))
            candidate = candidate.parent;
        return candidate;
    }

    private protected abstract bool IsHandledBy(SceneObject candidate);

    sealed class For<THandler>(Action<THandler, PointerEvent> call, bool endsGesture = false) : PointerMessage
        where THandler : class
    {
        public override void Send(SceneObject? target, PointerEvent pointer)
        {
            if (!target.Exists())
                return;

            using var loan = ListPool<THandler>.Rent(out var handlers);
            foreach (var handler in target.GetAll(handlers))
            {
                if (Listens(handler))
                    Call(handler, pointer);
            }
        }

        private protected override bool IsHandledBy(SceneObject candidate)
        {
            using var loan = ListPool<THandler>.Rent(out var handlers);
            foreach (var handler in candidate.GetAll(handlers))
            {
                if (handler is Component { isActiveAndEnabled: true })
                    return true;
            }

            return false;
        }

        // An object that was hidden during a gesture still hears its end, or it would stay held for ever.
        bool Listens(THandler handler) => handler is Component component
            && (component.isActiveAndEnabled || (endsGesture && component.enabled && component.Exists()));

        void Call(THandler handler, PointerEvent pointer)
        {
            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Pointer event of {handler}");
            }
        }
    }
}
