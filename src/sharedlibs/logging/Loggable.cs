namespace Tervanholt.Toolkit;

/// <summary>A destination of <see cref="QZLogger"/>. The "Ch" forms name a channel.</summary>
public interface Loggable
{
    /// <summary>For loggers that have something to open.</summary>
    void Init() { }

    /// <summary>For loggers that have something to close.</summary>
    void Destroy() { }

    void Log(params object?[] objects);
    void Debug(params object?[] objects);
    void Info(params object?[] objects);
    void Warn(params object?[] objects);
    void Error(int errorCode, params object?[] objects);
    void LogCh(string channel, params object?[] objects);
    void DebugCh(string channel, params object?[] objects);
    void InfoCh(string channel, params object?[] objects);
    void WarnCh(string channel, params object?[] objects);
    void ErrorCh(string channel, int errorCode, params object?[] objects);
}
