namespace Tervanholt.Engine;

/// <summary>
/// A state machine of clips that begins in its first state. It takes at most one transition a frame, the first that
/// fits; a transition without a source leaves any state.
/// </summary>
public sealed class StateLayer : AnimatorLayer
{
    const float JustBeforeStart = -1e-6f;

    [Authored] readonly List<StateEntry> states = [];
    [Authored] readonly List<Transition> transitions = [];
    int current;
    float progress;

    public string currentState => states[current].name;

    bool isFinished => states[current].clip is null || progress >= 1;

    /// <summary>
    /// Adds a state. Without a clip it leaves everything as it is; a float parameter can set its speed.
    /// </summary>
    public StateLayer State(string name, AnimationClip? clip = null, string? speedParameter = null)
    {
        states.Add(new StateEntry(name, clip, speedParameter));
        return this;
    }

    public StateLayer When(string boolParameter, bool value, string to, string? from = null) =>
        Add(from, to, value ? Cause.True : Cause.False, boolParameter);

    public StateLayer OnTrigger(string trigger, string to, string? from = null) =>
        Add(from, to, Cause.Trigger, trigger);

    /// <summary>Moves on when a state's clip has played once.</summary>
    public StateLayer After(string from, string to) => Add(from, to, Cause.Finished, "");

    internal override void Restart() => Enter(0);

    internal override void Advance(Animator animator, float deltaTime)
    {
        TakeTransition(animator);
        var (_, clip, speedParameter) = states[current];
        if (clip is null || (isFinished && !clip.loops))
            return;

        var before = progress;
        var speed = speedParameter is null ? 1 : animator.GetFloat(speedParameter);
        progress = MathF.Max(0, progress) + speed * deltaTime / clip.length;
        clip.Pose(progress);
        clip.CallBetween(before, progress);
    }

    void TakeTransition(Animator animator)
    {
        foreach (var transition in transitions)
        {
            if ((transition.from ?? current) != current || !IsDue(transition, animator))
                continue;

            Enter(transition.to);
            return;
        }
    }

    bool IsDue(Transition transition, Animator animator) => transition.cause switch
    {
        Cause.Trigger => animator.TakeTrigger(transition.parameter),
        Cause.Finished => isFinished,
        _ => transition.to != current && animator.GetBool(transition.parameter) == (transition.cause == Cause.True),
    };

    void Enter(int state) => (current, progress) = (state, JustBeforeStart);

    StateLayer Add(string? from, string to, Cause cause, string parameter)
    {
        transitions.Add(new Transition(from is null ? null : IndexOf(from), IndexOf(to), cause, parameter));
        return this;
    }

    int IndexOf(string name) => states.FindIndex(state => state.name == name) is >= 0 and var index
        ? index
        : throw new ArgumentException($"There is no state '{name}'; states come before their transitions.");

    enum Cause
    {
        True,
        False,
        Trigger,
        Finished,
    }

    readonly record struct StateEntry(string name, AnimationClip? clip, string? speedParameter);

    readonly record struct Transition(int? from, int to, Cause cause, string parameter);
}
