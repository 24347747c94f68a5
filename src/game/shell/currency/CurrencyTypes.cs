namespace Tervanholt.Gameplay;

/// <summary>A currency's template id is the name of its type.</summary>
static class CurrencyTypes
{
    /// <summary>An id that names no type counts as the standard currency.</summary>
    public static CurrencyType Parse(string currencyTemplateId) =>
        Enum.TryParse<CurrencyType>(currencyTemplateId, out var type) ? type : CurrencyType.Standard;
}
