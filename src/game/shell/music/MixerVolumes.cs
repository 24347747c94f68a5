namespace Tervanholt.Gameplay;

/// <summary>The volumes that the game's mixer exposes. Each is either full or silent.</summary>
public static class MixerVolumes
{
    public const string Music = "MusicVolume";

    /// <summary>Music that plays inside a house, besides its own tune.</summary>
    public const string MiscMusic = "MiscMusicVolume";

    const float SilentDecibels = -80;

    public static void SetAudible(this AudioMixer mixer, string volume, bool isAudible) =>
        mixer.SetParameter(volume, isAudible ? 0 : SilentDecibels);
}
