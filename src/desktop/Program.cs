namespace Tervanholt.Desktop;

/// <summary>The entry point: reads the options, claims the data folder and plays until the game is closed.</summary>
static class Program
{
    static int Main(string[] args)
    {
        try
        {
            var options = Options.Parse(args);
            if (options.showsHelp)
                Console.WriteLine(Options.Help);
            else
                Play(options);
            return 0;
        }
        catch (StartException failure)
        {
            Console.Error.WriteLine($"{GameWindow.Title}: {failure.Message.ReplaceLineEndings(" ")}");
            return failure.exitCode;
        }
    }

    static void Play(Options options)
    {
        Log.written += WriteToConsole;
        App.hasDebugConsole = options.hasDebugConsole;
        using var signals = new QuitSignals();
        using var dataFolder = DataFolderLock.Acquire(options.dataFolder);
        using var window = new GameWindow(options.width, options.height);
        using var sound = new SoundDevice();
        new DesktopHost(window, sound, signals).Run(new DesktopPlatform(dataFolder.path));
    }

    static void WriteToConsole(LogLevel level, string message)
    {
        if (level == LogLevel.Information)
            Console.WriteLine(message);
        else
            Console.Error.WriteLine($"{level}: {message}");
    }
}
