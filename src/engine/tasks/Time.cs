namespace Tervanholt.Engine;

/// <summary>The game's two clocks: a scaled one that play follows, and a real one that nothing slows.</summary>
public static class Time
{
    public const float PhysicsStep = 1 / 60f;

    /// <summary>After a stall the game slows down instead of jumping.</summary>
    public const float MaxDeltaTime = 0.1f;

    /// <summary>The speed of the scaled clock. Frames and input go on at 0.</summary>
    public static float timeScale { get; set; } = 1;

    /// <summary>Scaled seconds since the last frame; can be 0.</summary>
    public static float deltaTime { get; private set; }

    /// <summary>Seconds since the last frame, limited like <see cref="deltaTime"/> but not scaled.</summary>
    public static float realDeltaTime { get; private set; }

    /// <summary>Scaled seconds from the start of the run to this frame.</summary>
    public static double time { get; private set; }

    /// <summary>Real seconds from the start of the run to this frame.</summary>
    public static double realTime { get; private set; }

    public static long frameCount { get; private set; }

    public static DateTime utcNow => App.platform.utcNow;

    /// <summary>A progress from 0 to 1, one frame further through a duration. No duration means finished.</summary>
    public static float Progress(float progress, float duration) =>
        duration > 0 ? MathF.Min(progress + deltaTime / duration, 1) : 1;

    internal static void Advance(double realSeconds)
    {
        frameCount++;
        realTime += realSeconds;
        realDeltaTime = MathF.Min((float)realSeconds, MaxDeltaTime);
        deltaTime = realDeltaTime * timeScale;
        time += deltaTime;
    }

    internal static void Reset()
    {
        timeScale = 1;
        time = realTime = deltaTime = realDeltaTime = frameCount = 0;
    }
}
