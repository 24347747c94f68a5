/*
 * Exposes the save's language field through ILanguageSettings, with no conversion or check.
 */
namespace tervanholt.gamemodel;

/// <summary>The player's settings.</summary>
public sealed partial class SettingsTO : ILanguageSettings
{
    public Language languageSetting
    {
        get => language;
        set => language = value;
    }
}
