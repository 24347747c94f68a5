/*
 * Holds the one mixer and the one settings object that music and sound effects share. Register
 * offers the settings by path, and CreateMusicPlayer wires the same object into the player.
 */
namespace Tervanholt.Content;

/// <summary>The game's volumes, its mixer and its music player.</summary>
public static class GameAudio
{
    public const string MusicVolume = MixerVolumes.Music;

    /// <summary>Governs what goes on sounding in a house, so that a dialog can silence it.</summary>
    public const string MiscMusicVolume = MixerVolumes.MiscMusic;

    /// <summary>
    /// The mixer is static and lasts as long as the process, so both volumes return to 0 on
    /// stopping instead of carrying over into another run.
    /// </summary>
    static GameAudio() => Runtime.stopped += () =>
    {
        mixer.SetParameter(MusicVolume, 0);
        mixer.SetParameter(MiscMusicVolume, 0);
    };

    public static AudioMixer mixer { get; } = new(MusicVolume, MiscMusicVolume);

    public static GlobalAudioSettings settings { get; } = new()
    {
        name = GlobalAudioSettings.ResourcePath,
        soundEffectVolume = 0.85f,
        musicVolume = 0.5f,
    };

    public static void Register() => Resources.Add(GlobalAudioSettings.ResourcePath, () => settings);

    /// <summary>
    /// Both sources play into the mixer's music group, so one parameter governs them together.
    /// </summary>
    public static SceneObject CreateMusicPlayer() => new("MusicPlayer")
    {
        MusicSource().As(out var first),
        MusicSource().As(out var second),
        new MultiTrackMusicPlayer
        {
            gameMusicClip = Sound.Music("Game"),
            audioSource1 = first,
            audioSource2 = second,
            globalAudioSettings = settings,
        },
    };

    static AudioSource MusicSource() => new() { output = mixer.GroupOf(MusicVolume) };
}
