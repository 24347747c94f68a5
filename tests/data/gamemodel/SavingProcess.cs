using System.Diagnostics;
using System.Globalization;

namespace Tervanholt.Data.Tests;

/// <summary>
/// This assembly as a program that saves in a loop until it is killed. It counts in the profile's level, and prints
/// each level once that is on disk.
/// </summary>
sealed class SavingProcess(string dataFolder) : IPlatform
{
    public const int ItemCount = 2000;

    public string dataFolder { get; } = dataFolder;
    public CultureInfo systemLanguage => CultureInfo.InvariantCulture;
    public DateTime utcNow => DateTime.UtcNow;
    public bool isNetworkAvailable => false;
    public IEnumerable<object> services => [];

    public static Process Start(string dataFolder)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] arguments = [typeof(SavingProcess).Assembly.Location, dataFolder];
        return Process.Start(new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true })!;
    }

    public bool Open(Uri address) => false;

    static void Main(string[] args)
    {
        Runtime.Start(new SavingProcess(args[0]));
        PlayerSaveStore.LoadSave(new GameConfig { root = new() });
        var profile = PlayerSaveStore.Save.profile;
        for (var id = 1ul; id <= ItemCount; id++)
            profile.roomItems[id] = new RoomItemTO { id = id, templateId = "apple" };

        // The limit only keeps a test that died from leaving this running.
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromMinutes(1);)
        {
            profile.level++;
            _ = PlayerSaveStore.UpdateSaveOnDiskAsync();
            profile.level++;
            PlayerSaveStore.UpdateSaveOnDisk();
            PlayerSaveStore.FinishWrites();
            Console.WriteLine(profile.level);
        }
    }
}
