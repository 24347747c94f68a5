/*
 * Offers logging from anywhere through static methods, which all go through ToAll to the current
 * Loggers array. Init swaps that array and opens the new loggers; Destroy closes them and leaves
 * it empty, after which calls do nothing until the next Init. CreateErrorHash stands apart and
 * turns a text into a number usable as an error code.
 */
namespace Tervanholt.Toolkit;

/// <summary>The toolkit's logging facade: passes every call to each installed logger, at first the console's.</summary>
public static class QZLogger
{
    const int ErrorHashBase = 900_000_000;
    const int GroupedLength = 10;
    const uint Groups = 1_000;
    const uint TextsPerGroup = 100_000;

    public static Loggable[] Loggers { get; private set; } = [new ConsoleLogger()];
    public static bool Initialised { get; private set; }

    public static void Init(Loggable[]? loggers)
    {
        // Null keeps the present loggers and leaves Initialised as it was.
        if (loggers is null)
            return;

        Initialised = true;
        Loggers = loggers;
        ToAll(logger => logger.Init());
    }

    public static void Destroy()
    {
        Initialised = false;
        // The loggers must be told before the array is emptied, or none would hear of it.
        ToAll(logger => logger.Destroy());
        Loggers = [];
    }

    public static void Log(params object?[] objects) => ToAll(logger => logger.Log(objects));

    public static void Debug(params object?[] objects) => ToAll(logger => logger.Debug(objects));

    public static void Info(params object?[] objects) => ToAll(logger => logger.Info(objects));

    public static void Warn(params object?[] objects) => ToAll(logger => logger.Warn(objects));

    public static void Error(int errorCode, params object?[] objects) =>
        ToAll(logger => logger.Error(errorCode, objects));

    public static void LogCh(string channel, params object?[] objects) =>
        ToAll(logger => logger.LogCh(channel, objects));

    public static void DebugCh(string channel, params object?[] objects) =>
        ToAll(logger => logger.DebugCh(channel, objects));

    public static void InfoCh(string channel, params object?[] objects) =>
        ToAll(logger => logger.InfoCh(channel, objects));

    public static void WarnCh(string channel, params object?[] objects) =>
        ToAll(logger => logger.WarnCh(channel, objects));

    public static void ErrorCh(string channel, int errorCode, params object?[] objects) =>
        ToAll(logger => logger.ErrorCh(channel, errorCode, objects));

    public static void DebugNetwork(string message) => Debug("Network Debug: " + message);

    /// <summary>
    /// A null item becomes an empty text but keeps its separator, so "a", null, "b" has two spaces
    /// in the middle.
    /// </summary>
    public static string GetStringOf(params object?[] objects) =>
        string.Join(' ', objects.Select(item => item?.ToString()));

    /// <summary>
    /// A nine-digit code that is the same in every run. Texts that begin alike share digits two to four.
    /// </summary>
    public static int CreateErrorHash(string? text)
    {
        if (text is null)
            return ErrorHashBase;

        // Texts of ten characters or fewer all fall into group 0, so their codes begin with 9000.
        var group = text.Length > GroupedLength ? Fnv1a(text.AsSpan(0, GroupedLength)) % Groups : 0;
        // Group 123 and text value 45678 give 912345678. The highest result, 999999999, still fits
        // an int.
        return ErrorHashBase + (int)(group * TextsPerGroup + Fnv1a(text) % TextsPerGroup);
    }

    /// <summary>
    /// Loggers run in array order on the caller's thread.
    /// </summary>
    static void ToAll(Action<Loggable> call) => Array.ForEach(Loggers, call);

    // The class library's string hash differs from run to run.
    static uint Fnv1a(ReadOnlySpan<char> text)
    {
        // The literal is too large for int, which makes hash a uint and keeps the products to 32
        // bits.
        var hash = 2166136261;
        foreach (var character in text)
            hash = (hash ^ character) * 16777619;
        return hash;
    }
}
