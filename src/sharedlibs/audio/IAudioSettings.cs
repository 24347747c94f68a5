namespace Tervanholt.Toolkit;

/// <summary>The player's sound switches, asked again each time the answer is needed.</summary>
public interface IAudioSettings
{
    bool AreSoundEffectsOn();

    bool IsMusicOn();
}
