/*
 * Collects the properties of each event in a dictionary and hands them to the device's analytics
 * service. The Log methods build the dictionary and go through SendEvent, which logs a failure
 * instead of passing it on. Callers without an instance, such as AdsService, use SendEventStatic
 * and bring their own configuration. Both ways add the version, check whether tracking is enabled
 * and convert the values to the types that are sent.
 */
using System.Globalization;

namespace Tervanholt.Gameplay;

/// <summary>Turns what happens in the game into analytics events, while the configuration allows tracking.</summary>
public sealed class AnalyticsHelper : ICpsAnalytics
{
    public const string MapName = "worldmap";
    public const string SplashName = "splash";
    public const string SettingsName = "settings_menu";
    public const string ParentalName = "parental";
    public const string CustomiseName = "customise";

    /// <summary>
    /// Must be set through InitDependencies before the first event. Until then SendEvent fails on
    /// the null, logs the exception and loses the event.
    /// </summary>
    GameConfig config = null!;

    /// <summary>How the player went from one screen to another.</summary>
    public enum UIAction
    {
        /// <summary>
        /// The names of these members are sent as the "action" value, so renaming one changes the
        /// data that analytics receives.
        /// </summary>
        Select,
        Back,
        Close,
    }

    /// <summary>Adds the version to the caller's properties. A failure reaches the caller.</summary>
    public static void SendEventStatic(string eventName, Dictionary<string, object?> properties, GameConfig config)
    {
        // Happens before the tracking check, so the caller's dictionary is changed even when
        // nothing is sent.
        AddDynamicSuperPropertiesStatic(properties);
        if (IsEventTrackingEnabled(config))
            Analytics.events.LogEvent(eventName, GetAnalyticsParameters(properties));
    }

    /// <summary>
    /// Add throws if the key is there already. Each event therefore needs a fresh dictionary
    /// without a "version" of its own.
    /// </summary>
    public static void AddDynamicSuperPropertiesStatic(Dictionary<string, object?> properties) =>
        properties.Add("version", App.version);

    public static bool IsEventTrackingEnabled(GameConfig config) => config.root.trackEventsEnabled;

    /// <summary>
    /// Each entry ends in a comma and a space, the last one too. Values are put in quotes, numbers
    /// included, but null is not: a = 1 and b = null give "a": "1", "b": null, and then the final
    /// space.
    /// </summary>
    public static string PropertiesToString(Dictionary<string, object?> properties) => string.Concat(
        properties.Select(entry => $"\"{entry.Key}\": {(entry.Value is null ? "null" : $"\"{entry.Value}\"")}, "));

    /// <summary>
    /// Entries a = 1 and b = 2 give {a=1,b=2}, and an empty map gives {}.
    /// </summary>
    public static string ToDebugString<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> map) =>
        "{" + string.Join(',', map.Select(entry => $"{entry.Key}={entry.Value}")) + "}";

    public void InitDependencies(GameConfig gameConfig) => config = gameConfig;

    /// <summary>Adds the version to the caller's properties. A failure is logged.</summary>
    public void SendEvent(string eventName, Dictionary<string, object?> properties)
    {
        // Events are sent from the midst of game actions, which must go on even if analytics
        // fails.
        try
        {
            SendEventStatic(eventName, properties, config);
        }
        catch (Exception exception)
        {
            Log.Error($"Failed to send analytic event '{eventName}' due to exception '{exception.GetType().Name}'");
            Log.Exception(exception);
        }
    }

    public void LogUIInteraction(string from, string to, UIAction action) =>
        SendEvent("ui_interaction", new() { ["source"] = from, ["target"] = to, ["action"] = action.ToString() });

    /// <summary>Reports the way to a dialog that has just opened, and the way back when it closes.</summary>
    public void LogVisit(string from, string to, UIDialog dialog)
    {
        LogUIInteraction(from, to, UIAction.Select);
        // Swaps the two names for the way back. A visit from the map to the settings is sent as
        // map to settings with Select, then as settings to map with Close.
        dialog.Closed += _ => LogUIInteraction(to, from, UIAction.Close);
    }

    public void LogWatchedInterstitalAd(string satisfiedCondition) =>
        SendEvent("inter_video_init", new() { ["satisfied_condition"] = satisfiedCondition });

    public void LogWatchedRewardedAd(string trigger) =>
        SendEvent("rewarded_video_init", new() { ["trigger"] = trigger });

    public void LogFirstOpen() => SendEvent("first_open", []);

    public void LogNetworkIssue(NetworkIssueType type, string detail1, string detail2) =>
        SendEvent("network_issue", new() { ["type"] = type.ToString(), ["detail1"] = detail1, ["detail2"] = detail2 });

    /// <summary>
    /// A null userId is allowed and is sent as the text "null".
    /// </summary>
    public void LogCpsInteraction(string? userId, int fromGameId, int toGameId, string context, string interactionType)
    {
        SendEvent("cps_interaction", new()
        {
            ["user_id"] = userId,
            ["source_game_id"] = fromGameId,
            ["target_game_id"] = toGameId,
            ["context"] = context,
            ["interaction_type"] = interactionType,
        });
    }

    public void LogCpsLogin(CpsPlayerTO player)
    {
        var properties = new Dictionary<string, object?>
        {
            ["user_id"] = player.id,
            [AnalyticsParameter.FirstName] = player.firstName,
            [AnalyticsParameter.LastName] = player.lastName,
            [AnalyticsParameter.Email] = player.email,
            ["login_platform"] = player.loginPlatform.ToString(),
        };
        // Adds one property for each game, so the number of properties varies with the player:
        // game 7 is sent as "game_7". The invariant format keeps the key the same in every
        // culture.
        foreach (var (gameId, activity) in player.gameInfos)
            properties[FormattableString.Invariant($"game_{gameId}")] = activity.lastSyncTs;
        SendEvent("cps_login", properties);
    }

    static AnalyticsParameter[] GetAnalyticsParameters(Dictionary<string, object?> properties) =>
        [.. properties.Select(entry => new AnalyticsParameter(entry.Key, ToParameterValue(entry.Value)))];

    /// <summary>
    /// Narrows each value to long, double or string. An int 5 becomes the long 5, a float 0.5 the
    /// double 0.5, true the text "True" and null the text "null". Other values become text in the
    /// invariant culture, so a decimal 1.5 is "1.5" even on a device that writes a decimal comma.
    /// </summary>
    static object ToParameterValue(object? value) => value switch
    {
        null => "null",
        long or double => value,
        int number => (long)number,
        float number => (double)number,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}

/// <summary>The kinds of network trouble. Their names are sent as they stand.</summary>
public enum NetworkIssueType
{
    NET_DEFAULT,
    NET_ENGINE_NETWORK,
    NET_RECONNECT,
    NET_TCP_CON_EX,
    NET_TCP_CON_FAIL,
    NET_TCP_RETRY_EX,
    NET_TCP_RETRY_FAIL,
}
