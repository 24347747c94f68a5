namespace Tervanholt.Data;

/// <summary>The player's balances and language. After changing a balance, the caller writes the save.</summary>
public static class PlayerService
{
    static PlayerService() => Runtime.stopped += () => reloadGame = null;

    /// <summary>Set by the game: runs start-up again.</summary>
    public static Action? reloadGame { get; set; }

    public static void AddCurrency(CurrencyAmount amount) => AddCurrency(amount.currencyTemplateId, amount.amount);

    public static void AddCurrency(string currencyTemplateId, int amount) =>
        Balance(currencyTemplateId).amount += amount;

    public static bool ConsumeCurrency(CurrencyAmount amount) =>
        ConsumeCurrency(amount.currencyTemplateId, amount.amount);

    /// <summary>False, and nothing is taken, when the balance is too low.</summary>
    public static bool ConsumeCurrency(string currencyTemplateId, int amount)
    {
        var balance = Balance(currencyTemplateId);
        if (balance.amount < amount)
            return false;

        balance.amount -= amount;
        return true;
    }

    public static long GetStandardBalance() => Balance(nameof(CurrencyType.Standard)).amount;

    public static long GetPremiumBalance() => Balance(nameof(CurrencyType.Premium)).amount;

    /// <summary>The game has no levels, so the top bar always shows 0.</summary>
    public static int GetPlayerLevel() => 0;

    /// <summary>The stored language. On the first run it stores the device's, if the game offers that.</summary>
    public static Language GetUserLanguage(GameConfig config)
    {
        var stored = PlayerSaveStore.GetUserLanguage();
        var language = stored.Length == 0 ? FirstLanguage(config) : ParseOrEnglish(stored);
        PlayerSaveStore.SetUserLanguage(language);
        return language;
    }

    public static void ChangeLanguage(Language language)
    {
        if (language == ParseOrEnglish(PlayerSaveStore.GetUserLanguage()))
            return;

        PlayerSaveStore.SetUserLanguage(language);
        reloadGame?.Invoke();
    }

    static CurrencyAmount Balance(string currencyTemplateId) =>
        PlayerSaveStore.GetCurrency(currencyTemplateId) ?? throw new InvalidOperationException("No save is loaded.");

    static Language FirstLanguage(GameConfig config)
    {
        var device = LocalisationHandler.MapSystemLanguage(App.systemLanguage);
        var isOffered = ConfigHandlers.Require(config).translationDisplayItems.ContainsKey(device.ToString());
        return isOffered ? device : Language.English;
    }

    // Parsing alone would also accept numbers and lists of names.
    static Language ParseOrEnglish(string name) =>
        Enum.IsDefined(typeof(Language), name) ? Enum.Parse<Language>(name) : Language.English;
}
