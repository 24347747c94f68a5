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
            var line = $"{GameWindow.Title}: {failure.Message.ReplaceLineEndings(" ")}";
            Console.Error.WriteLine(line);
            // A wrong option was typed in a terminal, where its answer is read.
            if (failure.exitCode != Options.UsageExitCode)
                GameWindow.ShowStartFailure(line);
            return failure.exitCode;
        }
    }

    static void Play(Options options)
    {
        Log.written += WriteToConsole;
        App.hasDebugConsole = options.hasDebugConsole;
        using var signals = new QuitSignals();
        using var dataFolder = DataFolderLock.Acquire(options.dataFolder);
        var platform = new DesktopPlatform(dataFolder.path);
        DesktopHost.Prepare(platform, options.width, options.height);
        DataFolder.remade += dataFolder.TakeAgain;
        using var window = OpenWindow(options);
        using var sound = new SoundDevice();
        new DesktopHost(window, sound, signals).Run(platform);
    }

    // The engine was started before the window, and stops without it.
    static GameWindow OpenWindow(Options options)
    {
        try
        {
            return new GameWindow(options.width, options.height);
        }
        catch
        {
            Runtime.Stop();
            throw;
        }
    }

    static void WriteToConsole(LogLevel level, string message)
    {
        if (level == LogLevel.Information)
            Console.WriteLine(message);
        else
            Console.Error.WriteLine($"{level}: {message}");
    }
}
