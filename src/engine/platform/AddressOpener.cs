namespace Tervanholt.Engine;

/// <summary>
/// Hands addresses to the system. They can come from downloaded files, and a desktop would run a program as readily as
/// show a page, so only web pages, store pages, and the game's own bundled pages and recordings get through.
/// </summary>
public static class AddressOpener
{
    /// <summary>The folder of bundled pages within the content; "pages/terms.html" is such a page's address.</summary>
    public const string PagesFolder = "pages";

    static readonly string[] Schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, "market", "itms-apps"];

    /// <summary>False, with a warning of one line, when the address is refused or nothing could show it.</summary>
    public static bool Open(string? address)
    {
        if (Check(address ?? "") is not { } allowed)
        {
            Log.Warning($"Cannot open '{address}'.");
            return false;
        }

        if (App.platform.Open(allowed))
            return true;

        // A page or a film shows in a program of the system's own, and a system may have none for it.
        var shown = allowed.IsFile ? allowed.LocalPath : allowed.AbsoluteUri;
        Log.Warning($"Nothing on this system could open '{shown}'.");
        return false;
    }

    static Uri? Check(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return Schemes.Contains(uri.Scheme) ? uri : null;

        return address.EndsWith(AviWriter.Extension, StringComparison.Ordinal)
            ? FileAt(address, DataFolder.path, AviRecorder.FolderName)
            : FileAt(address, App.contentFolder, PagesFolder);
    }

    static Uri? FileAt(string address, string root, string folder)
    {
        var name = Path.GetFileName(address);
        var file = Path.GetFullPath(Path.Combine(root, folder, name));
        return address == $"{folder}/{name}" && File.Exists(file) ? new Uri(file) : null;
    }
}
