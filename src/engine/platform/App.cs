using System.Globalization;
using System.Runtime.InteropServices;

namespace Tervanholt.Engine;

/// <summary>Facts about the running application and its device.</summary>
public static class App
{
    /// <summary>Three plain numbers, such as "1.0.0".</summary>
    public static string version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Where the content build's output lies.</summary>
    public static string contentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string deviceModel => RuntimeInformation.OSDescription;
    /// <summary>Whether the host was asked to offer the debug console.</summary>
    public static bool hasDebugConsole { get; set; }

    public static CultureInfo systemLanguage => platform.systemLanguage;
    public static bool isNetworkAvailable => platform.isNetworkAvailable;

    /// <summary>While no server is configured there is nothing to reach, and so nothing is out of reach.</summary>
    public static bool isReachable => !Settings.namesServer || isNetworkAvailable;

    internal static IPlatform platform
    {
        get => field ?? throw new InvalidOperationException("The runtime has not been started.");
        set;
    }

    /// <summary>The host's implementation of a service, or null where the device has none.</summary>
    public static T? FindService<T>() where T : class => platform.services.OfType<T>().FirstOrDefault();
}
