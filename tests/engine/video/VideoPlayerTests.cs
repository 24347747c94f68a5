/*
 * Plays short generated clips through VideoPlayer on a headless host and checks the pictures shown
 * and the errors raised. Prepare writes a file, places a player for it and steps the host once, so
 * a test starts with the outcome of preparation and a live list of errors. AssertReadOrRefused
 * leaves the player out and drives AviReader directly from memory, which keeps the sweep over
 * altered files free of host and disk.
 */
namespace Tervanholt.Engine.Tests;

public sealed class VideoPlayerTests
{
    /// <summary>
    /// At 10 pictures a second the three greys of Clip last 0.3 seconds in all.
    /// </summary>
    static readonly VideoFormat Format = new(16, 8, frameRate: 10);
    static readonly byte[] Clip = Videos.OfColors(Format, Grey(0), Grey(100), Grey(200));

    [Theory]
    [InlineData(true, new[] { 0, 100, 200, 0, 100 })]
    [InlineData(false, new[] { 0, 100, 200, 200, 200 })]
    public void PicturesFollowEachOtherAtTheVideosSpeed(bool loops, int[] expected)
    {
        using var host = new HeadlessHost();
        var (player, _) = Prepare(host, Clip);
        Assert.Equal((true, 16, 8), (player.isPrepared, player.width, player.height));

        (player.isLooping, player.targetTexture) = (loops, new Texture(16, 8));
        host.Step(4);
        foreach (var level in expected)
        {
            Assert.Equal(Grey(level), player.targetTexture.GetPixels()[0]);
            // One picture's length passes between checks, so the fourth and fifth fall beyond the
            // three pictures: a looping player is back at 0 and 100, the other holds 200.
            host.Run(1 / Format.frameRate);
        }
    }

    [Fact]
    public void OtherFormatsAreReportedAsErrors()
    {
        using var host = new HeadlessHost();
        var otherCodec = Clip.ToArray();
        "H264"u8.CopyTo(otherCodec.AsSpan(otherCodec.AsSpan().LastIndexOf("MJPG"u8)));
        byte[][] files =
            [[], [.. "\0\0\0 ftypisom"u8], WaveFile.Encode(new float[64]), otherCodec, Videos.OfColors(Format)];
        foreach (var file in files)
        {
            var (player, errors) = Prepare(host, file);
            Assert.False(player.isPrepared);
            Assert.Single(errors);
        }
    }

    [Fact]
    public void ADamagedPictureEndsTheVideoWithOneError()
    {
        using var host = new HeadlessHost();
        var file = Clip.ToArray();
        // FF D8 opens a JPEG image, so its last occurrence belongs to the third picture, which the
        // message counts from zero as 2.
        file[file.AsSpan().LastIndexOf<byte>([0xFF, 0xD8])] = 0;
        var (player, errors) = Prepare(host, file);
        player.targetTexture = new Texture(player.width, player.height);

        // A full second outlasts the clip, so an error repeated on later frames would fail
        // Assert.Single.
        host.Run(1);

        Assert.Contains("Picture 2", Assert.Single(errors));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("device")]
    public void SomethingOtherThanAFileIsAnErrorAndIsNeverWaitedOn(string kind)
    {
        using var host = new HeadlessHost();
        var player = new VideoPlayer { path = DataFolder.PathOf("clip.avi") };
        var errors = new List<string>();
        new SceneObject { player }.Place();
        player.errorReceived += errors.Add;

        using (var obstacle = NotAFile.Make(player.path, kind, Clip))
        {
            player.Prepare();
            host.RunUntil(() => errors.Count > 0);
            Assert.False(obstacle.wasWaitedOn);
        }

        Assert.Contains("is not a file", Assert.Single(errors));
        Assert.False(player.isPrepared);
    }

    [Fact]
    public void NoLengthInTheFileIsTrusted()
    {
        int[] lies = [0, 1, -1, int.MaxValue, int.MinValue, 1 << 24];
        // RIFF chunks start at even offsets, so steps of two reach their size fields, and stopping
        // four bytes short leaves room for the whole int.
        for (var offset = 0; offset < Clip.Length - sizeof(int); offset += 2)
        {
            AssertReadOrRefused(Clip[..offset]);
            foreach (var lie in lies)
            {
                var file = Clip.ToArray();
                BitConverter.TryWriteBytes(file.AsSpan(offset), lie);
                AssertReadOrRefused(file);
            }
        }
    }

    static Color32 Grey(int level) => new((byte)level, (byte)level, (byte)level, byte.MaxValue);

    static (VideoPlayer player, List<string> errors) Prepare(HeadlessHost host, byte[] file)
    {
        var player = new VideoPlayer { path = DataFolder.PathOf(Path.GetRandomFileName()) };
        var errors = new List<string>();
        DataFolder.Write(player.path, file);
        new SceneObject { player }.Place();
        // Subscribed before Prepare is called, so an error raised during preparation is not
        // missed.
        player.errorReceived += errors.Add;
        player.Prepare();
        host.Step();
        return (player, errors);
    }

    static void AssertReadOrRefused(byte[] file)
    {
        // Pictures are decoded as well as the file opened, since a wrong length may only come to
        // light when a picture is read.
        var failure = Record.Exception(() =>
        {
            var video = new AviReader(new MemoryStream(file));
            for (var number = 0; number < video.pictureCount; number++)
                video.PixelsOf(number);
        });
        Assert.True(failure is null or InvalidDataException, failure?.ToString());
    }
}
