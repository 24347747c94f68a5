/*
 * Plays effects on three sources spawned on first use: one for ordinary effects, one for pitched
 * ones and one for the looping counter sound. Sounds are started in the four-argument
 * PlaySoundEffect, which checks the player's switch and scales by the authored volume. The counter
 * sound belongs to one object at a time, and a count of that owner's requests, polled by a watcher
 * routine, decides when it ends. The clip pool takes its folder from the settings asset when the
 * component is created.
 */
namespace Tervanholt.Toolkit;

/// <summary>Plays the sound effects. It is made on first use, and made again after a scene has taken it away.</summary>
public sealed class AudioService : Component
{
    public const string NumberAnimatingSoundEffect = "CurrencyCounter";

    const string MissingSettings = "Audio Settings not found. A GlobalAudioSettings Object is required inside a "
        + "Resources Folder. Create one with Create > Vostrane > GlobalAudioSettings.";

    static readonly float[] majorScale = [1, 9 / 8f, 5 / 4f, 4 / 3f, 3 / 2f, 5 / 3f, 15 / 8f];

    static AudioService? m_Instance;

    // The player's switches outlive the instance, or effects would come back on with every new scene.
    static IAudioSettings? audioSettings;

    GlobalAudioSettings? m_GlobalAudioSettings;
    AudioSource? m_NumberAudioSource;
    AudioSource? m_DefaultAudioSource;
    AudioSource? m_MergeAudioSource;
    SceneObject? registeredDialogObj;
    Routine? numberSoundRoutine;
    int numberSoundCount;

    /// <summary>
    /// A later run in the same process would otherwise begin with the stopped run's instance and
    /// switches.
    /// </summary>
    static AudioService() => Runtime.stopped += () => (m_Instance, audioSettings) = (null, null);

    public static AudioService instance =>
        m_Instance.OrNull() ?? (m_Instance = SceneObject.Spawn("AudioService").Add<AudioService>());

    public AudioClipPool audioClipPool { get; private set; } = null!;

    /// <summary>
    /// Only a found asset is kept; while it is missing, each access tries the load again and logs
    /// again.
    /// </summary>
    public GlobalAudioSettings? globalAudioSettings => m_GlobalAudioSettings ??= LoadSettings();
    public AudioSource numberAudioSource => SourceOn("NumberSoundPlayer", ref m_NumberAudioSource);
    public AudioSource defaultAudioSource => SourceOn("DefaultAudioSource", ref m_DefaultAudioSource);
    public AudioSource mergeAudioSource => SourceOn("MergeSoundPlayer", ref m_MergeAudioSource);

    /// <summary>The pitch of a step of the major scale, counted from 1. Each octave adds 1 to the ratio.</summary>
    public static float GetRelativePitch(int level)
    {
        // Level 1 gives 1 and level 3 gives 5/4; level 8 is step 0 of octave 1, so 1 + 1 = 2.
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        var (octave, step) = Math.DivRem(level - 1, majorScale.Length);
        return majorScale[step] + octave;
    }

    public void SetPlayerSettings(IAudioSettings? settings) => audioSettings = settings;

    /// <summary>
    /// The player's answer wins, then the authored default; with neither, effects stay off.
    /// </summary>
    public bool ShouldPlaySFX() => audioSettings?.AreSoundEffectsOn() ?? globalAudioSettings?.sfxOnByDefault ?? false;

    public void PlaySoundEffect(string effectName) =>
        PlaySoundEffect(effectName, defaultAudioSource, playOneShot: true);

    public void PlaySoundEffect(string effectName, AudioSource source, bool playOneShot)
    {
        // Checked before the lookup as well, so a muted effect does not load its clip.
        if (ShouldPlaySFX())
            PlaySoundEffect(audioClipPool.GetAudioClip(effectName), source, playOneShot, volume: 1);
    }

    public void PlaySoundEffect(AudioClip? clip, float volume = 1) =>
        PlaySoundEffect(clip, defaultAudioSource, playOneShot: true, volume);

    /// <summary>A one-shot overlaps whatever the source plays; any other effect replaces it.</summary>
    public void PlaySoundEffect(AudioClip? clip, AudioSource source, bool playOneShot, float volume)
    {
        // The switch can be on without the settings asset, but then there is no authored volume to
        // scale by, so nothing plays.
        if (clip is null || !ShouldPlaySFX() || globalAudioSettings is not { } settings)
            return;

        if (playOneShot)
        {
            source.PlayOneShot(clip, settings.soundEffectVolume * volume);
        }
        else if (source.sceneObject.activeInTree)
        {
            source.clip = clip;
            source.volume = settings.soundEffectVolume * volume;
            source.Play();
        }
    }

    public void PlaySoundEffectWithDelay(AudioClip? clip, float delay, float volume = 1) =>
        StartRoutine(PlayLater(clip, delay, volume));

    public void PlaySoundEffectWithPitch(AudioClip? clip, int level)
    {
        // Set on a source of its own, so the pitch does not carry over to ordinary effects.
        mergeAudioSource.pitch = GetRelativePitch(level);
        PlaySoundEffect(clip, mergeAudioSource, playOneShot: true, volume: 1);
    }

    /// <summary>Loops the counter sound until its owner has stopped it as often as it asked, or is gone.</summary>
    public void PlayNumberChangeSound(SceneObject? owner, string effectName = NumberAnimatingSoundEffect)
    {
        if (!owner.Exists())
            return;

        if (owner == registeredDialogObj)
        {
            numberSoundCount++;
            return;
        }

        // The previous owner's watcher must go first, or it would silence the new owner's sound
        // once the old owner is gone.
        numberSoundRoutine?.Stop();
        registeredDialogObj = owner;
        numberSoundCount = 1;
        numberAudioSource.loop = true;
        PlaySoundEffect(effectName, numberAudioSource, playOneShot: false);
        numberSoundRoutine = StartRoutine(WatchNumberSound(owner));
    }

    public void StopNumberChangeSound(SceneObject? owner)
    {
        // A former owner's late stop is ignored, so it cannot end the sound of the one that took
        // over.
        if (owner != registeredDialogObj)
            return;

        numberSoundCount = Math.Max(numberSoundCount - 1, 0);
        if (numberSoundCount > 0)
            return;

        // The watcher finds the count at zero on its next check and stops the source itself.
        numberAudioSource.loop = false;
        registeredDialogObj = null;
    }

    public void StopAllNumberChangeSounds()
    {
        numberSoundRoutine?.Stop();
        numberSoundRoutine = null;
        numberSoundCount = 0;
        numberAudioSource.loop = false;
        numberAudioSource.Stop();
        registeredDialogObj = null;
    }

    protected override void OnCreated() =>
        audioClipPool = new(globalAudioSettings?.soundEffectsPath ?? GlobalAudioSettings.DefaultSoundEffectsPath);

    static GlobalAudioSettings? LoadSettings()
    {
        var settings = Resources.Load<GlobalAudioSettings>(GlobalAudioSettings.ResourcePath);
        if (settings is null)
            Log.Error(MissingSettings);
        return settings;
    }

    static AudioSource SourceOn(string objectName, ref AudioSource? source) =>
        source.OrNull() ?? (source = SceneObject.Spawn(objectName).Add(new AudioSource { loop = true }));

    IEnumerator<Wait> PlayLater(AudioClip? clip, float delay, float volume)
    {
        yield return Wait.Seconds(delay);
        // The switch is read after the wait, so turning effects off in the meantime silences this
        // one.
        PlaySoundEffect(clip, volume);
    }

    IEnumerator<Wait> WatchNumberSound(SceneObject owner)
    {
        while (owner.Exists() && numberSoundCount > 0)
            yield return Wait.NextFrame();

        // Cleared first, so that StopAllNumberChangeSounds does not stop the routine it is called
        // from.
        numberSoundRoutine = null;
        StopAllNumberChangeSounds();
    }
}
