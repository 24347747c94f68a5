namespace Tervanholt.Gameplay;

/// <summary>One movement of a door's part: its value from time 0 to 1, and the seconds that takes.</summary>
public sealed record DoorAnimationClip(Curve animationCurve, float length);

/// <summary>One look of a door, such as shut or wide open, and how it moves while the door opens and closes.</summary>
[Authored]
public sealed record DoorAnimationObject(
    SceneObject animationObject,
    SceneObject animatedTransform,
    DoorAnimationClip openAnimation,
    DoorAnimationClip closeAnimation);

/// <summary>Opens and closes a door by showing its parts in turn, each scaled or moved along one axis.</summary>
public sealed class DoorAnimationController : Component
{
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Mode
    {
        Scale,
        Position,
    }

    /// <summary>From fully closed to fully open.</summary>
    public DoorAnimationObject[] doorAnimationObjects = [];

    public Axis axis;
    public Mode mode;

    CancellationTokenSource? sequence;

    public void Open() => SetOpen(true, animate: true);

    public void Close() => SetOpen(false, animate: true);

    public void SetOpen(bool open, bool animate)
    {
        if (animate)
            SetOpenAsync(open).Forget();
        else
            SetOpenWithoutAnimation(open);
    }

    public void SetOpenWithoutAnimation(bool open)
    {
        sequence?.Cancel();
        if (doorAnimationObjects.Length == 0)
            return;

        var resting = doorAnimationObjects[open ? ^1 : 0];
        foreach (var part in doorAnimationObjects)
            part.animationObject.SetActive(ReferenceEquals(part, resting));

        // An earlier sequence may have left the part folded away.
        Apply(resting, ClipOf(resting, open).animationCurve.Evaluate(1));
    }

    /// <summary>Always starts from the opposite state. A later change cancels this one.</summary>
    public async Task SetOpenAsync(bool open)
    {
        SetOpenWithoutAnimation(!open);
        sequence = new CancellationTokenSource();
        var cancellation = sequence.Token;
        DoorAnimationObject? previous = null;
        foreach (var part in open ? doorAnimationObjects : Enumerable.Reverse(doorAnimationObjects))
        {
            previous?.animationObject.SetActive(false);
            await AnimatePart(part, open, cancellation);
            previous = part;
        }
    }

    public async Task AnimatePart(DoorAnimationObject part, bool open, CancellationToken cancellation)
    {
        var clip = ClipOf(part, open);
        part.animationObject.SetActive(true);
        for (var time = 0f; time < 1; await Wait.NextFrame(cancellation))
        {
            time = Time.Progress(time, clip.length);
            Apply(part, clip.animationCurve.Evaluate(time));
        }
    }

    protected override void OnDestroyed() => sequence?.Cancel();

    static DoorAnimationClip ClipOf(DoorAnimationObject part, bool open) =>
        open ? part.openAnimation : part.closeAnimation;

    void Apply(DoorAnimationObject part, float value)
    {
        var horizontal = axis == Axis.Horizontal;
        if (mode == Mode.Scale)
            part.animatedTransform.localScale = horizontal ? new Vector3(value, 1, 1) : new Vector3(1, value, 1);
        else
            part.animatedTransform.localPosition = horizontal ? new Vector3(value, 0, 0) : new Vector3(0, value, 0);
    }
}
