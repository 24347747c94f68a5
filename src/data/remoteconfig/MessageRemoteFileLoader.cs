/*
 * Implements the byte and version steps of RemoteFileLoader for files that are one serialised
 * message. Cached and downloaded bytes both go through Decode, so an override that throws on bad
 * content covers both, while built-in resources bypass it. Subclasses say where the version text
 * sits.
 */
using System.Globalization;

namespace Tervanholt.Data;

/// <summary>The loader of a file that is one message with its version as decimal text, where each kind says.</summary>
public abstract class MessageRemoteFileLoader<T>(string? gameid, string? versionUrlFormat, string? downloadUrlFormat)
    : RemoteFileLoader<T>(gameid, versionUrlFormat, downloadUrlFormat) where T : class, IMessage, new()
{
    public override T? GetLatestCachedFile()
    {
        // Without a readable version file the version is -1, which gives a name such as
        // config--1.bytes.
        var bytes = RegularFile.ReadAllBytes(GetCachedFileLocation(GetCachedFileVersion()));
        return bytes is null ? null : Decode(bytes);
    }

    protected static T ReadResource(string name) => MessageReader.MergeFrom(
        new T(), Resources.LoadBytes(name) ?? throw new FileNotFoundException($"There is no resource '{name}'."));

    /// <summary>Reads a cached or downloaded file.</summary>
    protected virtual T Decode(byte[] data) => MessageReader.MergeFrom(new T(), data);

    protected abstract string? GetVersionText(T file);

    protected abstract void SetVersionText(T file, string text);

    protected override T CreateAndMergeNewFile(byte[] data, int version)
    {
        var file = Decode(data);
        SetVersionOnFile(file, version);
        return file;
    }

    protected override byte[] FileToBytes(T file) => MessageWriter.ToBytes(file);

    /// <summary>
    /// Missing or empty text counts as version 0. Other text that is not a number throws, and
    /// FindCachedFile then discards the copy.
    /// </summary>
    protected override int GetVersionFromFile(T file) =>
        GetVersionText(file) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : 0;

    protected override void SetVersionOnFile(T file, int version) =>
        SetVersionText(file, version.ToString(CultureInfo.InvariantCulture));
}
