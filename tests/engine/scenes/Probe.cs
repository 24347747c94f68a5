/*
 * Records engine callbacks as short words, so that a test can compare a whole sequence with one
 * string. The overrides go through Note, and TakeCalls joins the words with spaces and empties the
 * list, so a test calls it once beforehand to drop the setup's callbacks.
 */
namespace Tervanholt.Engine.Tests;

/// <summary>Writes down every callback it gets, and can act on one.</summary>
sealed class Probe : Component
{
    public Action<string>? onCall;

    readonly List<string> calls = [];

    /// <summary>The callbacks since the last time of asking.</summary>
    public string TakeCalls()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void Start() => Note("start");
    protected override void PhysicsUpdate() => Note("physics");
    protected override void Update() => Note("update");
    protected override void LateUpdate() => Note("late");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");
    protected override void OnRectResized() => Note("resized");
    protected override void OnFocusChanged(bool hasFocus) => Note(hasFocus ? "focus" : "blur");
    protected override void OnPauseChanged(bool isPaused) => Note(isPaused ? "pause" : "resume");
    protected override void OnQuit() => Note("quit");

    /// <summary>
    /// The word is stored before onCall runs, so a handler that calls TakeCalls finds the current
    /// callback in it, and callbacks that the handler sets off are listed after it.
    /// </summary>
    void Note(string call)
    {
        calls.Add(call);
        onCall?.Invoke(call);
    }
}
