namespace Tervanholt.Gameplay;

/// <summary>Where analytics events go.</summary>
public interface IAnalyticsProvider
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

/// <summary>One property of an event. The value is a string, a long or a double.</summary>
public readonly record struct AnalyticsParameter(string name, object value)
{
    public const string FirstName = "first_name";
    public const string LastName = "last_name";
    public const string Email = "email";

    /// <summary>For the log, which must not show who the player is.</summary>
    public override string ToString() =>
        FormattableString.Invariant($"{name}={(name is FirstName or LastName or Email ? Log.Withheld : value)}");
}

/// <summary>Writes each event to the log as one line, and sends it nowhere.</summary>
sealed class LoggedAnalytics : IAnalyticsProvider
{
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Log.Info($"Analytics: {name} {string.Join(' ', parameters)}");
}
