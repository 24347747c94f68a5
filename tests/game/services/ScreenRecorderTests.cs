namespace Tervanholt.Gameplay.Tests;

public sealed class ScreenRecorderTests : IDisposable, IVideoRecorder
{
    readonly HeadlessHost host = new();
    Exception? openingFailure;
    bool opened;

    public ScreenRecorderTests() => host.services.Add(this);

    public void Dispose() => host.Dispose();

    bool IVideoRecorder.CanRecord() => true;

    void IVideoRecorder.StartRecording(RecorderCallback? completed) => completed?.Invoke(true, null);

    void IVideoRecorder.StopRecording(RecorderCallback? completed) => completed?.Invoke(true, null);

    void IVideoRecorder.OpenRecording(RecorderCallback? completed)
    {
        if (openingFailure is not null)
            throw openingFailure;
        opened = true;
        completed?.Invoke(true, null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStopThatWorkedIsASuccessEvenWhenTheFilmCannotBeOpened(bool openingThrows)
    {
        openingFailure = openingThrows ? new InvalidOperationException("No film viewer") : null;
        var recorder = new ScreenRecorder(new ScreenRecorderConfig { openAfterRecording = true });
        var stops = 0;
        recorder.OnStopRecording += () => stops++;
        Assert.True(host.Await(recorder.Record()));

        Assert.True(host.Await(recorder.Stop()));

        Assert.Equal((1, false, !openingThrows), (stops, recorder.IsRecording, opened));
        if (openingThrows)
            host.log.ExpectError("No film viewer");
    }
}
