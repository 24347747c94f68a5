namespace Tervanholt.Gameplay;

/// <summary>Where analytics events go.</summary>
public interface IAnalyticsProvider
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

/// <summary>One property of an event. The value is a string, a long or a double.</summary>
public readonly record struct AnalyticsParameter(string name, object value)
{
    public override string ToString() => FormattableString.Invariant($"{name}={value}");
}

/// <summary>Writes each event to the log as one line, and sends it nowhere.</summary>
sealed class LoggedAnalytics : IAnalyticsProvider
{
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Log.Info($"Analytics: {name} {string.Join(' ', parameters)}");
}
