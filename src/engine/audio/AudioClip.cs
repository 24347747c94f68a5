using System.Collections.Concurrent;

namespace Tervanholt.Engine;

/// <summary>A sound. Its samples stay in its file and are read, or decoded, in small pieces as it plays.</summary>
public sealed class AudioClip : Asset
{
    static readonly ConcurrentDictionary<string, AudioClip> built = new();

    const int CompressedBufferSize = 16 << 10;

    readonly Func<Stream> open;

    internal AudioClip(Func<Stream> open) => this.open = open;

    /// <summary>Every path that has been named so far, for the content build to check.</summary>
    public static IEnumerable<string> namedPaths => built.Keys;

    /// <summary>The one clip for the path of a built sound. Its file is not touched until it plays.</summary>
    public static AudioClip Named(string path) => built.GetOrAdd(path, static path =>
        new AudioClip(() => OpenBuilt(path)) { name = Path.GetFileName(path) });

    public static AudioClip FromSamples(string name, params float[][] channels)
    {
        var bytes = WaveFile.Encode(channels);
        return new AudioClip(() => new MemoryStream(bytes)) { name = name };
    }

    /// <summary>Offers every built sound as a resource.</summary>
    internal static void AddResources()
    {
        var folder = App.contentFolder;
        if (!Directory.Exists(folder))
            return;

        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (Path.GetExtension(file) is not (WaveFile.Extension or CompressedSound.Extension))
                continue;
            var path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            Resources.Add(path, () => Named(path));
        }
    }

    internal Stream Open() => open();

    /// <summary>Music and long sounds are compressed, and short ones plain, which is quicker to start.</summary>
    static FileStream OpenBuilt(string path)
    {
        var file = Path.Combine(App.contentFolder, path);
        var compressed = file + CompressedSound.Extension;
        return File.Exists(compressed)
            ? new FileStream(compressed, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, CompressedBufferSize)
            : new FileStream(file + WaveFile.Extension, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 0);
    }
}
