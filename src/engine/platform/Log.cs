namespace Tervanholt.Engine;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}

/// <summary>The engine's log. Any thread may write; the host decides where the lines go.</summary>
public static class Log
{
    /// <summary>Raised on the writer's thread.</summary>
    public static event Action<LogLevel, string>? written;

    public static void Info(string message) => written?.Invoke(LogLevel.Information, message);

    public static void Warning(string message) => written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => written?.Invoke(LogLevel.Error, message);

    /// <summary>Logs an error with its stack trace; for what nobody expected.</summary>
    public static void Exception(Exception exception, string? context = null) =>
        Error(context is null ? exception.ToString() : $"{context}: {exception}");
}
