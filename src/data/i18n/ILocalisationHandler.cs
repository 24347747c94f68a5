using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tervanholt.Data;

/// <summary>Answers text ids in the player's language. An id without a text reads "Missing Text".</summary>
public interface ILocalisationHandler
{
    string GetTranslation(string? translationId);

    bool TryGetTranslation(string? translationId, [NotNullWhen(true)] out string? translation);

    string? GetQuantityDependentTranslation(string? translationId, long quantity);

    /// <summary>The text with its placeholders filled. A faulty one is logged and repaired as far as can be.</summary>
    string GetFormattedTranslation(string? formatID, params object?[] args);

    CultureInfo GetCultureInfo();
}
