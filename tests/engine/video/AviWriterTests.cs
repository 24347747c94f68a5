using System.Buffers.Binary;

namespace Tervanholt.Engine.Tests;

public sealed class AviWriterTests
{
    static readonly VideoFormat Format = new(16, 16, 30);
    static readonly byte[] Jpeg = Videos.PlainPicture(16, 16, new Color32(200, 40, 40, 255));
    static readonly short[] Sound = new short[AudioOutput.SampleRate / 30 * AudioOutput.Channels];

    static int headerSize => Film(0).Length;

    static int pairSize => Film(1).Length - headerSize;

    static int pictureSize => Film(1).AsSpan(headerSize).IndexOf("01wb"u8);

    // With room for the index, every whole picture is kept, the 41st here as well; without, the last ones make way.
    [Theory]
    [InlineData(40, 2000, 41, 41)]
    [InlineData(40, 100, 1, 39)]
    [InlineData(0, 100, 0, 0)]
    public void AFilmThatRunsOutOfRoomIsKeptUpToAWholePicture(int pairs, int bytesMore, int least, int most)
    {
        var disk = new CappedStream(headerSize + pairs * pairSize + bytesMore);
        var writer = new AviWriter(disk, Format);
        Assert.Throws<IOException>(() => AddPairs(writer, int.MaxValue));

        if (most == 0)
        {
            Assert.Throws<IOException>(writer.Salvage);
            return;
        }

        writer.Salvage();
        Assert.InRange(writer.pictureCount, least, most);
        AssertWhole(disk.ToArray(), writer.pictureCount);
    }

    [Theory]
    [InlineData(5, false, 0, 5)]
    [InlineData(5, false, 7, 5)]
    [InlineData(5, false, 100, 5)]
    [InlineData(5, true, 10, 6)]
    [InlineData(0, false, 7, 0)]
    public void AFilmCutOffByAKillIsTakenUpAfterItsLastWholeChunk(int pairs, bool pastPicture, int bytesMore, int kept)
    {
        var length = headerSize + pairs * pairSize + (pastPicture ? pictureSize : 0) + bytesMore;
        var cut = Film(pairs + 1)[..length];
        using var draft = new MemoryStream();
        draft.Write(cut);

        var writer = AviWriter.Resume(draft, out var refusal);

        if (kept == 0)
        {
            Assert.Equal((null, "it holds no whole picture."), (writer, refusal));
            return;
        }

        writer!.Salvage();
        AssertWhole(draft.ToArray(), kept);
    }

    // A film that was finished but not yet put in place when the game was killed is taken up as well, and comes out
    // as it was; one with a field unlike this writer's, here its codec, is not.
    [Fact]
    public void OnlyADraftOfThisWritersOwnIsTakenUpFinishedOrNot()
    {
        var finished = Film(3, isFinished: true);
        var otherCodec = finished.ToArray();
        "XVID"u8.CopyTo(otherCodec.AsSpan(otherCodec.AsSpan().IndexOf("MJPG"u8)));

        using (var draft = new MemoryStream())
        {
            draft.Write(finished);
            AviWriter.Resume(draft, out _)!.Salvage();
            Assert.Equal(finished, draft.ToArray());
        }

        foreach (var bytes in new[] { otherCodec, Film(3)[..100], "RIFF and nothing else"u8.ToArray() })
        {
            using var draft = new MemoryStream();
            draft.Write(bytes);
            var writer = AviWriter.Resume(draft, out var refusal);
            Assert.Equal((null, "it does not begin with a film's header."), (writer, refusal));
        }
    }

    /// <summary>The file's counts, lengths and index agree, and a reader finds the pictures.</summary>
    static void AssertWhole(byte[] file, int pictures)
    {
        const int FrameCountOffset = 48;
        var indexStart = file.AsSpan().LastIndexOf("idx1"u8);
        var chunks = (file.Length - indexStart - 8) / 16;
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal(pictures, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(FrameCountOffset)));
        Assert.InRange(chunks, 2 * pictures - 1, 2 * pictures);

        var video = new AviReader(new MemoryStream(file));
        Assert.Equal((Format, pictures), (video.format, video.pictureCount));
        Assert.True(video.PixelsOf(pictures - 1)[0] is { r: > 180, g: < 60 });
    }

    /// <summary>Pictures each followed by their sound, finished only if asked.</summary>
    static byte[] Film(int pairs, bool isFinished = false)
    {
        using var file = new MemoryStream();
        var writer = new AviWriter(file, Format);
        AddPairs(writer, pairs);
        if (isFinished)
            writer.Finish();
        return file.ToArray();
    }

    static void AddPairs(AviWriter writer, int pairs)
    {
        for (var i = 0; i < pairs; i++)
        {
            writer.AddPicture(Jpeg);
            writer.AddSound(Sound);
        }
    }

    /// <summary>A disk with room for so many bytes: a write past them puts down what fits, and fails.</summary>
    sealed class CappedStream(long room) : MemoryStream
    {
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var fits = (int)Math.Clamp(room - Position, 0, buffer.Length);
            base.Write(buffer[..fits].ToArray(), 0, fits);
            if (fits < buffer.Length)
                throw new IOException("No space left on device");
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void WriteByte(byte value) => Write([value]);
    }
}
