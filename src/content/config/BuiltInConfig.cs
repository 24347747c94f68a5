namespace Tervanholt.Content;

/// <summary>
/// The source of the configuration that ships with the game. The content build adds the languages of assets/text,
/// checks every reference and writes the result as the resource "config". Screens list templates in the order in
/// which they are added here.
/// </summary>
public static class BuiltInConfig
{
    public static GameConfig Create()
    {
        var config = new GameConfig { root = Root() };
        AddCurrencies(config);
        CharacterConfig.AddTo(config);
        Houses.AddTo(config);
        WheelConfig.AddTo(config);
        return config;
    }

    static RootConfig Root() => new()
    {
        version = "1",
        termsVersion = 1,
        tosURL = "pages/terms.html",
        privacyURL = "pages/privacy.html",
        trackEventsEnabled = true,
        cpsGameId = BuiltInCpsConfig.GameId,
        cpsVer = 1,
        cpsConfigVersionUrl = "{0}/version.txt",
        cpsConfigUrl = "{0}/{1}.bytes",
        screenRecorderConfig = new() { enabled = true, maxRecordingSeconds = 60, openAfterRecording = true },
    };

    static void AddCurrencies(GameConfig config)
    {
        foreach (var (type, icon) in new[] { (CurrencyType.Standard, "coin"), (CurrencyType.Premium, "gem") })
        {
            var id = type.ToString();
            config.currencyTemplates.Add(id, new CurrencyTemplate { id = id, currencyType = type, iconName = icon });
            config.root.initialCurrencies.Add(new CurrencyAmount(id, 0));
        }
    }
}
