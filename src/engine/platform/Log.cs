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
    /// <summary>Stands in a line for something personal or secret.</summary>
    public const string Withheld = "***";

    /// <summary>Raised on the writer's thread.</summary>
    public static event Action<LogLevel, string>? written;

    public static void Write(LogLevel level, string message) => written?.Invoke(level, message);

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an error with its stack trace; for what nobody expected.</summary>
    public static void Exception(Exception exception, string? context = null) =>
        Error(context is null ? exception.ToString() : $"{context}: {exception}");
}
