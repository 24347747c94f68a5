using System.Runtime.InteropServices;
using System.Text;

namespace Tervanholt.Engine;

/// <summary>
/// Writes an AVI file of JPEG pictures and 16-bit sound at the output's rate. It is whole only after
/// <see cref="Finish"/>. The stream must be empty and able to seek, and stays its owner's to close.
/// </summary>
public sealed class AviWriter
{
    public const string Extension = ".avi";

    /// <summary>Beyond this, players expect the format's later extensions.</summary>
    const int LargestFile = 1 << 30;

    const int TagSize = 4;
    const int TimeScale = 1000;
    const int SoundFrameSize = AudioOutput.Channels * sizeof(short);

    readonly BinaryWriter file;
    readonly VideoFormat format;
    readonly List<(bool isPicture, int offset, int size)> index = [];
    readonly long contentStart;
    int largestChunk;

    public AviWriter(Stream stream, VideoFormat format)
    {
        file = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        this.format = format;
        file.Write(Header(fileSize: 0, contentSize: 0));
        contentStart = stream.Position - TagSize;
    }

    public int pictureCount { get; private set; }

    /// <summary>The pairs of left and right samples so far.</summary>
    public int soundFrameCount { get; private set; }

    public bool isFull => position >= LargestFile;

    long position => file.BaseStream.Position;

    public void AddPicture(ReadOnlySpan<byte> jpeg)
    {
        AddChunk(isPicture: true, jpeg);
        pictureCount++;
    }

    /// <summary>Takes samples left and right in turn.</summary>
    public void AddSound(ReadOnlySpan<short> samples)
    {
        if (samples.IsEmpty)
            return;

        AddChunk(isPicture: false, MemoryMarshal.AsBytes(samples));
        soundFrameCount += samples.Length / AudioOutput.Channels;
    }

    /// <summary>Appends the index, and fills in the lengths that the header could not know.</summary>
    public void Finish()
    {
        var contentSize = (int)(position - contentStart);
        file.Write(Chunk("idx1"u8, WriteIndex));
        var fileSize = (int)position;
        file.Seek(0, SeekOrigin.Begin);
        file.Write(Header(fileSize, contentSize));
        file.Seek(0, SeekOrigin.End);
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

    void AddChunk(bool isPicture, ReadOnlySpan<byte> body)
    {
        index.Add((isPicture, (int)(position - contentStart), body.Length));
        largestChunk = Math.Max(largestChunk, body.Length);
        file.Write(TagOf(isPicture));
        file.Write(body.Length);
        file.Write(body);
        // Every chunk starts on an even byte.
        if (body.Length % 2 != 0)
            file.Write(byte.MinValue);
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

    byte[] Header(int fileSize, int contentSize) =>
    [
        .. "RIFF"u8, .. Number(fileSize - TagSize - sizeof(int)), .. "AVI "u8,
        .. Chunk("LIST"u8, [.. "hdrl"u8, .. MainHeader(), .. PictureStream(), .. SoundStream()]),
        .. "LIST"u8, .. Number(contentSize), .. "movi"u8,
    ];

    byte[] MainHeader()
    {
        const int HasIndex = 0x10;
        const int IsInterleaved = 0x100;
        const int StreamCount = 2;
        var microsecondsPerPicture = (int)Math.Round(TimeSpan.MicrosecondsPerSecond / format.frameRate);
        return Chunk("avih"u8, Numbers(
            microsecondsPerPicture, 0, 0, HasIndex | IsInterleaved, pictureCount, 0, StreamCount, largestChunk,
            format.width, format.height, 0, 0, 0, 0));
    }

    byte[] PictureStream()
    {
        const int BitmapHeaderSize = 40;
        const int Planes = 1;
        const int BytesPerPixel = 3;
        var rate = (int)Math.Round(format.frameRate * TimeScale);
        return StreamList("vidsMJPG"u8, TimeScale, rate, pictureCount, sampleSize: 0,
        [
            .. Numbers(BitmapHeaderSize, format.width, format.height), .. Pair(Planes, BytesPerPixel * 8),
            .. "MJPG"u8, .. Numbers(format.width * format.height * BytesPerPixel, 0, 0, 0, 0),
        ]);
    }

    byte[] SoundStream()
    {
        const int PlainSamples = 1;
        return StreamList("auds\0\0\0\0"u8, scale: 1, AudioOutput.SampleRate, soundFrameCount, SoundFrameSize,
        [
            .. Pair(PlainSamples, AudioOutput.Channels),
            .. Numbers(AudioOutput.SampleRate, AudioOutput.SampleRate * SoundFrameSize),
            .. Pair(SoundFrameSize, sizeof(short) * 8),
        ]);
    }

    // A stream has so many units, of which rate / scale make a second.
    byte[] StreamList(ReadOnlySpan<byte> kindAndCodec, int scale, int rate, int units, int sampleSize, byte[] layout)
    {
        const int DefaultQuality = -1;
        byte[] header =
        [
            .. kindAndCodec, .. Numbers(0, 0, 0, scale, rate, 0, units, largestChunk, DefaultQuality, sampleSize),
            .. Pair(0, 0), .. Pair(format.width, format.height),
        ];
        return Chunk("LIST"u8, [.. "strl"u8, .. Chunk("strh"u8, header), .. Chunk("strf"u8, layout)]);
    }
}
