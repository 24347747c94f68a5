/*
 * Registers with an event reporter under two event names, adds a point to the side whose event
 * arrives and redraws both texts. Start and SetEventReporter register it, and its destruction
 * removes it again.
 */
using System.Globalization;

namespace Tervanholt.Gameplay;

/// <summary>Counts two house events, one for each side. The scores are not saved.</summary>
public class Scoreboard : Component, IHouseEventListener
{
    public required TextRenderer leftScoreText;
    public required TextRenderer rightScoreText;
    public int maxScore = 99;
    public int leftScore;
    public int rightScore;
    public string leftEventName = "";
    public string rightEventName = "";

    HouseEventReporter? m_EventReporter;

    public HouseEventReporter? eventReporter { get => m_EventReporter; init => m_EventReporter = value; }

    public void SetEventReporter(HouseEventReporter? newReporter)
    {
        // The order matters: RemoveListeners works on whichever reporter the field holds, so the
        // old one must be left before the field changes.
        RemoveListeners();
        m_EventReporter = newReporter;
        AddListeners();
    }

    public void AddListeners()
    {
        m_EventReporter?.RegisterListener(leftEventName, this);
        m_EventReporter?.RegisterListener(rightEventName, this);
    }

    public void RemoveListeners()
    {
        m_EventReporter?.RemoveListener(leftEventName, this);
        m_EventReporter?.RemoveListener(rightEventName, this);
    }

    public virtual void ReceiveHouseEvent(string eventName, SceneObject reporter)
    {
        // If both sides have the same event name, the left one takes the point. A side that has
        // reached maxScore stays there.
        if (eventName == leftEventName)
            leftScore = Math.Min(leftScore + 1, maxScore);
        else if (eventName == rightEventName)
            rightScore = Math.Min(rightScore + 1, maxScore);
        ShowScores();
    }

    protected override void Start()
    {
        ShowScores();
        AddListeners();
    }

    protected override void OnDestroyed() => RemoveListeners();

    void ShowScores()
    {
        // At least two digits are shown, so 7 appears as 07.
        leftScoreText.text = leftScore.ToString("d2", CultureInfo.InvariantCulture);
        rightScoreText.text = rightScore.ToString("d2", CultureInfo.InvariantCulture);
    }
}
