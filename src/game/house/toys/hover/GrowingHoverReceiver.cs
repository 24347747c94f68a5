namespace Tervanholt.Gameplay;

/// <summary>A receiver with a part that grows from nothing to full size while one type of handler is over it.</summary>
public abstract class GrowingHoverReceiver(HoverHandlerType fedBy) : HoverReceiver
{
    /// <summary>Share of the full size per second.</summary>
    public float growthRate = 1;

    public readonly AuthoredEvent onFullyGrown = new();

    bool isBeingFed;
    float currentScale;

    public bool isFullyGrown => currentScale >= 1;

    protected abstract SceneObject growingPart { get; }

    public override void OnTriggerEnter(Collider other)
    {
        if (!Feeds(other))
            return;

        base.OnTriggerEnter(other);
        isBeingFed = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!Feeds(other))
            return;

        base.OnTriggerExit(other);
        isBeingFed = false;
    }

    protected override void OnCreated() => growingPart.localScale = Vector3.Zero;

    protected override void Update()
    {
        if (isBeingFed && !isFullyGrown)
            Grow();
    }

    protected virtual void Grow()
    {
        currentScale = MathF.Min(currentScale + growthRate * Time.deltaTime, 1);
        growingPart.localScale = new Vector3(currentScale);
        if (isFullyGrown)
            onFullyGrown.Invoke();
    }

    bool Feeds(Collider other) => other.Get<HoverHandler>()?.hoverHandlerType == fedBy;
}
