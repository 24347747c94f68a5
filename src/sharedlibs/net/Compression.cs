using System.IO.Compression;

namespace Tervanholt.Net;

/// <summary>Whole payloads to and from gzip.</summary>
public static class Compression
{
    const string EmptyMember = "1F8B08000000000000FF03000000000000000000";

    // The class library takes a cut-off stream for a complete one. So a second gzip member of known content is read
    // behind the payload: it comes out intact only if the payload ended properly.
    static readonly byte[] EndMark = "end of payload"u8.ToArray();
    static readonly byte[] CompressedEndMark = Compress(EndMark);

    public static byte[] Compress(byte[] raw)
    {
        // For no bytes the class library writes nothing at all, which is not gzip.
        if (raw.Length == 0)
            return Convert.FromHexString(EmptyMember);

        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(raw);
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The stream is malformed or incomplete.</exception>
    public static byte[] Decompress(byte[] gzip)
    {
        using var packed = new MemoryStream([.. gzip, .. CompressedEndMark]);
        using var reader = new GZipStream(packed, CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        reader.CopyTo(unpacked);
        var bytes = unpacked.GetBuffer().AsSpan(0, (int)unpacked.Length);
        return gzip.Length > 0 && bytes.EndsWith(EndMark)
            ? bytes[..^EndMark.Length].ToArray()
            : throw new InvalidDataException("The gzip stream is incomplete.");
    }
}
