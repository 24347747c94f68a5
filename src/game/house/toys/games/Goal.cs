/*
 * Listens to the detector from Start until it is destroyed. Each entry is first reported to the
 * house under eventName, if a reporter is set, and then raises onScored with or without one.
 */
namespace Tervanholt.Gameplay;

/// <summary>Tells the house whenever its detector notices an entry.</summary>
public sealed class Goal : Component
{
    public string eventName = "";
    public required RoomItemEntryDetector roomItemEntryDetector;
    public readonly AuthoredEvent onScored = new();

    public HouseEventReporter? eventReporter { get; set; }

    public void ReportGoal()
    {
        eventReporter.OrNull()?.ReportEvent(eventName, sceneObject);
        onScored.Invoke();
    }

    protected override void Start() => roomItemEntryDetector.onEntryDetected += ReportGoal;

    protected override void OnDestroyed() => roomItemEntryDetector.onEntryDetected -= ReportGoal;
}
