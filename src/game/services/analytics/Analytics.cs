namespace Tervanholt.Gameplay;

/// <summary>The device's analytics and install attribution. A desktop has neither.</summary>
public static class Analytics
{
    const string ApiKeySetting = "attributionApiKey";

    static readonly LoggedAnalytics log = new();

    static Analytics() => Runtime.stopped += static () => instance = null;

    /// <summary>Null where the device has no attribution service.</summary>
    public static IAttributionProvider? instance { get; private set; }

    internal static IAnalyticsProvider events => App.FindService<IAnalyticsProvider>() ?? log;

    /// <summary>Connects once, however often the game is reloaded.</summary>
    public static void Init()
    {
        if (instance is not null)
            return;

        instance = App.FindService<IAttributionProvider>();
        instance?.Connect(Settings.Get(ApiKeySetting));
    }
}

/// <summary>A service that learns where the game was installed from.</summary>
public interface IAttributionProvider
{
    void Connect(string apiKey);
}
