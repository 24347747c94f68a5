namespace Tervanholt.Toolkit;

/// <summary>A clip with a length, played at a speed.</summary>
public interface IAnimationClip
{
    float speed { get; set; }
    float length { get; }
}

/// <summary>
/// A flip book: sprites shown in turn, with an optional hold before the first change and after the last.
/// </summary>
[Authored]
public sealed class SpriteAnimationClip : IAnimationClip
{
    public string name = "";
    public float frameRate = 25;
    public WrapMode wrapMode = WrapMode.ClampForever;
    public Sprite[] sprites = [];

    /// <summary>Which of the two settings times the frames.</summary>
    public enum FrameChangeMode
    {
        Framerate,
        Interval,
    }

    public FrameChangeMode frameChangeMode { get; init; }
    public float intervalBetweenFrames { get; set; } = 0.1f;
    public float holdOnStartTime { get; init; }
    public float holdAtEndTime { get; init; }
    public float speed { get; set; } = 1;

    /// <summary>Seconds per frame.</summary>
    public float interval => byInterval ? intervalBetweenFrames : frameRate > 0 ? 1 / frameRate : 0;

    /// <summary>Seconds, holds included. Setting it spreads the frames over what the holds leave.</summary>
    public float length
    {
        get => byInterval || frameRate > 0 ? holdOnStartTime + interval * sprites.Length + holdAtEndTime : 0;
        set
        {
            var share = MathF.Max(value - (holdOnStartTime + holdAtEndTime), 0);
            frameRate = sprites.Length / share;
            intervalBetweenFrames = share / sprites.Length;
        }
    }

    bool byInterval => frameChangeMode == FrameChangeMode.Interval;

    public float WrapTime(float time) => wrapMode.Wrap(time, length) switch
    {
        < 0 when wrapMode == WrapMode.ClampForever => 0,
        var wrapped => wrapped > length ? 0 : wrapped,
    };

    public Sprite? GetSpriteAtTime(float elapsed)
    {
        if (sprites.Length == 0)
        {
            Log.Error("No Sprites have been added to animation clip " + name);
            return null;
        }

        var playing = WrapTime(speed * elapsed) - holdOnStartTime;
        var frame = byInterval ? playing / intervalBetweenFrames : playing * frameRate;
        return sprites[Maths.Clamp((int)MathF.Floor(frame), 0, sprites.Length - 1)];
    }

    /// <summary>Seconds of game time until another sprite shows.</summary>
    public float TimeToNextFrame(float elapsed)
    {
        var time = WrapTime(speed * elapsed);
        if (time < holdOnStartTime)
            return (holdOnStartTime - time) / speed;
        if (time > length - holdAtEndTime)
            return (length - time) / speed;
        return (interval - Maths.Repeat(time - holdOnStartTime, interval)) / speed;
    }

    public bool IsComplete(float elapsed) =>
        wrapMode is WrapMode.Once or WrapMode.ClampForever && elapsed >= length / speed;

    public Sprite[] GetAllSprites() => sprites;

    public void SetSprites(Sprite[] newSprites) => sprites = newSprites;
}
