using System.Globalization;
using System.Reflection;

namespace Tervanholt.Data;

/// <summary>
/// The loader of a file that is one message with its version as decimal text: in its own <c>version</c> field, unless
/// a subclass says where else.
/// </summary>
public abstract class MessageRemoteFileLoader<T>(string? gameid, string? versionUrlFormat, string? downloadUrlFormat)
    : RemoteFileLoader<T>(gameid, versionUrlFormat, downloadUrlFormat) where T : class, IMessage, new()
{
    static PropertyInfo versionField => typeof(T).GetProperty("version", typeof(string))
        ?? throw new InvalidOperationException($"{typeof(T).Name} has no version field.");

    public override T? GetLatestCachedFile()
    {
        var bytes = RegularFile.ReadAllBytes(GetCachedFileLocation(GetCachedFileVersion()));
        return bytes is null ? null : Decode(bytes);
    }

    protected static T ReadResource(string name) => MessageReader.MergeFrom(
        new T(), Resources.LoadBytes(name) ?? throw new FileNotFoundException($"There is no resource '{name}'."));

    /// <summary>Reads a cached or downloaded file.</summary>
    protected virtual T Decode(byte[] data) => MessageReader.MergeFrom(new T(), data);

    protected virtual string? GetVersionText(T file) => (string?)versionField.GetValue(file);

    protected virtual void SetVersionText(T file, string text) => versionField.SetValue(file, text);

    protected override T CreateAndMergeNewFile(byte[] data, int version)
    {
        var file = Decode(data);
        SetVersionOnFile(file, version);
        return file;
    }

    protected override byte[] FileToBytes(T file) => MessageWriter.ToBytes(file);

    protected override int GetVersionFromFile(T file) =>
        GetVersionText(file) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : 0;

    protected override void SetVersionOnFile(T file, int version) =>
        SetVersionText(file, version.ToString(CultureInfo.InvariantCulture));
}
