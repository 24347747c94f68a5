namespace Tervanholt.Gameplay;

/// <summary>What every dialog is given: the texts, the configuration, the live save, the clock and the mixer.</summary>
public sealed record UIContext(
    LocalisationHandler localisationHandler,
    IConfigHandler configHandler,
    PlayerTO playerTO,
    LocalTime clockTime,
    AudioMixer? audioMixer);
