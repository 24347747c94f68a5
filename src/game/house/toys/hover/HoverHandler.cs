namespace Tervanholt.Gameplay;

/// <summary>What a handler brings, which decides the receivers that react to it.</summary>
public enum HoverHandlerType
{
    Any,
    Water,
    Pie,
}

/// <summary>The moving half of a hover, such as a can's stream, on a hoverable object of its own.</summary>
public class HoverHandler : Component
{
    public readonly AuthoredEvent onHoverStart = new();
    public readonly AuthoredEvent onHoverEnd = new();
    public HoverHandlerType hoverHandlerType;

    public virtual void OnHoveringStart(HoverReceiver hoverReceiver) => onHoverStart.Invoke();

    public virtual void OnHoveringEnd(HoverReceiver hoverReceiver) => onHoverEnd.Invoke();

    internal static void CheckLayer(SceneObject holder)
    {
        const string Advice = "HoverHandlers should have its own game object with the layer set to Hoverable.";
        if (holder.layer != PhysicsLayers.Hoverable)
            Log.Error($"{Advice} Object: {holder.name}");
    }

    protected override void OnCreated() => CheckLayer(sceneObject);
}
