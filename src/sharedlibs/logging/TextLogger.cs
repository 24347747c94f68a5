using System.Globalization;

namespace Tervanholt.Toolkit;

/// <summary>A logger that boils every call down to a level, an optional channel and a text.</summary>
public abstract class TextLogger : Loggable
{
    public void Log(params object?[] objects) => Write(LogLevel.Information, null, objects);
    public void Debug(params object?[] objects) => Write(LogLevel.Information, null, objects);
    public void Info(params object?[] objects) => Write(LogLevel.Information, null, objects);
    public void Warn(params object?[] objects) => Write(LogLevel.Warning, null, objects);
    public void Error(int errorCode, params object?[] objects) => Write(LogLevel.Error, null, objects);
    public void LogCh(string channel, params object?[] objects) => Write(LogLevel.Information, channel, objects);
    public void DebugCh(string channel, params object?[] objects) => Write(LogLevel.Information, channel, objects);
    public void InfoCh(string channel, params object?[] objects) => Write(LogLevel.Information, channel, objects);
    public void WarnCh(string channel, params object?[] objects) => Write(LogLevel.Warning, channel, objects);

    public void ErrorCh(string channel, int errorCode, params object?[] objects) =>
        Write(LogLevel.Error, channel, objects);

    public void FatalCh(string channel, int errorCode, params object?[] objects) =>
        ErrorCh(channel, errorCode, objects);

    protected abstract void Write(LogLevel level, string? channel, object?[] objects);

    protected static string StampedLine(string? channel, object?[] objects)
    {
        var line = $"{DateTime.Now.ToString("H:mm:ss", CultureInfo.InvariantCulture)} {QZLogger.GetStringOf(objects)}";
        return channel is null ? line : $"{channel.ToUpperInvariant()}:\t{line}";
    }
}

/// <summary>Writes stamped lines to standard output; warnings and errors go to standard error.</summary>
public sealed class ConsoleLogger : TextLogger
{
    protected override void Write(LogLevel level, string? channel, object?[] objects) =>
        (level == LogLevel.Information ? Console.Out : Console.Error).WriteLine(StampedLine(channel, objects));
}

/// <summary>Appends stamped lines to a text file, which it closes after each.</summary>
public sealed class DebugFileLogger(string path) : TextLogger
{
    protected override void Write(LogLevel level, string? channel, object?[] objects) =>
        File.AppendAllLines(path, [StampedLine(channel, objects)]);
}

/// <summary>Passes the bare text on to the engine's log.</summary>
public sealed class LoggerToEngine : TextLogger
{
    protected override void Write(LogLevel level, string? channel, object?[] objects) =>
        Engine.Log.Write(level, QZLogger.GetStringOf(objects));
}
