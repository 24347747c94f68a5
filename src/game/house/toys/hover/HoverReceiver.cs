namespace Tervanholt.Gameplay;

/// <summary>The resting half of a hover: it tells each handler that enters or leaves its trigger.</summary>
public class HoverReceiver : Component, ITriggerHandler
{
    readonly List<HoverHandler> hovering = [];

    /// <summary>The room item that is hovered over, if it is one.</summary>
    public RoomItemView? roomItemView { get; init; }

    public virtual void OnTriggerEnter(Collider other)
    {
        if (other.Get<HoverHandler>() is not { } handler)
            return;

        hovering.Add(handler);
        handler.OnHoveringStart(this);
    }

    public virtual void OnTriggerExit(Collider other)
    {
        if (other.Get<HoverHandler>() is { } handler && hovering.Remove(handler))
            handler.OnHoveringEnd(this);
    }

    protected override void Start() => HoverHandler.CheckLayer(sceneObject);

    // A pie that is full is replaced under the piping bag, which would otherwise go on piping.
    protected override void OnDestroyed()
    {
        foreach (var handler in hovering.Where(handler => handler.Exists()))
            handler.OnHoveringEnd(this);
    }
}
