namespace Tervanholt.Gameplay;

/// <summary>Swallows the balls that touch its trigger, and tells the house of each.</summary>
public sealed class PoolTablePocket : Component, ITriggerHandler
{
    public string eventName = "";
    public AuthoredEvent<PoolBall> onReceivedBall = new();

    public HouseEventReporter? eventReporter { get; set; }
    public Vector3 pocketCenter => sceneObject.position;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<PoolBall>() is not { enteringPocket: false } ball)
            return;

        ball.EnterPocket(pocketCenter).Forget();
        eventReporter.OrNull()?.ReportEvent(eventName, sceneObject);
        onReceivedBall.Invoke(ball);
    }
}
