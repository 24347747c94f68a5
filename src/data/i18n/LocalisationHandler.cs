/*
 * Looks up display texts by id in a table for the current language. Choosing a language installs
 * the cached or built-in table before the call returns, then starts a download that nobody waits
 * for; its table takes over only if that language is still the current one. Both tables pass
 * through the same merge with the shared texts, so lookups need to search just one table. Lookups
 * that find nothing give the INVALID text instead of failing, and the helpers for currencies,
 * houses and enums only build ids for them.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tervanholt.Data;

/// <summary>
/// The game's texts. A language's cached or built-in table is usable at once, and the server's replaces it when it
/// arrives. The texts that all languages share are added to every table.
/// </summary>
public sealed class LocalisationHandler : ILocalisationHandler
{
    public const string INVALID = "Missing Text";
    public const string MultiLanguageTranslationFileName = nameof(Language.MultiLanguage);
    public const string CurrencyNamePrefix = "CurrencyName_";
    public const string HouseNamePrefix = "House_";
    public const string SecretPopupDiscoveryPrefix = "SecretLocationDiscoveredDialog_Body_";
    public const string CharacterPartPrefix = "Clothing_";

    readonly RemoteConfigHandler remoteConfigHandler;
    /// <summary>
    /// Field initialisers run before the constructor's body, so the shared texts are ready when
    /// SetLanguage merges them into the first table.
    /// </summary>
    readonly TranslationConfiguration multiLanguageTranslation = ReadSharedTable();
    /// <summary>
    /// Replaced as a whole, after the shared texts have been added, so a lookup finds either the
    /// old table or the complete new one.
    /// </summary>
    TranslationConfiguration translation = new();
    CultureInfo cultureInfo = CultureInfo.InvariantCulture;
    Language gameLanguage;

    public LocalisationHandler(Language userLanguage, RemoteConfigHandler remoteConfigHandler)
    {
        this.remoteConfigHandler = remoteConfigHandler;
        SetLanguage(userLanguage);
    }

    /// <summary>A download's progress, for the handlers that are subscribed when it begins.</summary>
    public event Action<float>? OnConfigLoadProgressUpdated;

    /// <summary>Raised when the first download has ended, however it ended.</summary>
    public bool remoteDownloadAttempted { get; private set; }

    /// <summary>Simplified Chinese, like every language that is not listed here, starts in English.</summary>
    public static Language MapSystemLanguage(CultureInfo systemLanguage) => systemLanguage.Name switch
    {
        "fr" => Language.French,
        "de" => Language.German,
        "it" => Language.Italian,
        "es" => Language.Spanish,
        "pt" => Language.Portuguese,
        "th" => Language.Thai,
        "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO" => Language.TraditionalChinese,
        "" => Language.English,
        _ => MapSystemLanguage(systemLanguage.Parent),
    };

    public Language GetLanguage() => gameLanguage;

    public void SetLanguage(Language language)
    {
        // Must be set before loading: the download compares its own language with this field when
        // it ends, and would drop its table if the field still held the previous choice.
        gameLanguage = language;
        LoadTranslation(language);
    }

    public CultureInfo GetCultureInfo() => cultureInfo;

    public string GetTranslation(string? translationId) =>
        TryGetTranslation(translationId, out var text) ? text : INVALID;

    /// <summary>
    /// The out parameter hides the field of the same name, so the table is searched in FindText. A
    /// null or empty id fails without a search.
    /// </summary>
    public bool TryGetTranslation(string? translationId, [NotNullWhen(true)] out string? translation)
    {
        translation = string.IsNullOrEmpty(translationId) ? null : FindText(translationId);
        return translation is not null;
    }

    public string? GetQuantityDependentTranslation(string? translationId, long quantity)
    {
        if (string.IsNullOrEmpty(translationId)
            || !translation.quantityDependentTranslations.TryGetValue(translationId, out var text))
            return INVALID;

        // Both ends of a range are inclusive and the first match wins. With a single range from 1
        // to 1, quantity 1 gets that range's text and 5 gets the default text.
        var range = text.quantities.Find(range => range.minValue <= quantity && quantity <= range.maxValue);
        return range is null ? text.defaultTranslation : range.translation;
    }

    /// <summary>
    /// An unknown id is filled as INVALID, which has no placeholders and so comes back unchanged.
    /// </summary>
    public string GetFormattedTranslation(string? formatID, params object?[] args) =>
        LenientFormat.Fill(GetTranslation(formatID), args);

    /// <summary>
    /// The id joins the type's name and the value's: CurrencyType.Standard gives
    /// "CurrencyType_Standard_enum".
    /// </summary>
    public string GetEnum(Enum e) => GetTranslation($"{e.GetType().Name}_{e}_enum");

    public string? GetCurrencyName(CurrencyType currencyType, long currencyValue) =>
        GetCurrencyName(currencyType.ToString(), currencyValue);

    public string? GetCurrencyName(string? currencyId, long currencyValue) =>
        GetQuantityDependentTranslation(CurrencyNamePrefix + currencyId, currencyValue);

    public string GetHouseName(string? houseTemplateId) => GetTranslation(HouseNamePrefix + houseTemplateId);

    public string GetSecretPopupBody(string? houseTemplateId) =>
        GetTranslation(SecretPopupDiscoveryPrefix + houseTemplateId);

    public string GetCharacterPartName(string? partId) => GetTranslation(CharacterPartPrefix + partId);

    string? FindText(string id)
    {
        // An empty label counts as missing, so the default text of a quantity-dependent entry with
        // the same id is tried next.
        var text = translation.label.GetValueOrDefault(id)?.translation;
        if (string.IsNullOrEmpty(text))
            text = translation.quantityDependentTranslations.GetValueOrDefault(id)?.defaultTranslation;
        return string.IsNullOrEmpty(text) ? null : text;
    }

    void LoadTranslation(Language language)
    {
        translation = AddMultiLanguageTranslations(RemoteConfigHelper.GetCachedOrLocalLocalisations(language));
        cultureInfo = FindCulture(translation.languageCode);
        DownloadRemoteLocalisation(language).Forget();
    }

    async Task DownloadRemoteLocalisation(Language language)
    {
        try
        {
            var status = await RemoteConfigHelper.GetLatestLocalisationWithStatus(language, remoteConfigHandler);
            status.OnProgressUpdated += OnConfigLoadProgressUpdated;
            await status.Task;
            // The player may have picked another language meanwhile.
            if (language == gameLanguage && status.RemoteFile is { } table)
                translation = AddMultiLanguageTranslations(table);
        }
        finally
        {
            // Also reached when the download throws or its table is dropped, so true does not mean
            // that a remote table is in use. It is not reset when the language changes.
            remoteDownloadAttempted = true;
        }
    }

    TranslationConfiguration AddMultiLanguageTranslations(TranslationConfiguration table)
    {
        foreach (var (id, text) in multiLanguageTranslation.label)
        {
            // On a duplicate id the language's own text stays and the shared one is only logged.
            // The table passed in is changed and returned, not copied.
            if (!table.label.TryAdd(id, text))
                Log.Error($"The text '{id}' is in both the {gameLanguage} table and the shared one.");
        }

        return table;
    }

    static TranslationConfiguration ReadSharedTable()
    {
        try
        {
            var name = LocalisationRemoteFileLoader.ResourcePrefix + MultiLanguageTranslationFileName;
            // A missing resource is read as zero bytes, which leaves the shared table empty.
            return MessageReader.MergeFrom(new TranslationConfiguration(), Resources.LoadBytes(name) ?? []);
        }
        catch (IOException exception)
        {
            Log.Error($"The shared texts could not be read: {exception.Message}");
            return new TranslationConfiguration();
        }
    }

    static CultureInfo FindCulture(string? languageCode)
    {
        try
        {
            // A missing code becomes the empty name, which gives the invariant culture. A neutral
            // code such as "de" gives a specific culture, de-DE.
            return CultureInfo.CreateSpecificCulture(languageCode ?? "");
        }
        catch (CultureNotFoundException)
        {
            Log.Error($"The language code '{languageCode}' names no culture.");
            return CultureInfo.InvariantCulture;
        }
    }
}
