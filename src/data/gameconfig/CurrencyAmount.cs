/*
 * Pairs a currency's id with an amount, both taken as given without a range check, and prints them
 * independently of culture.
 */
namespace tervanholt.gameconfig;

/// <summary>An amount of one currency.</summary>
public sealed partial class CurrencyAmount
{
    public CurrencyAmount(string currencyTemplateId, int amount)
    {
        this.currencyTemplateId = currencyTemplateId;
        this.amount = amount;
    }

    public override string ToString() => FormattableString.Invariant($"Type: {currencyTemplateId}, Amount: {amount}");
}
