using System.Text.Json;

namespace Tervanholt.Data;

/// <summary>Where the settings of a fetch came from.</summary>
public enum SettingsOrigin
{
    Default,
    Cached,
    Remote,
}

/// <summary>The answer of one fetch: a JSON object of settings by key.</summary>
public sealed class RemoteSettings(SettingsOrigin origin, JsonElement values = default)
{
    public SettingsOrigin origin { get; } = origin;

    public string? assignmentId => GetText(nameof(assignmentId));

    /// <summary>A text as it stands, any other value as JSON, and null for a key that is not set.</summary>
    public string? GetText(string key) => values.ValueKind == JsonValueKind.Object
        && values.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null
        ? value.ToString()
        : null;
}

/// <summary>Fetches the remote settings from the address that "settings.json" gives, if it gives one.</summary>
public static class RemoteSettingsService
{
    public const string UrlKey = "remoteSettingsUrl";

    const float TimeoutSeconds = 5;

    // A few keys and addresses; anything near this is not settings.
    const long MaxBytes = 1024 * 1024;

    static RemoteSettingsService() => Runtime.stopped += () => fetchCompleted = null;

    /// <summary>Raised on the main thread by every fetch that succeeds, before its task completes.</summary>
    public static event Action<RemoteSettings>? fetchCompleted;

    /// <summary>Fails with an <see cref="IOException"/> when the server gives no settings.</summary>
    public static async Task FetchAsync()
    {
        // Never at once, even with no address: callers subscribe to the progress of what follows after starting it.
        await Wait.NextFrame();
        var url = Settings.Get(UrlKey);
        var settings = url.Length == 0
            ? new RemoteSettings(SettingsOrigin.Default)
            : new RemoteSettings(SettingsOrigin.Remote, await Download(url));
        fetchCompleted?.Invoke(settings);
    }

    static async Task<JsonElement> Download(string url)
    {
        var request = WebRequest.Get(url, TimeoutSeconds, MaxBytes);
        await request;
        if (request.outcome != WebRequestOutcome.Done)
            throw Failure(request.error);

        try
        {
            var values = JsonElement.Parse(request.text);
            return values.ValueKind == JsonValueKind.Object ? values : throw Failure("They are not a JSON object.");
        }
        catch (JsonException exception)
        {
            throw Failure(exception.Message);
        }
    }

    static IOException Failure(string? reason) => new($"The remote settings could not be fetched: {reason}");
}
