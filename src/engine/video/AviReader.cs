/*
 * Walks the nested chunks of a RIFF file once, when constructed, to find the video stream's format
 * and where its pictures lie. Only positions are kept, so Decode goes back to the stream for a
 * picture's bytes, and the stream must stay open until then. Reads go through ReadAt, which moves
 * the stream's one position, so calls must not overlap.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// Reads the pictures of a Motion-JPEG AVI file. Files come from a server, so every length is checked against what
/// holds it, and the counts and the index are not read at all. Anything amiss is an <see cref="InvalidDataException"/>.
/// </summary>
public sealed class AviReader
{
    const int TagSize = 4;
    const int ChunkHeaderSize = TagSize + sizeof(int);
    const int LargestPicture = 16 << 20;
    const int MostPictures = 1 << 20;

    readonly Stream stream;
    readonly List<Chunk> pictures = [];

    /// <summary>The stream must be able to seek, and stays its owner's to close.</summary>
    public AviReader(Stream stream)
    {
        this.stream = stream;
        var whole = new Chunk("", 0, stream.Length);
        // The size check comes first so that ChunksIn yields a chunk or throws, and First never
        // meets an empty sequence. RIFF is checked apart because a LIST would also go by its inner
        // tag.
        if (whole.size < ChunkHeaderSize || TagAt(0) != "RIFF" || ChunksIn(whole).First() is not { tag: "AVI " } file)
            throw new InvalidDataException("The file is not an AVI video.");

        (var pictureTag, format) = FindPictureStream(Find("hdrl", file));
        if (!format.isPlayable)
            throw new InvalidDataException("The video's size or speed is out of range.");

        FindPictures(Find("movi", file), pictureTag);
    }

    public VideoFormat format { get; }
    public int pictureCount => pictures.Count;

    /// <summary>Decodes a picture into pixels of the video's size, row by row from the top.</summary>
    public unsafe void Decode(int number, Span<Color32> pixels)
    {
        // The decoder writes through a bare pointer, so a shorter span would be overrun.
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, format.width * format.height);
        using var jpeg = SKData.Create(pictures[number].size);
        ReadAt(pictures[number].start, jpeg.Span);
        using var codec = SKCodec.Create(jpeg);
        var info = new SKImageInfo(format.width, format.height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        // A null codec, for bytes that are no known image, fails here too, which keeps the later
        // codec! from being reached.
        var fits = codec is { EncodedFormat: SKEncodedImageFormat.Jpeg } && codec.Info.Size == info.Size;
        fixed (Color32* target = pixels)
        {
            if (!fits || codec!.GetPixels(info, (nint)target) != SKCodecResult.Success)
                throw new InvalidDataException($"Picture {number} of the video is damaged.");
        }
    }

    static InvalidDataException Damaged() => new("The video is damaged or cut short.");

    (string pictureTag, VideoFormat format) FindPictureStream(Chunk headers)
    {
        const int ScaleOffset = 20, RateOffset = 24, WidthOffset = 4, HeightOffset = 8, CodecOffset = 16;
        // Streams are numbered before their kind is known, as chunk tags count them all: a video
        // stream after one sound stream gets "01dc".
        foreach (var (number, list) in ChunksIn(headers).Where(static chunk => chunk.tag == "strl").Index())
        {
            var header = Find("strh", list, leastSize: RateOffset + sizeof(int));
            if (TagAt(header.start) != "vids")
                continue;

            var layout = Find("strf", list, leastSize: CodecOffset + TagSize);
            if (TagAt(layout.start + CodecOffset) != "MJPG")
                break;

            // 30000 over a scale of 1000 gives 30 pictures a second. As doubles, a zero scale
            // throws nothing here, and the constructor's isPlayable check judges the result.
            var rate = (double)NumberAt(header.start + RateOffset) / NumberAt(header.start + ScaleOffset);
            var (width, height) = (NumberAt(layout.start + WidthOffset), NumberAt(layout.start + HeightOffset));
            return ($"{number:00}dc", new VideoFormat(width, height, rate));
        }

        throw new InvalidDataException("The video is not Motion-JPEG.");
    }

    void FindPictures(Chunk content, string pictureTag)
    {
        foreach (var chunk in ChunksIn(content).Where(chunk => chunk.tag == pictureTag))
        {
            // Repeats count towards the limit as well, since an empty chunk costs the file only 8
            // bytes but still adds an entry.
            if (chunk.size > LargestPicture || pictures.Count == MostPictures)
                throw new InvalidDataException("The video is too large.");
            // An empty chunk holds the last picture for one more frame.
            if (chunk.size > 0)
                pictures.Add(chunk);
            else if (pictures.Count > 0)
                pictures.Add(pictures[^1]);
        }

        if (pictures.Count == 0)
            throw new InvalidDataException("The video has no pictures.");
    }

    Chunk Find(string tag, Chunk list, int leastSize = 0)
    {
        // Chunk is a struct, so a failed search gives a default one, known by its null tag.
        var found = ChunksIn(list).FirstOrDefault(chunk => chunk.tag == tag);
        return found.tag is not null && found.size >= leastSize ? found : throw Damaged();
    }

    // A list goes by the tag that opens its body.
    IEnumerable<Chunk> ChunksIn(Chunk list)
    {
        // The place is kept in a local because callers move the stream between steps. It grows by
        // at least 8 bytes a turn, the size being unsigned, so the loop ends.
        for (var at = list.start; at + ChunkHeaderSize <= list.end;)
        {
            var chunk = new Chunk(TagAt(at), at + ChunkHeaderSize, (uint)NumberAt(at + TagSize));
            var isList = chunk.tag is "RIFF" or "LIST";
            if (chunk.end > list.end || (isList && chunk.size < TagSize))
                throw Damaged();

            yield return isList ? new Chunk(TagAt(chunk.start), chunk.start + TagSize, chunk.size - TagSize) : chunk;
            // Odd bodies are padded: a chunk at 0 with 5 bytes ends at 13, and the next starts at
            // 14.
            at = chunk.end + chunk.size % 2;
        }
    }

    string TagAt(long offset) => Encoding.ASCII.GetString(ReadAt(offset, stackalloc byte[TagSize]));

    int NumberAt(long offset) => BinaryPrimitives.ReadInt32LittleEndian(ReadAt(offset, stackalloc byte[sizeof(int)]));

    Span<byte> ReadAt(long offset, Span<byte> bytes)
    {
        stream.Position = offset;
        return stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length
            ? bytes
            : throw Damaged();
    }

    readonly record struct Chunk(string tag, long start, long size)
    {
        public long end => start + size;
    }
}
