namespace Tervanholt.Gameplay;

/// <summary>The drop-down list of the languages that the configuration offers.</summary>
public sealed class LanguageSettingsController : Component
{
    public DropDown languageDropdown = null!;

    /// <summary>Raised once a new language has been stored and its texts asked for.</summary>
    public AuthoredEvent<Language> onLanguageOptionChosen = new();

    LocalisationHandler localisation = null!;
    ILanguageSettings playerLanguageSettings = null!;
    List<Language> languageLabelList = [];

    /// <summary>Each offered language's name for itself.</summary>
    public static Dictionary<Language, string> languageLabels { get; private set; } = [];

    public void InitDependencies(LocalisationHandler handler, ILanguageSettings settings) =>
        (localisation, playerLanguageSettings) = (handler, settings);

    public void Init(IReadOnlyDictionary<string, TranslationDisplayItem> translationDisplayItems)
    {
        languageLabels = [];
        foreach (var item in translationDisplayItems.Values)
        {
            // Only a language's own name: a number or a list of names does not name one.
            if (Enum.GetNames<Language>().Contains(item.language))
                languageLabels[Enum.Parse<Language>(item.language)] = item.displayName;
        }

        languageLabelList = [.. languageLabels.Keys];
        languageDropdown.onValueChanged.RemoveAllListeners();
        languageDropdown.options = [.. languageLabels.Values];
        languageDropdown.value = languageLabelList.IndexOf(localisation.GetLanguage());
        languageDropdown.onValueChanged.AddListener(OnLanguageOptionChosen);
        languageDropdown.interactable = languageLabelList.Count > 1;
    }

    public void OnLanguageOptionChosen(int languageIndex)
    {
        if (languageIndex < 0 || languageIndex >= languageLabelList.Count)
            return;

        var language = languageLabelList[languageIndex];
        if (language == localisation.GetLanguage())
            return;

        playerLanguageSettings.languageSetting = language;
        localisation.SetLanguage(language);
        PlayerSaveStore.SetUserLanguage(language);
        onLanguageOptionChosen.Invoke(language);
    }
}
