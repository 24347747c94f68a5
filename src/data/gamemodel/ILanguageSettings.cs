namespace Tervanholt.Data;

/// <summary>Where the language picker keeps the player's choice.</summary>
public interface ILanguageSettings
{
    Language languageSetting { get; set; }
}
