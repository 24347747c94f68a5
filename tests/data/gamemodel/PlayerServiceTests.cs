using System.Globalization;

namespace Tervanholt.Data.Tests;

/// <summary>The player's language, balances and reward for time away.</summary>
public sealed class PlayerServiceTests : IDisposable
{
    readonly HeadlessHost host = new();

    readonly GameConfig config = new()
    {
        root = new(),
        translationDisplayItems = { ["French"] = new(), ["Chinese"] = new(), ["TraditionalChinese"] = new() },
    };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("", "fr-CA", Language.French)]
    [InlineData("", "zh-TW", Language.TraditionalChinese)]
    [InlineData("", "zh-CN", Language.English)]
    [InlineData("", "th-TH", Language.English)]
    [InlineData("Thai", "fr-FR", Language.Thai)]
    [InlineData("french", "fr-FR", Language.English)]
    [InlineData("2", "fr-FR", Language.English)]
    public void TheLanguageIsTheStoredOneElseTheDevicesIfOffered(string stored, string device, Language expected)
    {
        Preferences.Set(PlayerSaveStore.LanguageKey, stored);
        host.systemLanguage = CultureInfo.GetCultureInfo(device);

        Assert.Equal(expected, PlayerService.GetUserLanguage(config));
        Assert.Equal(expected.ToString(), PlayerSaveStore.GetUserLanguage());
    }

    [Fact]
    public void OnlyAnotherLanguageReloadsTheGame()
    {
        var reloadedIn = new List<string>();
        PlayerService.reloadGame = () => reloadedIn.Add(PlayerSaveStore.GetUserLanguage());

        foreach (var language in (Language[])[Language.English, Language.German, Language.German])
            PlayerService.ChangeLanguage(language);

        Assert.Equal(["German"], reloadedIn);
    }

    [Fact]
    public void ABalanceCanBeSpentDownToNothingAndNoFurther()
    {
        PlayerSaveStore.LoadSave(config);
        PlayerService.AddCurrency("Premium", 4);

        Assert.False(PlayerService.ConsumeCurrency("Premium", 5));
        Assert.True(PlayerService.ConsumeCurrency("Premium", 4));
        Assert.Equal(0, PlayerService.GetPremiumBalance());
    }

    [Theory]
    [InlineData(60_000, 0)]
    [InlineData(91_900, 45)]
    [InlineData(9_000_000, 300)]
    public void TimeAwayIsRewardedBetweenItsLimits(long awayMS, int reward) =>
        Assert.Equal(reward, new OfflineRewardsService(1, 10, 0.5f).GetOfflineReward(1000, 1000 + awayMS));
}
