namespace Tervanholt.Toolkit.Tests;

/// <summary>A player's sound switches that a test can flip.</summary>
sealed class Switches : IAudioSettings
{
    public bool effects = true;
    public bool music = true;

    public bool AreSoundEffectsOn() => effects;

    public bool IsMusicOn() => music;
}
