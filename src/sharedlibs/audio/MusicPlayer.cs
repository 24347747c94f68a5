namespace Tervanholt.Toolkit;

/// <summary>Cross-fades background music between two sources, and follows the player's switch.</summary>
public class MusicPlayer : Component
{
    public AudioClip? gameMusicClip;
    public AudioSource audioSource1 = null!;
    public AudioSource audioSource2 = null!;
    public GlobalAudioSettings globalAudioSettings = null!;

    /// <summary>The speed of a fade: how many times a second it could cross the whole music volume.</summary>
    public float timeToFadeVolume = 1;

    readonly Tween?[] fades = new Tween?[2];
    AudioSource[] audioSources = [];
    IAudioSettings? audioSettings;
    int currentAudioSourceIndex;
    bool musicEnabled = true;

    AudioSource currentSource => audioSources[currentAudioSourceIndex];

    public void SetPlayerSettings(IAudioSettings? settings)
    {
        audioSettings = settings;
        if (settings is not null)
            musicEnabled = settings.IsMusicOn();
    }

    public virtual bool ShouldPlayMusic() => audioSettings?.IsMusicOn() ?? globalAudioSettings.musicOnByDefault;

    public virtual bool PlayGameMusic() => PlayAudio(gameMusicClip, loop: true);

    /// <summary>False when the clip already plays. With music off it is only made ready.</summary>
    public virtual bool PlayAudio(AudioClip? clip, bool loop)
    {
        if (IsPlaying(clip))
            return false;

        var nextIndex = (currentAudioSourceIndex + 1) % audioSources.Length;
        var next = audioSources[nextIndex];
        // The source may still be fading out from its last track, which would silence this one.
        fades[nextIndex]?.Cancel();
        next.Stop();
        next.loop = loop;
        next.clip = clip;
        next.volume = currentSource.isPlaying ? 0 : globalAudioSettings.musicVolume;
        if (ShouldPlayMusic())
            next.Play();

        if (currentSource.isPlaying)
        {
            Fade(currentAudioSourceIndex, 0);
            Fade(nextIndex, globalAudioSettings.musicVolume);
        }

        currentAudioSourceIndex = nextIndex;
        return true;
    }

    public virtual bool IsPlaying(AudioClip? clip) => currentSource.isPlaying && currentSource.clip == clip;

    protected override void OnCreated() => audioSources = [audioSource1, audioSource2];

    protected override void Update()
    {
        var shouldPlay = ShouldPlayMusic();
        if (shouldPlay == musicEnabled)
            return;

        musicEnabled = shouldPlay;
        if (shouldPlay)
            currentSource.Play();
        else
            currentSource.Stop();
    }

    void Fade(int index, float volume)
    {
        fades[index]?.Cancel();
        var source = audioSources[index];
        if (source.volume == volume)
            return;

        var duration = MathF.Abs(source.volume - volume) / (timeToFadeVolume * globalAudioSettings.musicVolume);
        var fade = Tween.To(source, source.volume, volume, duration, value => source.volume = value, Ease.Linear);
        if (volume <= 0)
            fade.Then(source.Stop);
        fades[index] = fade;
    }
}
