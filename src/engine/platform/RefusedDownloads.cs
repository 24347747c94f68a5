using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tervanholt.Engine;

/// <summary>
/// The downloads that were refused, by address and version, so that a file too large to keep is not fetched again at
/// every start only to be refused again. The record outlives the run and holds the latest few; it keeps only a digest
/// of each address, as an address can carry a key. Main thread only.
/// </summary>
public static class RefusedDownloads
{
    public const string FileName = "refused-downloads.txt";

    // A refusal is a fault on the server's side, so a few are many.
    const int MaxRemembered = 64;
    const int DigestLength = SHA256.HashSizeInBytes * 2;

    static List<string>? remembered;

    static RefusedDownloads() => Runtime.stopped += () => remembered = null;

    static string file => DataFolder.PathOf(FileName);

    public static bool Contains(string address, int? version = null) =>
        Remembered().Contains(DigestOf(address, version));

    /// <summary>Remembers a refusal; one that cannot be written down is remembered for this run only.</summary>
    public static void Add(string address, int? version = null)
    {
        var list = Remembered();
        var digest = DigestOf(address, version);
        if (list.Contains(digest))
            return;

        list.Add(digest);
        if (list.Count > MaxRemembered)
            list.RemoveRange(0, list.Count - MaxRemembered);
        Write(list);
    }

    // What is read is written again should the data folder be deleted in play; a run's end clears both.
    static List<string> Remembered()
    {
        if (remembered is not null)
            return remembered;

        DataFolder.remade += WriteAgain;
        return remembered = Read();
    }

    static void WriteAgain()
    {
        if (remembered is { Count: > 0 } list)
            Write(list);
    }

    static void Write(List<string> list)
    {
        try
        {
            DataFolder.Write(file, string.Join('\n', list));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remember a refused download in {FileName}: {exception.Message}");
        }
    }

    static List<string> Read()
    {
        try
        {
            var lines = RegularFile.ReadAllText(file)?.Split('\n', StringSplitOptions.TrimEntries) ?? [];
            var list = new List<string>(lines.Length);
            foreach (var line in lines)
            {
                if (line.Length == DigestLength)
                    list.Add(line);
            }

            return list.Count > MaxRemembered ? list[^MaxRemembered..] : list;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {FileName}, so earlier refused downloads may be fetched again: "
                + exception.Message);
            return [];
        }
    }

    static string DigestOf(string address, int? version)
    {
        var named = string.Create(CultureInfo.InvariantCulture, $"{version} {address}");
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(named)));
    }
}
