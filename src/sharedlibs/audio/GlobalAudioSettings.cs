namespace Tervanholt.Toolkit;

/// <summary>The authored volumes, and the switches that hold until the player's own are known.</summary>
public sealed class GlobalAudioSettings : Asset
{
    public const string ResourcePath = "GlobalAudioSettings";
    public const string DefaultSoundEffectsPath = "SoundEffects/";

    public bool sfxOnByDefault = true;
    public bool musicOnByDefault = true;
    public float soundEffectVolume = 0.25f;
    public float musicVolume = 0.3f;
    public string soundEffectsPath = DefaultSoundEffectsPath;
}
