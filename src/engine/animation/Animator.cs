namespace Tervanholt.Engine;

/// <summary>
/// Plays authored clips as named parameters direct. Its layers run side by side, later ones writing last, and each
/// starts over when the animator is enabled.
/// </summary>
public sealed class Animator : Component
{
    static readonly ActiveSet<Animator> active = new();

    public List<AnimatorLayer> layers = [];

    /// <summary>Follows the real clock, so that it also moves while game time stands still.</summary>
    public bool usesRealTime;

    [Authored] readonly Dictionary<string, bool> bools = [];
    [Authored] readonly Dictionary<string, float> floats = [];
    readonly HashSet<string> triggers = [];

    public bool GetBool(string parameter) => bools.GetValueOrDefault(parameter);

    public void SetBool(string parameter, bool value) => bools[parameter] = value;

    public float GetFloat(string parameter) => floats.GetValueOrDefault(parameter);

    public void SetFloat(string parameter, float value) => floats[parameter] = value;

    /// <summary>A trigger stays set until a transition takes it.</summary>
    public void SetTrigger(string parameter) => triggers.Add(parameter);

    public void ResetTrigger(string parameter) => triggers.Remove(parameter);

    internal bool TakeTrigger(string parameter) => triggers.Remove(parameter);

    internal static void AdvanceAll()
    {
        foreach (var animator in active)
        {
            try
            {
                foreach (var layer in animator.layers)
                    layer.Advance(animator, animator.usesRealTime ? Time.realDeltaTime : Time.deltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator.ToString());
            }
        }
    }

    protected override void OnEnabled()
    {
        foreach (var layer in layers)
            layer.Restart();
        active.Add(this);
    }

    protected override void OnDisabled() => active.Remove(this);
}

/// <summary>One independent strand of an <see cref="Animator"/>.</summary>
[Authored]
public abstract class AnimatorLayer
{
    internal abstract void Restart();

    internal abstract void Advance(Animator animator, float deltaTime);
}
