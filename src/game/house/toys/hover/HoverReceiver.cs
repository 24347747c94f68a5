namespace Tervanholt.Gameplay;

/// <summary>The resting half of a hover: it tells each handler that enters or leaves its trigger.</summary>
public class HoverReceiver : Component, ITriggerHandler
{
    /// <summary>The room item that is hovered over, if it is one.</summary>
    public RoomItemView? roomItemView { get; init; }

    public virtual void OnTriggerEnter(Collider other) => other.Get<HoverHandler>()?.OnHoveringStart(this);

    public virtual void OnTriggerExit(Collider other) => other.Get<HoverHandler>()?.OnHoveringEnd(this);

    protected override void Start() => HoverHandler.CheckLayer(sceneObject);
}
