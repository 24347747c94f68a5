namespace tervanholt.gamemodel;

/// <summary>The root of the save, which also answers the toolkit's questions about the audio switches.</summary>
public sealed partial class PlayerTO : IAudioSettings
{
    public bool AreSoundEffectsOn() => profile?.settings?.sfxOn ?? true;

    public bool IsMusicOn() => profile?.settings?.musicOn ?? true;
}
