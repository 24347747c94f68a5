namespace Tervanholt.Engine;

/// <summary>
/// Plays one clip of its own, which ends when the source is disabled, and any number of overlapping one-shots. Those
/// always ring out, so that a button is still heard when it takes its screen away.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1;

    /// <summary>The speed of playing: 2 is an octave higher and half as long.</summary>
    public float pitch = 1;

    public bool loop;
    public bool playOnEnable;

    /// <summary>The mixer group to play through, if any.</summary>
    public AudioGroup? output;

    Playback? playback;

    /// <summary>Whether the source's own clip is playing; one-shots do not count.</summary>
    public bool isPlaying => playback is { isPlaying: true };

    bool canPlay => enabled && sceneObject.activeInTree;

    /// <summary>Plays <see cref="clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        playback = canPlay && clip is not null ? AudioOutput.Start(this, clip, oneShotVolume: null) : null;
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1)
    {
        if (canPlay)
            AudioOutput.Start(this, oneShot, volumeScale);
    }

    public void Stop() => playback?.Stop();

    protected override void OnEnabled()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
