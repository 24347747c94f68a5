namespace Tervanholt.Toolkit;

/// <summary>A player of named clips.</summary>
public interface IAnimationSystem
{
    bool isPlaying { get; }

    /// <summary>Plays the default clip.</summary>
    void Play();

    void Play(string? clipName);

    void Play(int clipIndex);

    void Stop();
}

/// <summary>What a clip does with time past its end.</summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}

/// <summary>The arithmetic of the wrap modes.</summary>
static class WrapModeExtensions
{
    /// <summary>Maps a time into a clip's length; the modes that simply end leave it as it is.</summary>
    public static float Wrap(this WrapMode mode, float time, float length) => mode switch
    {
        WrapMode.PingPong => Maths.PingPong(time, length),
        WrapMode.Loop => Maths.Repeat(time, length),
        WrapMode.ClampForever => MathF.Min(time, length),
        _ => time,
    };
}
