using System.Text.Json;

namespace Tervanholt.Data;

/// <summary>
/// Fetches the remote settings once. While it waits, another handler's fetch that ends first serves it too.
/// </summary>
public sealed class RemoteConfigHandler
{
    bool isLoading;

    /// <summary>Whether the fetch has ended, with or without settings.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Null unless fresh settings have arrived.</summary>
    public RemoteConfigData? config { get; private set; }

    /// <summary>Why this handler's own fetch failed, for every load that asks it for settings afterwards.</summary>
    internal Exception? fetchFailure { get; private set; }

    /// <summary>The first call fetches, and fails if the fetch does; later calls only wait for its end.</summary>
    public async Task Init()
    {
        if (isLoading)
        {
            await Wait.Until(() => IsLoaded);
            return;
        }

        isLoading = true;
        RemoteSettingsService.fetchCompleted += ApplyRemoteSettings;
        try
        {
            await RemoteSettingsService.FetchAsync();
        }
        catch (Exception exception)
        {
            fetchFailure = exception;
            throw;
        }
        finally
        {
            IsLoaded = true;
            // A handler is made for each question, and each reload makes more: none may stay on the service's list.
            RemoteSettingsService.fetchCompleted -= ApplyRemoteSettings;
        }
    }

    void ApplyRemoteSettings(RemoteSettings settings)
    {
        // Every handler still waiting hears of this fetch too, and each says what it got.
        Log.Info(Describe(settings.origin));

        if (settings.origin == SettingsOrigin.Remote)
        {
            config = new RemoteConfigData { assignmentId = settings.assignmentId };
            ApplyRemoteSettingsToConfigData(settings, config);
        }

        IsLoaded = true;
    }

    static string Describe(SettingsOrigin origin) => origin switch
    {
        SettingsOrigin.Remote => "[Remote Config] New settings loaded.",
        SettingsOrigin.Cached =>
            "[Remote Config] No settings loaded this session; using cached values from a previous session.",
        _ => "[Remote Config] No settings loaded this session; using default values.",
    };

    static void ApplyRemoteSettingsToConfigData(RemoteSettings settings, RemoteConfigData data)
    {
        Apply(nameof(data.minAppV), text => data.minAppV = text);
        Apply(nameof(data.configUrl), text => data.configUrl = text);
        Apply(nameof(data.configVersionUrl), text => data.configVersionUrl = text);
        Apply(nameof(data.minConfigVersions), json => data.minConfigVersions = string.IsNullOrEmpty(json)
            ? new RemoteConfigMinVersion()
            : JsonSerializer.Deserialize(json, RemoteConfigJson.Default.RemoteConfigMinVersion));
        Apply(nameof(data.gameid), text => data.gameid = text);
        Apply(nameof(data.langUrl), text => data.langUrl = text);
        Apply(nameof(data.langVersionUrl), text => data.langVersionUrl = text);

        void Apply(string key, Action<string?> store)
        {
            try
            {
                store(settings.GetText(key));
            }
            catch (Exception exception)
            {
                Log.Error($"Failed to apply remote setting for field {key}. Exception: {exception.Message}");
            }
        }
    }
}
