namespace Tervanholt.Engine;

/// <summary>
/// Server addresses and keys from the optional "settings.json", which the game reads and never writes.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    /// <summary>A few addresses and keys fit many times over; a larger file was not written as settings.</summary>
    public const long MaxBytes = 64 << 10;

    static Dictionary<string, string> values = [];

    /// <summary>Whether any server's address is set. The names of such settings end in "Url".</summary>
    public static bool namesServer =>
        values.Any(static setting => setting.Key.EndsWith("Url", StringComparison.Ordinal) && setting.Value.Length > 0);

    /// <summary>Empty when the setting is not there.</summary>
    public static string Get(string key) => values.GetValueOrDefault(key, "");

    internal static void Load() => values = TextMapFile.Read(DataFolder.PathOf(FileName), MaxBytes);
}
