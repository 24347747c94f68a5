using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Tervanholt.Engine;

/// <summary>
/// Writes an AVI file of JPEG pictures and 16-bit sound at the output's rate. It is whole only after
/// <see cref="Finish"/>, or <see cref="Salvage"/> once a write has failed. The stream must be empty and able to seek,
/// and stays its owner's to close.
/// </summary>
public sealed class AviWriter
{
    public const string Extension = ".avi";

    /// <summary>Beyond this, players expect the format's later extensions.</summary>
    const int LargestFile = 1 << 30;

    const int TagSize = 4;
    const int ChunkHeaderSize = TagSize + sizeof(int);
    const int IndexEntrySize = 4 * sizeof(int);

    /// <summary>A disk hands out and takes back room by whole blocks, of at most this size.</summary>
    const int LargestBlock = 64 << 10;

    /// <summary>The header of a film lies within this many bytes, whatever its format.</summary>
    const int MostHeaderBytes = 1024;

    const int TimeScale = 1000;
    const int SoundFrameSize = AudioOutput.Channels * sizeof(short);

    readonly BinaryWriter file;
    readonly VideoFormat format;
    readonly List<Entry> index = [];
    readonly long contentStart;
    int largestChunk;

    public AviWriter(Stream stream, VideoFormat format)
    {
        file = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        this.format = format;
        file.Write(Header(default));
        contentStart = stream.Position - TagSize;
    }

    public int pictureCount { get; private set; }

    /// <summary>The pairs of left and right samples so far.</summary>
    public int soundFrameCount { get; private set; }

    public bool isFull => position >= LargestFile;

    long position => file.BaseStream.Position;

    long wholeLength => contentStart + (index.Count == 0 ? TagSize : index[^1].end);

    /// <summary>
    /// Takes up a file that an earlier run was writing when it was killed, keeping its whole chunks, so that
    /// <see cref="Salvage"/> can finish it. A film that was finished but not yet put in place is taken up the same way,
    /// its index left out, to be written anew. Null, with the reason, when the file holds no whole picture, or was not
    /// written here.
    /// </summary>
    public static AviWriter? Resume(Stream stream, out string? refusal)
    {
        refusal = "it does not begin with a film's header.";
        if (FormatOfDraft(stream) is not { } format)
            return null;

        stream.Position = 0;
        // Until it is finished again, the header holds no counts, as in any draft.
        var writer = new AviWriter(stream, format);
        writer.TakeUpWholeChunks();
        if (writer.pictureCount > 0)
            return writer;

        refusal = "it holds no whole picture.";
        return null;
    }

    public void AddPicture(ReadOnlySpan<byte> jpeg) => AddChunk(isPicture: true, jpeg);

    /// <summary>Takes samples left and right in turn.</summary>
    public void AddSound(ReadOnlySpan<short> samples)
    {
        if (!samples.IsEmpty)
            AddChunk(isPicture: false, MemoryMarshal.AsBytes(samples));
    }

    /// <summary>Appends the index, and fills in the lengths that the header could not know.</summary>
    public void Finish()
    {
        var contentSize = (int)(position - contentStart);
        file.Write(Chunk("idx1"u8, WriteIndex));
        var fileSize = (int)position;
        file.Seek(0, SeekOrigin.Begin);
        file.Write(Header(new Counts(fileSize, contentSize, pictureCount, soundFrameCount, largestChunk)));
        file.Seek(0, SeekOrigin.End);
    }

    /// <summary>
    /// Finishes a file that could not be written further, after its last whole chunk. When the disk has no room left
    /// for the index either, the last few chunks make way for it. A file without a whole picture cannot be kept.
    /// </summary>
    public void Salvage()
    {
        KeepFirstChunks(index.Count);
        try
        {
            Finish();
        }
        catch (IOException)
        {
            KeepFirstChunks(ChunksLeavingRoomForIndex());
            Finish();
        }
    }

    static ReadOnlySpan<byte> TagOf(bool isPicture) => isPicture ? "00dc"u8 : "01wb"u8;

    static byte[] Bytes(Action<BinaryWriter> write)
    {
        using var bytes = new MemoryStream();
        write(new BinaryWriter(bytes));
        return bytes.ToArray();
    }

    static byte[] Number(int value) => BitConverter.GetBytes(value);

    static byte[] Numbers(params int[] values) => [.. values.SelectMany(Number)];

    static byte[] Pair(int first, int second) => Number(first | second << 16);

    static byte[] Chunk(ReadOnlySpan<byte> tag, byte[] body) => [.. tag, .. Number(body.Length), .. body];

    static byte[] Chunk(ReadOnlySpan<byte> tag, Action<BinaryWriter> write) => Chunk(tag, Bytes(write));

    static bool IsTag(ReadOnlySpan<byte> bytes, bool isPicture) => bytes[..TagSize].SequenceEqual(TagOf(isPicture));

    // A draft is taken up only when it begins with the header that a writer gives its format, whatever its counts.
    static VideoFormat? FormatOfDraft(Stream stream)
    {
        const int ScaleOffset = 20, RateOffset = 24, WidthOffset = 4, HeightOffset = 8;
        var head = new byte[(int)Math.Min(stream.Length, MostHeaderBytes)];
        stream.Position = 0;
        stream.ReadExactly(head);
        var pictures = BodyOf("strh"u8, head, lastOffset: RateOffset);
        var layout = BodyOf("strf"u8, head, lastOffset: HeightOffset);
        if (pictures < 0 || layout < 0)
            return null;

        var scale = NumberAt(head, pictures + ScaleOffset);
        var format = new VideoFormat(NumberAt(head, layout + WidthOffset), NumberAt(head, layout + HeightOffset),
            scale > 0 ? (double)NumberAt(head, pictures + RateOffset) / scale : 0);
        if (!format.isPlayable)
            return null;

        using var blank = new MemoryStream();
        return HasHeaderOf(new AviWriter(blank, format), head) ? format : null;
    }

    // Every field of a header is a number or a tag of four bytes. Those that differ between two sets of counts hold
    // them, and may hold anything; all others must be as the writer puts them.
    static bool HasHeaderOf(AviWriter writer, ReadOnlySpan<byte> head)
    {
        var blank = writer.Header(default);
        var counted = writer.Header(new Counts(1, 1, 1, 1, 1));
        if (head.Length < blank.Length)
            return false;

        for (var at = 0; at < blank.Length; at += sizeof(int))
        {
            var expected = NumberAt(blank, at);
            if (NumberAt(head, at) != expected && NumberAt(counted, at) == expected)
                return false;
        }

        return true;
    }

    /// <summary>Where the first chunk with the tag has its body, if a number fits at the offset; else -1.</summary>
    static int BodyOf(ReadOnlySpan<byte> tag, ReadOnlySpan<byte> head, int lastOffset)
    {
        var found = head.IndexOf(tag);
        var body = found + ChunkHeaderSize;
        return found >= 0 && body + lastOffset + sizeof(int) <= head.Length ? body : -1;
    }

    static int NumberAt(ReadOnlySpan<byte> bytes, int offset) =>
        BinaryPrimitives.ReadInt32LittleEndian(bytes[offset..]);

    void AddChunk(bool isPicture, ReadOnlySpan<byte> body)
    {
        var entry = new Entry(isPicture, (int)(position - contentStart), body.Length);
        file.Write(TagOf(isPicture));
        file.Write(body.Length);
        file.Write(body);
        // Every chunk starts on an even byte.
        if (body.Length % 2 != 0)
            file.Write(byte.MinValue);
        // Only a chunk that was written whole counts, so that a file that fails on the way can still be finished.
        Count(entry);
    }

    void Count(Entry entry)
    {
        index.Add(entry);
        largestChunk = Math.Max(largestChunk, entry.size);
        if (entry.isPicture)
            pictureCount++;
        else
            soundFrameCount += entry.size / SoundFrameSize;
    }

    void TakeUpWholeChunks()
    {
        while (WholeChunkAt(wholeLength) is { } entry)
            Count(entry);
        CutAfter(index.Count);
    }

    Entry? WholeChunkAt(long start)
    {
        var stream = file.BaseStream;
        Span<byte> header = stackalloc byte[ChunkHeaderSize];
        stream.Position = start;
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            return null;

        var entry = new Entry(IsTag(header, isPicture: true), (int)(start - contentStart), NumberAt(header, TagSize));
        var isKnown = entry.isPicture || IsTag(header, isPicture: false);
        var isWhole = entry.size >= 0 && entry.size <= stream.Length && contentStart + entry.end <= stream.Length;
        return isKnown && isWhole ? entry : null;
    }

    /// <summary>Forgets every chunk from the given one on, and what follows them in the file.</summary>
    void CutAfter(int count)
    {
        var kept = index[..count];
        (pictureCount, soundFrameCount, largestChunk) = (0, 0, 0);
        index.Clear();
        kept.ForEach(Count);
        file.BaseStream.SetLength(wholeLength);
        file.Seek(0, SeekOrigin.End);
    }

    void KeepFirstChunks(int count)
    {
        CutAfter(count);
        if (pictureCount == 0)
            throw new IOException("The film failed before its first picture was whole.");
    }

    int ChunksLeavingRoomForIndex()
    {
        var needed = ChunkHeaderSize + IndexEntrySize * index.Count + 2 * LargestBlock;
        var count = index.Count;
        for (long freed = 0; count > 0 && freed < needed; count--)
            freed += index[count - 1].end - index[count - 1].offset;
        return count;
    }

    void WriteIndex(BinaryWriter output)
    {
        const int KeyFrame = 0x10;
        foreach (var (isPicture, offset, size) in index)
        {
            output.Write(TagOf(isPicture));
            output.Write(KeyFrame);
            output.Write(offset);
            output.Write(size);
        }
    }

    byte[] Header(Counts counts) =>
    [
        .. "RIFF"u8, .. Number(counts.fileSize - TagSize - sizeof(int)), .. "AVI "u8,
        .. Chunk("LIST"u8, [.. "hdrl"u8, .. MainHeader(counts), .. PictureStream(counts), .. SoundStream(counts)]),
        .. "LIST"u8, .. Number(counts.contentSize), .. "movi"u8,
    ];

    byte[] MainHeader(Counts counts)
    {
        const int HasIndex = 0x10;
        const int IsInterleaved = 0x100;
        const int StreamCount = 2;
        var microsecondsPerPicture = (int)Math.Round(TimeSpan.MicrosecondsPerSecond / format.frameRate);
        return Chunk("avih"u8, Numbers(
            microsecondsPerPicture, 0, 0, HasIndex | IsInterleaved, counts.pictures, 0, StreamCount,
            counts.largestChunk, format.width, format.height, 0, 0, 0, 0));
    }

    byte[] PictureStream(Counts counts)
    {
        const int BitmapHeaderSize = 40;
        const int Planes = 1;
        const int BytesPerPixel = 3;
        var rate = (int)Math.Round(format.frameRate * TimeScale);
        return StreamList("vidsMJPG"u8, TimeScale, rate, (counts.pictures, counts.largestChunk), sampleSize: 0,
        [
            .. Numbers(BitmapHeaderSize, format.width, format.height), .. Pair(Planes, BytesPerPixel * 8),
            .. "MJPG"u8, .. Numbers(format.width * format.height * BytesPerPixel, 0, 0, 0, 0),
        ]);
    }

    byte[] SoundStream(Counts counts)
    {
        const int PlainSamples = 1;
        return StreamList("auds\0\0\0\0"u8, scale: 1, AudioOutput.SampleRate, (counts.soundFrames, counts.largestChunk),
            SoundFrameSize,
        [
            .. Pair(PlainSamples, AudioOutput.Channels),
            .. Numbers(AudioOutput.SampleRate, AudioOutput.SampleRate * SoundFrameSize),
            .. Pair(SoundFrameSize, sizeof(short) * 8),
        ]);
    }

    // A stream has so many units, of which rate / scale make a second.
    byte[] StreamList(ReadOnlySpan<byte> kindAndCodec, int scale, int rate, (int units, int largestChunk) counts,
        int sampleSize, byte[] layout)
    {
        const int DefaultQuality = -1;
        byte[] header =
        [
            .. kindAndCodec,
            .. Numbers(0, 0, 0, scale, rate, 0, counts.units, counts.largestChunk, DefaultQuality, sampleSize),
            .. Pair(0, 0), .. Pair(format.width, format.height),
        ];
        return Chunk("LIST"u8, [.. "strl"u8, .. Chunk("strh"u8, header), .. Chunk("strf"u8, layout)]);
    }

    /// <summary>What a header tells of the file and its chunks, which a draft's leaves at nought.</summary>
    readonly record struct Counts(int fileSize, int contentSize, int pictures, int soundFrames, int largestChunk);

    /// <summary>A chunk's kind, and where it starts and how long its body is.</summary>
    readonly record struct Entry(bool isPicture, int offset, int size)
    {
        /// <summary>Where the next chunk starts, from the same origin as the offset.</summary>
        public int end => offset + ChunkHeaderSize + size + size % 2;
    }
}
