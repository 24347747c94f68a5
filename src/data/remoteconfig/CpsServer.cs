namespace Tervanholt.Data;

/// <summary>The cross-promotion server that the settings name. Without one, cross-promotion makes no request.</summary>
public static class CpsServer
{
    public const string AddressSetting = "cpsServerUrl";

    /// <summary>A path on the server as a whole address; a whole address as it is. Null without a server.</summary>
    public static string? Locate(string? address)
    {
        if (string.IsNullOrEmpty(address) || Settings.Get(AddressSetting) is not { Length: > 0 } server)
            return null;

        if (IsPrivateChannel(server))
            return address.Contains(Uri.SchemeDelimiter) ? address : Join(server, address);

        Log.Warning($"Ignoring {AddressSetting}: it must be an https address, or an http one on this machine.");
        return null;
    }

    public static string Join(string? parent, string path) => $"{parent?.TrimEnd('/')}/{path.TrimStart('/')}";

    /// <summary>
    /// Whether a request may go to the address: the player's name and e-mail address travel this way, so every hop of
    /// every request, redirects included, must be https, or http on this machine.
    /// </summary>
    public static bool IsAllowed(Uri uri) => uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };

    static bool IsPrivateChannel(string server) =>
        Uri.TryCreate(server, UriKind.Absolute, out var uri) && IsAllowed(uri);
}
