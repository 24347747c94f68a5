/*
 * Turns the command line into an immutable set of options, starting from the defaults and
 * replacing the record once for each option read. Values are taken from the same queue as the
 * options, so each is consumed with the option before it. Anything malformed ends in a
 * StartException with the usage exit code, which Program answers on the console alone, without a
 * message box.
 */
using System.Globalization;

namespace Tervanholt.Desktop;

/// <summary>What the command line asks for.</summary>
sealed record Options
{
    public const string Help = """
        Tervanholt, a dollhouse game.

        Usage: Tervanholt [options]
          --data-dir DIR    where the game is saved (default: the user's application-data folder)
          --size WxH        the size of the window (default: 1280x720)
          --debug-console   offer the debug console
          --help            show this text
        """;

    public const int UsageExitCode = 2;
    const int LongestSide = 16384;

    /// <summary>
    /// DoNotVerify gives the folder's path even where it does not exist yet; without it the result
    /// would be empty there, and the data folder relative to the working directory.
    /// </summary>
    public string dataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GameWindow.Title);

    public int width { get; init; } = 1280;
    public int height { get; init; } = 720;
    public bool hasDebugConsole { get; init; }
    public bool showsHelp { get; init; }

    public static Options Parse(IEnumerable<string> args)
    {
        var options = new Options();
        var words = new Queue<string>(args);
        while (words.TryDequeue(out var option))
        {
            // A repeated option overrides the earlier one. Reading goes on after --help, so a
            // wrong option behind it still throws.
            options = option switch
            {
                "--data-dir" => options with { dataFolder = TakeValue(option, words) },
                "--size" => options.WithSize(TakeValue(option, words)),
                "--debug-console" => options with { hasDebugConsole = true },
                "--help" => options with { showsHelp = true },
                _ => throw Wrong($"there is no option '{option}'"),
            };
        }

        return options;
    }

    Options WithSize(string size)
    {
        // "1280x720" becomes [1280, 720]. A piece that fails to parse becomes null, which matches
        // neither bound, and "1280x720x2" fails by having three entries.
        var sides = Array.ConvertAll(size.Split('x'), ParseSide);
        if (sides is [>= GameWindow.LeastWidth and int newWidth, >= GameWindow.LeastHeight and int newHeight])
            return this with { width = newWidth, height = newHeight };

        var range = $"{GameWindow.LeastWidth}x{GameWindow.LeastHeight} to {LongestSide}x{LongestSide}";
        throw Wrong($"--size takes a size from {range}, not '{size}'");
    }

    /// <summary>
    /// NumberStyles.None takes digits only, without sign or spaces. The upper limit is checked
    /// here, the lower ones in WithSize, as they differ by side.
    /// </summary>
    static int? ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side <= LongestSide
            ? side
            : null;

    /// <summary>
    /// A following option is not taken for a value: "--data-dir --debug-console" reports that
    /// --data-dir needs one.
    /// </summary>
    static string TakeValue(string option, Queue<string> words) =>
        words.TryDequeue(out var value) && value != "" && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw Wrong($"{option} needs a value");

    static StartException Wrong(string reason) => new($"{reason} (see --help)", UsageExitCode);
}
