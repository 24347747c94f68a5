using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Tervanholt.ContentBuild;

/// <summary>
/// One run of the content build: finds sources, remakes only what is out of date and collects faults.
/// </summary>
public sealed class Build(string root)
{
    readonly ConcurrentQueue<string> m_Errors = new();
    readonly ConcurrentDictionary<string, bool> outputs = new();

    public string root { get; } = Path.GetFullPath(root);

    /// <summary>The folder that ships with the game as "content".</summary>
    public string outputFolder => Path.Combine(root, "artifacts", "content");

    /// <summary>One line for each fault, in the form that build tools show as an error.</summary>
    public IReadOnlyCollection<string> errors => m_Errors;

    string cacheFolder => Path.Combine(root, "artifacts", "content-cache");

    /// <summary>Runs the steps until one reports faults, since the later ones build on it.</summary>
    public void Run(params IContentStep[] steps)
    {
        foreach (var step in steps)
        {
            step.Run(this);
            if (!m_Errors.IsEmpty)
                return;
        }

        foreach (var orphan in Sources(outputFolder, "*").Where(file => !outputs.ContainsKey(file)))
            File.Delete(orphan);
    }

    /// <summary>The matching files in and below a folder of the repository, in a fixed order.</summary>
    public string[] Sources(string folder, string pattern)
    {
        var path = Path.GetFullPath(folder, root);
        return Directory.Exists(path)
            ? [.. Directory.EnumerateFiles(path, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>A file's path below a folder of the repository, with forward slashes and no extension.</summary>
    public string NameOf(string file, string folder) =>
        Path.ChangeExtension(Path.GetRelativePath(Path.Combine(root, folder), file), null).Replace('\\', '/');

    /// <summary>The C# file in a folder that spells out a name, or failing that the end of it.</summary>
    public string FileNaming(string folder, string name)
    {
        var sources = Sources(folder, "*.cs");
        string[] spellings = [$"\"{name}\"", $"{name.Split('/', Sprite.PartSeparator)[^1]}\""];
        return spellings.SelectMany(spelling => sources.Where(file => File.ReadAllText(file).Contains(spelling)))
            .FirstOrDefault(folder);
    }

    /// <summary>Works on the files in parallel. A failure is reported against its file and spares the others.</summary>
    public void ForEach(IEnumerable<string> files, Action<string> work) => Parallel.ForEach(files, file =>
    {
        try
        {
            work(file);
        }
        catch (Exception failure)
        {
            Fail(file, failure.Message);
        }
    });

    public void Fail(string file, string reason) =>
        m_Errors.Enqueue($"{Path.GetFullPath(file, root)} : error : {reason.ReplaceLineEndings(" ")}");

    /// <summary>
    /// Makes a file that the game loads, unless its inputs are as they were last time. The inputs should include the
    /// code that makes it. Returns the file's full path.
    /// </summary>
    public string Produce(string name, IEnumerable<string> inputs, Func<byte[]> make)
    {
        var path = Path.GetFullPath(name, outputFolder);
        outputs[path] = true;
        return Refresh(path, Path.Combine(cacheFolder, "output", name + ".stamp"), inputs, make);
    }

    /// <summary>Writes a message that the game loads. The file keeps its date while its bytes stay the same.</summary>
    public void ProduceMessage(string name, IMessage message)
    {
        var path = Path.GetFullPath(name + ".bytes", outputFolder);
        outputs[path] = true;
        Write(path, MessageWriter.ToBytes(message));
    }

    /// <summary>Like <see cref="Produce"/>, for a file in between that does not ship.</summary>
    public string Cache(string name, IEnumerable<string> inputs, Func<byte[]> make)
    {
        var path = Path.GetFullPath(name, cacheFolder);
        return Refresh(path, path + ".stamp", inputs, make);
    }

    static string Refresh(string path, string stampPath, IEnumerable<string> inputs, Func<byte[]> make)
    {
        var stamp = StampOf(inputs);
        if (File.Exists(path) && Holds(stampPath, stamp))
            return path;
        // The stamp goes first and comes back last, so an interrupted build never passes for a finished one.
        Write(stampPath, []);
        Write(path, make());
        Write(stampPath, stamp);
        return path;
    }

    static byte[] StampOf(IEnumerable<string> inputs)
    {
        var states = inputs.Select(input => $"{input} {File.GetLastWriteTimeUtc(input).Ticks}");
        return SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', states)));
    }

    static bool Holds(string path, byte[] bytes) =>
        File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);

    // An unchanged file keeps its date, which spares everything that is made or copied from it.
    static void Write(string path, byte[] bytes)
    {
        if (Holds(path, bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
