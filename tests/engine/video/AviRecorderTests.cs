using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tervanholt.Engine.Tests;

public sealed class AviRecorderTests
{
    static readonly Color Red = new(1, 0, 0, 1);
    static readonly Color Blue = new(0, 0, 1, 1);

    static string folder => DataFolder.PathOf(AviRecorder.FolderName);

    [Fact]
    public void AFilmFollowsTheRealClockThroughSlowFramesAResizeAndAQuit()
    {
        using var host = new HeadlessHost(width: 321, height: 241);
        SceneObject.Spawn("speaker").Add<AudioSource>().PlayOneShot(RecordedSound.SteadyClip("hum", level: 0.25f));
        new AviRecorder(default).StartRecording(null);
        Time.timeScale = 0;

        Film(host, Red, frames: 2, frameTime: 0.5);
        Screen.Resize(400, 900);
        Film(host, Blue, frames: 2, frameTime: 0.5);
        Runtime.Quit();

        var file = File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder)));
        var video = new AviReader(new MemoryStream(file));
        Assert.Equal((new VideoFormat(320, 240, 30), 61), (video.format, video.pictureCount));
        const int LeftEdge = 120 * 320, Middle = LeftEdge + 160;
        Assert.True(video.PixelsOf(40)[LeftEdge] is { r: > 240, b: < 16 });
        Assert.True(video.PixelsOf(50)[Middle] is { r: < 16, b: > 240 });
        Assert.True(video.PixelsOf(50)[LeftEdge] is { r: < 96, b: < 96 });

        var sound = SoundOf(file);
        const int Second = AudioOutput.SampleRate * AudioOutput.Channels;
        Assert.Equal(61 / 30.0, (double)sound.Count / Second, tolerance: 0.001);
        Assert.Equal(1, (double)sound.Count(sample => sample == short.MaxValue / 4) / Second, tolerance: 0.02);
    }

    [Fact]
    public void ALargeWindowIsScaledDownAndTimeSpentMinimisedIsLeftOut()
    {
        using var host = new HeadlessHost(width: 2560, height: 1080);
        DataFolder.Write(Path.Combine(folder, "killed.avi.tmp"), "what a killed game left");
        var recorder = new AviRecorder(default);
        host.Await(recorder.cutOffFilmsKept);
        recorder.StartRecording(null);

        Film(host, Red, frames: 1, frameTime: 30);

        Assert.Null(Stop(host, recorder));
        using var file = File.OpenRead(Assert.Single(Directory.GetFiles(folder)));
        var video = new AviReader(file);
        Assert.Equal((new VideoFormat(1706, 720, 30), 31), (video.format, video.pictureCount));
    }

    // The encoder's thread reports the failure while the main thread goes on filming, so this is tried many times.
    [FullDeviceFact]
    public void AFullDiskEndsTheTakeAtOnceAndWithNothingWholeLeavesNothingBehind()
    {
        const int Rounds = 200;
        using var host = new HeadlessHost(width: 320, height: 240);
        var recorder = new AviRecorder(default);
        host.Await(recorder.cutOffFilmsKept);
        var interruptions = new List<Exception>();
        recorder.interrupted += interruptions.Add;
        var names = new HashSet<string>();
        Directory.CreateDirectory(folder);

        for (var round = 1; round <= Rounds; round++)
        {
            var name = NextName(host, names);
            File.CreateSymbolicLink(Path.Combine(folder, $"{name}.avi{FileDraft.Suffix}"), FullDeviceFact.Device);
            recorder.StartRecording(null);
            host.RunUntil(() => interruptions.Count == round);
            Film(host, Red, frames: 3, frameTime: 0.1);

            Assert.IsType<IOException>(interruptions[^1]);
            Assert.IsType<IOException>(Stop(host, recorder));
            Assert.Empty(Directory.GetFiles(folder));
        }

        host.Step();
        Assert.Equal(Rounds, interruptions.Count);
    }

    [Fact]
    public void AFilmThatAKilledGameLeftIsKeptAtTheNextStartUpToItsLastWholePicture()
    {
        using var host = new HeadlessHost(width: 320, height: 240);
        var format = new VideoFormat(32, 24, 30);
        var picture = Videos.PlainPicture(32, 24, new Color32(0, 0, 255, 255));
        WriteDraft("2030-06-01_10-00-00", format, pictures: 3, picture, bytesMore: picture.Length / 2);
        WriteDraft("2030-06-01_10-05-00", format, pictures: 0, picture, bytesMore: 3);

        host.Await(new AviRecorder(default).cutOffFilmsKept);

        var kept = Assert.Single(Directory.GetFiles(folder));
        Assert.Equal("2030-06-01_10-00-00.avi", Path.GetFileName(kept));
        using var file = File.OpenRead(kept);
        var video = new AviReader(file);
        Assert.Equal((format, 3), (video.format, video.pictureCount));
        Assert.True(video.PixelsOf(2)[0] is { r: < 16, b: > 240 });
        Assert.Contains(
            "The film '2030-06-01_10-00-00.avi' that was cut off is kept, with 3 pictures.", host.log.lines);
    }

    // Films that a killed game left are finished in the background, while the first take may already be running.
    [Fact]
    public void ATakeThatStartsAtOnceIsNotTakenForAFilmThatWasCutOff()
    {
        const int Rounds = 100;
        using var host = new HeadlessHost(width: 64, height: 48);

        for (var round = 0; round < Rounds; round++)
        {
            var recorder = new AviRecorder(default);
            recorder.StartRecording(null);
            Film(host, Red, frames: 2, frameTime: 0.1);
            Assert.Null(Stop(host, recorder));
            host.Await(recorder.cutOffFilmsKept);
        }

        Assert.Equal(Rounds, Directory.GetFiles(folder, "*" + AviWriter.Extension).Length);
        Assert.DoesNotContain(host.log.lines, line => line.Contains("cut off"));
    }

    // What a game that was killed while filming leaves: the pictures so far, and part of the next one.
    static void WriteDraft(string name, VideoFormat format, int pictures, byte[] picture, int bytesMore)
    {
        using var film = new MemoryStream();
        var writer = new AviWriter(film, format);
        for (var i = 0; i < pictures; i++)
            writer.AddPicture(picture);
        var whole = film.Length;
        writer.AddPicture(picture);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + AviWriter.Extension + FileDraft.Suffix),
            film.ToArray()[..(int)(whole + bytesMore)]);
    }

    static void Film(HeadlessHost host, Color color, int frames, double frameTime)
    {
        new SceneObject { new Camera { backgroundColor = color } }.Place();
        for (var i = 0; i < frames; i++)
        {
            host.Step(frameTime: frameTime);
            Picture.Take();
        }
    }

    static Exception? Stop(HeadlessHost host, AviRecorder recorder)
    {
        var stopped = new TaskCompletionSource<Exception?>();
        recorder.StopRecording((_, error) => stopped.SetResult(error));
        return host.Await(stopped.Task);
    }

    // Each take of a run has a name of its own, from the time that it starts.
    static string NextName(HeadlessHost host, HashSet<string> taken)
    {
        var time = FormattableString.Invariant($"{host.utcNow.ToLocalTime():yyyy-MM-dd_HH-mm-ss}");
        return Enumerable.Range(1, int.MaxValue).Select(number => number == 1 ? time : $"{time}_{number}")
            .First(taken.Add);
    }

    static List<short> SoundOf(ReadOnlySpan<byte> file)
    {
        var samples = new List<short>();
        for (file = file[(file.IndexOf("movi"u8) + 4)..]; !file.StartsWith("idx1"u8);)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(file[4..]);
            if (file.StartsWith("01wb"u8))
                samples.AddRange(MemoryMarshal.Cast<byte, short>(file.Slice(8, size)));
            file = file[(8 + size + size % 2)..];
        }

        return samples;
    }
}
