/*
 * Refreshes the money and premium counters and the level label. Both currency updates go through
 * Show, which raises the event, hands the counter the total from the save, and sends particles for
 * a gain. The change passed in does not alter the total, so the save must hold the new amount
 * before the call.
 */
namespace Tervanholt.Gameplay;

/// <summary>A bar with the player's two currencies and level.</summary>
public sealed class TopBarDisplay : Component
{
    /// <summary>A counter waits this long, for the particles to reach it.</summary>
    const float CountDelay = 0.8f;

    public AnimatedCurrencyDisplay playerMoney = null!;
    public AnimatedCurrencyDisplay premiumCurrencyDisplay = null!;
    public Label playerLevelText = null!;
    public CurrencyParticleCloud coinParticles = null!;
    public CurrencyParticleCloud premiumParticles = null!;
    public UIRect coinParticleTarget = null!;
    public UIRect premiumParticleTarget = null!;

    /// <summary>Raised before a counter is updated.</summary>
    public event Action<CurrencyType>? OnCurrencyUpdated;

    public void UpdatePlayerMoney(int change) =>
        Show(CurrencyType.Standard, change, playerMoney, coinParticles, coinParticleTarget);

    public void UpdatePremiumCurrency(int change) =>
        Show(CurrencyType.Premium, change, premiumCurrencyDisplay, premiumParticles, premiumParticleTarget);

    public void UpdateCurrency(string currencyTemplateId, int change)
    {
        // Parse turns an unknown id into Standard, so that lands on the money counter; a type
        // other than these two updates nothing.
        var type = CurrencyTypes.Parse(currencyTemplateId);
        if (type == CurrencyType.Premium)
            UpdatePremiumCurrency(change);
        else if (type == CurrencyType.Standard)
            UpdatePlayerMoney(change);
    }

    public void UpdatePlayerLevel() => playerLevelText.text = $"{PlayerService.GetPlayerLevel()}";

    public void UpdateAll()
    {
        // A change of 0 refreshes the counter without particles.
        UpdatePlayerMoney(0);
        UpdatePremiumCurrency(0);
        UpdatePlayerLevel();
    }

    void Show(
        CurrencyType type, int change, AnimatedCurrencyDisplay counter, CurrencyParticleCloud cloud, UIRect target)
    {
        OnCurrencyUpdated?.Invoke(type);
        // A currency that the save lacks counts as 0.
        counter.ShowCurrency(PlayerSaveStore.GetCurrency(type.ToString())?.amount ?? 0, CountDelay);
        if (change > 0)
            cloud.PlayParticles(change, target);
    }
}
