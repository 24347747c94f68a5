namespace Tervanholt.Toolkit;

/// <summary>A shown value that follows its target by damped smoothing. Its owner steps it, once a frame.</summary>
[Authored]
public abstract class SmoothedValue<T>(float smoothing, T rawValue) where T : struct
{
    protected readonly float smoothing = smoothing;
    protected T velocity;

    /// <summary>The target.</summary>
    public T rawValue { get; set; } = rawValue;

    /// <summary>The value to show; it starts at zero whatever the first target.</summary>
    public T smoothedValue { get; set; }

    public abstract bool smoothingInProgress { get; }

    public void UpdateWithoutSmoothing(T value) => (rawValue, smoothedValue, velocity) = (value, value, default);

    /// <summary>Sets the target and takes one step towards it.</summary>
    public virtual void UpdateValue(T value)
    {
        rawValue = value;
        UpdateSmoothing();
    }

    public abstract void UpdateSmoothing();
}

/// <summary>A smoothed number.</summary>
public class SmoothedFloat(float smoothing, float rawValue = 0) : SmoothedValue<float>(smoothing, rawValue)
{
    public override bool smoothingInProgress => !Maths.Approximately(rawValue, smoothedValue);

    /// <summary>Sets the target only; unlike the vectors, a number does not step here.</summary>
    public override void UpdateValue(float value) => rawValue = value;

    public override void UpdateSmoothing() => StepTowards(rawValue);

    protected void StepTowards(float target) =>
        smoothedValue = Maths.SmoothDamp(smoothedValue, target, ref velocity, smoothing, Time.deltaTime);
}

/// <summary>A smoothed angle in degrees, which turns the short way and may leave 0..360.</summary>
public sealed class SmoothedAngle(float smoothing, float rawValue = 0) : SmoothedFloat(smoothing, rawValue)
{
    public override void UpdateSmoothing() => StepTowards(smoothedValue + Maths.DeltaAngle(smoothedValue, rawValue));
}

/// <summary>A smoothed flat vector.</summary>
public sealed class SmoothedVector2(float smoothing, Vector2 rawValue = default)
    : SmoothedValue<Vector2>(smoothing, rawValue)
{
    public override bool smoothingInProgress =>
        !Maths.Approximately(rawValue.X, smoothedValue.X) || !Maths.Approximately(rawValue.Y, smoothedValue.Y);

    public override void UpdateSmoothing() =>
        smoothedValue = Maths.SmoothDamp(smoothedValue, rawValue, ref velocity, smoothing, Time.deltaTime);
}

/// <summary>A smoothed vector with depth.</summary>
public sealed class SmoothedVector3(float smoothing, Vector3 rawValue = default)
    : SmoothedValue<Vector3>(smoothing, rawValue)
{
    public override bool smoothingInProgress => !Maths.Approximately(rawValue.X, smoothedValue.X)
        || !Maths.Approximately(rawValue.Y, smoothedValue.Y) || !Maths.Approximately(rawValue.Z, smoothedValue.Z);

    public override void UpdateSmoothing() =>
        smoothedValue = Maths.SmoothDamp(smoothedValue, rawValue, ref velocity, smoothing, Time.deltaTime);
}
