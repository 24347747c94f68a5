namespace Tervanholt.Data;

/// <summary>Turns the remote settings into file loads, version caps and the answer on a forced update.</summary>
public static class RemoteConfigHelper
{
    public static Task<RemoteFileLoadStatus<GameConfig>> GetLatestConfigWithStatus(
        RemoteConfigHandler remoteConfigHandler) =>
        StartLoad(remoteConfigHandler, CreateConfigLoader, offline: new GameConfigRemoteFileLoader());

    public static Task<RemoteFileLoadStatus<TranslationConfiguration>> GetLatestLocalisationWithStatus(
        Language language, RemoteConfigHandler remoteConfigHandler) => StartLoad(
        remoteConfigHandler,
        data => new LocalisationRemoteFileLoader(language, data.gameid, data.langVersionUrl, data.langUrl)
        {
            maxVersion = GetMaxConfigVersion(data),
        },
        offline: new LocalisationRemoteFileLoader(language));

    /// <summary>Without a server this is the cached configuration, or null when there is none.</summary>
    public static async Task<GameConfig?> GetLatestConfig(RemoteConfigHandler remoteConfigHandler) =>
        await TryCreateLoader(remoteConfigHandler, CreateConfigLoader) is { } loader
            ? await loader.Get()
            : new GameConfigRemoteFileLoader().FindCachedFile();

    /// <summary>A routine that waits for as long as it takes a configuration to arrive.</summary>
    public static IEnumerator<Wait> GetLatestConfigPolled(
        RemoteConfigHandler remoteConfigHandler, Action<GameConfig> OnConfigLoaded)
    {
        var load = GetLatestConfig(remoteConfigHandler);
        load.Forget();
        while (load is not { IsCompletedSuccessfully: true, Result: not null })
            yield return Wait.NextFrame();
        OnConfigLoaded(load.Result);
    }

    /// <summary>Its addresses come from the game's configuration, not from the remote settings.</summary>
    public static async Task<RemoteFileLoadStatus<CpsConfig>> GetLatestCpsConfigWithStatus(GameConfig config)
    {
        await Wait.MainThread();
        return CreateCpsLoader(config).GetWithStatus();
    }

    /// <inheritdoc cref="GetLatestCpsConfigWithStatus"/>
    public static async Task<CpsConfig> GetLatestCpsConfig(GameConfig config) => await CreateCpsLoader(config).Get();

    /// <summary>An empty table when there is neither a cached nor a built-in one.</summary>
    public static TranslationConfiguration GetCachedOrLocalLocalisations(Language language)
    {
        try
        {
            return new LocalisationRemoteFileLoader(language).GetCachedOrLocalFile();
        }
        catch (Exception exception)
        {
            Log.Error($"Failed to load localisation due to: {exception}");
            return new TranslationConfiguration();
        }
    }

    /// <summary>False without fresh settings. Fails when they have no readable lowest version.</summary>
    public static async Task<bool> ShouldForceUpdate(RemoteConfigHandler remoteConfigHandler)
    {
        try
        {
            if (!remoteConfigHandler.IsLoaded)
                await remoteConfigHandler.Init();
        }
        catch (IOException)
        {
            return false;
        }

        if (remoteConfigHandler.config is null)
            return false;

        await Wait.NextFrame();
        return new SymanticVersion(App.version) < new SymanticVersion(remoteConfigHandler.config.minAppV);
    }

    /// <summary>The highest version of the configuration, and of the translations, that this app may use.</summary>
    public static int GetMaxConfigVersion(RemoteConfigData remoteConfigData) =>
        remoteConfigData.minConfigVersions is { minVersions: { } entries } caps
            ? FindCap(entries, caps.maxAppVersions)
            : throw new InvalidDataException("The remote settings have no minConfigVersions.minVersions.");

    internal static RemoteFileLoader<GameConfig> CreateConfigLoader(RemoteConfigData data) =>
        new GameConfigRemoteFileLoader(data.gameid, data.configVersionUrl, data.configUrl)
        {
            maxVersion = GetMaxConfigVersion(data),
        };

    static CpsConfigRemoteFileLoader CreateCpsLoader(GameConfig config) =>
        new(CpsServer.Locate(config.root.cpsConfigVersionUrl), CpsServer.Locate(config.root.cpsConfigUrl))
        {
            maxVersion = GetMaxCpsConfigVersion(config.cpsMaxVersionControls),
        };

    static int GetMaxCpsConfigVersion(Dictionary<string, MaxVersionControl> maxVersions) => FindCap(
        maxVersions.Values.Select(
            static cap => new MinConfigEntry { appVersion = cap.appVersion, configVersion = cap.configVersion }),
        higherVersionsApply: true);

    /// <summary>The entry for this app version, else perhaps that of the next higher one, else no cap.</summary>
    static int FindCap(IEnumerable<MinConfigEntry> entries, bool higherVersionsApply)
    {
        var app = new SymanticVersion(App.version);
        SymanticVersion? nextHigher = null;
        var cap = int.MaxValue;
        foreach (var entry in entries)
        {
            var version = new SymanticVersion(entry.appVersion);
            if (entry.appVersion == App.version)
                return entry.configVersion;
            if (higherVersionsApply && version > app && (nextHigher is null || version < nextHigher))
                (nextHigher, cap) = (version, entry.configVersion);
        }

        return cap;
    }

    static async Task<RemoteFileLoadStatus<T>> StartLoad<T>(
        RemoteConfigHandler handler, Func<RemoteConfigData, RemoteFileLoader<T>> create, RemoteFileLoader<T> offline)
        where T : class
    {
        var loader = await TryCreateLoader(handler, create);
        return loader?.GetWithStatus() ?? new RemoteFileLoadStatus<T>(offline.GetCachedOrLocalFile());
    }

    /// <summary>Null, after one line in the log, when there are no usable settings.</summary>
    static async Task<RemoteFileLoader<T>?> TryCreateLoader<T>(
        RemoteConfigHandler handler, Func<RemoteConfigData, RemoteFileLoader<T>> create) where T : class
    {
        try
        {
            if (!handler.IsLoaded)
                await handler.Init();
            if (handler.config is { } data)
                return create(data);
            // A handler whose fetch failed answers every later load without settings, and each is a failure.
            if (handler.fetchFailure is { } failure)
                Log.Error($"[Remote Config] {failure.Message}");
            else
                Log.Info($"[Remote Config] No fresh settings; using the cached or built-in {typeof(T).Name}.");
        }
        catch (Exception exception)
        {
            Log.Error($"[Remote Config] {exception.Message}");
        }

        return null;
    }
}
