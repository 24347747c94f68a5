/*
 * Passes ad clicks, other interactions and sign-ins to the analytics logger given to Init. The
 * logging methods are static and reach the service through Instance, so each asks
 * IsLoggingPossible first and gives up when it says no. Clicks and interactions then meet in
 * Report, which adds the player's id and this game's id.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tervanholt.Gameplay;

// Telling the analytics what the player did with cross-promotion.
public sealed partial class CpsService
{
    const int NoGame = -1;

    /// <summary>
    /// After a true result the compiler takes Instance as not null. It learns nothing about
    /// analyticsLogger, hence the ! where that is used.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsLoggingPossible()
    {
        if (Instance is null)
            Log("Cps Service is null. Cannot log cross promo click.", error: true);
        else if (Instance.analyticsLogger is null)
            Log("There is no analytics logger that implements ICpsAnalytics", error: true);
        return Instance is { analyticsLogger: not null };
    }

    public static void LogCrossPromoClick(AdAsset asset, string context)
    {
        if (!IsLoggingPossible())
            return;

        Instance.Report(asset.gameId, context, "ad_click");
        var (from, to) = (Instance.GetGameNameById(Instance.cpsGameId), Instance.GetGameNameById(asset.gameId));
        Log($"Logged cross promo click from: {from} to: {to}. Context: {context}");
    }

    public static void LogCpsInteraction(string context, string interactionType)
    {
        if (!IsLoggingPossible())
            return;

        // No other game is involved here, so NoGame stands in the target's place.
        Instance.Report(NoGame, context, interactionType);
        Log($"Logged cross promo interaction. Context: {context}. Interaction Type: {interactionType}");
    }

    public static void LogCpsLogin(CpsPlayerTO player)
    {
        if (!IsLoggingPossible())
            return;

        Instance.analyticsLogger!.LogCpsLogin(player);
        Log("Logged cross promo login");
    }

    void Report(int toGameId, string context, string interactionType) =>
        analyticsLogger!.LogCpsInteraction(cpsPlayerTO?.id, cpsGameId, toGameId, context, interactionType);
}
