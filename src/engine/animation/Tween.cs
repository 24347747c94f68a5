namespace Tervanholt.Engine;

/// <summary>How a tween's progress is shaped.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,
}

/// <summary>
/// Carries a value to another over game time, from the next animation step on. It goes on while its owner is
/// inactive, and ends quietly when the owner is destroyed.
/// </summary>
public sealed class Tween
{
    const float Overshoot = 1.7f;

    static readonly ActiveSet<Tween> running = new();

    readonly IDestructible owner;
    readonly float duration;
    readonly Ease ease;
    readonly Action<float> apply;
    Action? onComplete;
    float elapsed;

    Tween(IDestructible owner, float duration, Ease ease, Action<float> apply)
    {
        (this.owner, this.duration, this.ease, this.apply) = (owner, duration, ease, apply);
        running.Add(this);
    }

    public bool isRunning { get; private set; } = true;

    public static Tween To(
        IDestructible owner, float from, float to, float duration, Action<float> set, Ease ease = Ease.Out) =>
        new(owner, duration, ease, t => set(float.Lerp(from, to, t)));

    public static Tween To(
        IDestructible owner, Vector2 from, Vector2 to, float duration, Action<Vector2> set, Ease ease = Ease.Out) =>
        new(owner, duration, ease, t => set(Vector2.Lerp(from, to, t)));

    public static Tween To(
        IDestructible owner, Vector3 from, Vector3 to, float duration, Action<Vector3> set, Ease ease = Ease.Out) =>
        new(owner, duration, ease, t => set(Vector3.Lerp(from, to, t)));

    /// <summary>Runs an action when the tween arrives; a cancelled tween never does.</summary>
    public Tween Then(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Leaves the value where it is.</summary>
    public void Cancel()
    {
        isRunning = false;
        running.Remove(this);
    }

    internal static void AdvanceAll()
    {
        foreach (var tween in running)
        {
            try
            {
                tween.Advance();
            }
            catch (Exception exception)
            {
                tween.Cancel();
                Log.Exception(exception);
            }
        }
    }

    internal static void CancelAll()
    {
        foreach (var tween in running)
            tween.Cancel();
    }

    void Advance()
    {
        if (owner.isDestroyed)
        {
            Cancel();
            return;
        }

        elapsed += Time.deltaTime;
        if (elapsed < duration)
        {
            apply(Shape(elapsed / duration));
            return;
        }

        Cancel();
        apply(1);
        onComplete?.Invoke();
    }

    float Shape(float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        _ => t,
    };
}
