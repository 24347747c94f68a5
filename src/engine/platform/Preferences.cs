namespace Tervanholt.Engine;

/// <summary>A few small texts that the game remembers between runs, apart from the save.</summary>
public static class Preferences
{
    // A few small texts fit many times over; a larger file was not written by the game.
    const long MaxBytes = 64 << 10;

    static Dictionary<string, string> values = [];

    static string file => DataFolder.PathOf("preferences.json");

    public static string Get(string key, string otherwise = "") => values.GetValueOrDefault(key, otherwise);

    /// <summary>Writes off the main thread at once. If the disk refuses, the value still holds for this run.</summary>
    public static void Set(string key, string value)
    {
        if (values.GetValueOrDefault(key) == value)
            return;

        values[key] = value;
        Write();
    }

    /// <summary>Also answers a data folder that was deleted in play, for each run, since a run's end clears that.</summary>
    internal static void Load()
    {
        values = TextMapFile.Read(file, MaxBytes);
        DataFolder.remade -= WriteAgain;
        DataFolder.remade += WriteAgain;
    }

    static void WriteAgain()
    {
        if (values.Count > 0)
            Write();
    }

    static void Write() => FileWrites.Write(file, TextMapFile.Encode(values), static exception =>
    {
        if (exception is IOException or UnauthorizedAccessException)
            Log.Warning($"The preferences could not be written: {exception.Message}");
        else
            Log.Exception(exception, "The preferences could not be written");
    });
}
