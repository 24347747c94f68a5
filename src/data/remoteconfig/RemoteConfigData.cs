namespace Tervanholt.Data;

/// <summary>The remote settings, each named after its key: where the content server is, and who may use what.</summary>
public sealed class RemoteConfigData
{
    public string? assignmentId { get; set; }

    /// <summary>The lowest app version that may still run.</summary>
    public string? minAppV { get; set; }

    /// <summary>{0} is the game id and {1} the version.</summary>
    public string? configUrl { get; set; }

    /// <summary>{0} is the game id.</summary>
    public string? configVersionUrl { get; set; }

    public RemoteConfigMinVersion? minConfigVersions { get; set; }

    public string? gameid { get; set; }

    /// <summary>{0} is the game id, {1} the language and {2} the version.</summary>
    public string? langUrl { get; set; }

    /// <summary>{0} is the game id and {1} the language.</summary>
    public string? langVersionUrl { get; set; }
}

/// <summary>The highest content version that each app version may download.</summary>
public sealed class RemoteConfigMinVersion
{
    /// <summary>Whether an app without an entry of its own takes that of the next higher app version.</summary>
    public bool maxAppVersions { get; set; }

    public MinConfigEntry[]? minVersions { get; set; }
}

/// <summary>The cap for one app version.</summary>
public sealed record MinConfigEntry(string appVersion = "0", int configVersion = 0);
