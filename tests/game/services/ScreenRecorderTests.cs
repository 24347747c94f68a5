/*
 * Drives a ScreenRecorder against a video recorder played by the fixture itself. Each test sets
 * the fields that decide how the fake answers, awaits Record, then ends the recording through Stop
 * or by raising interrupted. The assertions compare the recorder's own events and log lines with
 * what the fake saw.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class ScreenRecorderTests : IDisposable, IVideoRecorder
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Thrown straight out of OpenRecording, whereas stoppingFailure is handed to the completion
    /// callback, so the two cover different ways for a device to fail.
    /// </summary>
    Exception? openingFailure;
    Exception? stoppingFailure;
    bool opened;
    bool hasRoom = true;
    int recordingsStopped;

    public ScreenRecorderTests() => host.services.Add(this);

    /// <summary>
    /// An event with explicit accessors cannot be raised, so the interface's event forwards its
    /// handlers to this one, which the tests can invoke.
    /// </summary>
    event Action<Exception>? interrupted;

    event Action<Exception>? IVideoRecorder.interrupted
    {
        add => interrupted += value;
        remove => interrupted -= value;
    }

    public void Dispose() => host.Dispose();

    bool IVideoRecorder.CanRecord() => true;

    bool IVideoRecorder.HasRoom() => hasRoom;

    void IVideoRecorder.StartRecording(RecorderCallback? completed) => completed?.Invoke(true, null);

    void IVideoRecorder.StopRecording(RecorderCallback? completed)
    {
        recordingsStopped++;
        completed?.Invoke(stoppingFailure is null, stoppingFailure);
    }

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

        // A viewer that throws costs only the opening: Stop has still returned true, its event has
        // fired once and the failure is just logged.
        Assert.Equal((1, false, !openingThrows), (stops, recorder.IsRecording, opened));
        if (openingThrows)
            host.log.ExpectError("No film viewer");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARecordingThatHadToEndIsStoppedAtOnceAndAFullDeviceIsSaid(bool roomLeft)
    {
        hasRoom = roomLeft;
        var recorder = new ScreenRecorder(new ScreenRecorderConfig { maxRecordingSeconds = 60 });
        var (stops, fullDevices) = (0, 0);
        recorder.OnStopRecording += () => stops++;
        recorder.OnStorageFull += () => fullDevices++;
        Assert.True(host.Await(recorder.Record()));

        interrupted!(new IOException("No space left on device"));
        host.Step();
        // A late word from a recording that has already been stopped changes nothing.
        interrupted!(new IOException("No space left on device"));
        host.Step();

        // Two interruptions, yet one stop event and one call to StopRecording: the first has
        // already ended the recording.
        Assert.Equal((false, 1, 1), (recorder.IsRecording, stops, recordingsStopped));
        // HasRoom decides this and not the text of the exception, which speaks of a full device in
        // both cases.
        Assert.Equal(roomLeft ? 0 : 1, fullDevices);
        Assert.Contains("[Screen Recorder] The recording had to end early: No space left on device", host.log.warnings);
    }

    // Thrown and caught, as the recorder reports it, so that it carries a stack trace that the log leaves out.
    [Fact]
    public void ARecordingThatIsLostIsToldToThePlayerAndLoggedInOneLine()
    {
        try
        {
            throw new RecordingLostException("film.avi", new IOException("No such file or directory"));
        }
        catch (RecordingLostException lost)
        {
            stoppingFailure = lost;
        }

        var recorder = new ScreenRecorder(new ScreenRecorderConfig());
        var (stops, losses, fullDevices) = (0, 0, 0);
        recorder.OnStopRecording += () => stops++;
        recorder.OnRecordingLost += () => losses++;
        recorder.OnStorageFull += () => fullDevices++;
        Assert.True(host.Await(recorder.Record()));

        // Stop answers false for a lost film, but OnStopRecording fires all the same, so listeners
        // still learn that recording is over.
        Assert.False(host.Await(recorder.Stop()));

        Assert.Equal((1, 1, 0), (stops, losses, fullDevices));
        // Comparing the whole list proves that there is a single error and that it holds the
        // message alone, without the stack trace.
        Assert.Equal(["[Screen Recorder] " + stoppingFailure.Message], host.log.errors);
        host.log.ExpectError("is lost");
    }
}
