namespace Tervanholt.Bench;

// The same walk through the home without and with a recording.
sealed partial class HouseReport
{
    public static void RunRecording()
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow(Screen.width, Screen.height, waitsForDisplay: false);
        var report = new HouseReport(host, window);
        loader.LoadHouseWithLoadingScreen("home");
        report.Play(SettlingFrames);
        // The first walk draws each room's pictures for the first time.
        report.Walk("first visit");
        report.Walk("not recording");

        var recorder = Game.instance.screenRecorder!;
        host.Await(recorder.Record());
        report.Walk("recording");
        host.Await(recorder.Stop());

        using var file = File.OpenRead(host.openedAddresses.Single().LocalPath);
        var video = new AviReader(file);
        var seconds = video.pictureCount / video.format.frameRate;
        Console.WriteLine($"film: {seconds:0.0} s, {file.Length / seconds / 1e6:0.0} MB a second");
    }

    void Walk(string title)
    {
        var frames = CarryAcross(PlayAtDisplayRate);
        Drop();
        Play(IdleFrames);
        Console.WriteLine(
            $"{title}: median {Frame.Percentile(frames, 50):0.0} ms, "
            + $"99th percentile {Frame.Percentile(frames, 99):0.0} ms, worst {Frame.Percentile(frames, 100):0.0} ms, "
            + $"{frames.Average(frame => frame.bytes):0} bytes a frame");
    }

    // Frames that ran ahead of the real clock would outrun the encoder, and be spared the copying.
    Frame PlayAtDisplayRate()
    {
        var frame = Frame.Measure(step);
        Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, DisplayMilliseconds - frame.milliseconds)));
        return frame;
    }
}
