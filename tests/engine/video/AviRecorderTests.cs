/*
 * Records films with a headless host and reads the AVI files back, to check their timing, size and
 * sound and what becomes of them when a disk, a folder or the game itself fails. A take is written
 * to a draft, the film's name plus FileDraft.Suffix, and gets its own name when finished; drafts
 * found later are dealt with in the background, and cutOffFilmsKept completes when that is done.
 * Tests await that task before they assert on leftovers, or before they plant a draft that it must
 * not pick up. Film supplies frames, Stop ends a take and returns its error, and WriteDraft fakes
 * what a killed game leaves.
 */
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
        // Odd sizes are rounded down to even ones: 321 by 241 gives a film of 320 by 240.
        using var host = new HeadlessHost(width: 321, height: 241);
        SceneObject.Spawn("speaker").Add<AudioSource>().PlayOneShot(RecordedSound.SteadyClip("hum", level: 0.25f));
        new AviRecorder(default).StartRecording(null);
        // With game time stopped, the film can only get its length from the real frame times.
        Time.timeScale = 0;

        Film(host, Red, frames: 2, frameTime: 0.5);
        Screen.Resize(400, 900);
        Film(host, Blue, frames: 2, frameTime: 0.5);
        Runtime.Quit();

        var file = File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder)));
        var video = new AviReader(new MemoryStream(file));
        // Four frames of 0.5 s make 2 s, which is 60 pictures at 30 a second, and one more because
        // both ends are counted.
        Assert.Equal((new VideoFormat(320, 240, 30), 61), (video.format, video.pictureCount));
        // Both pixels are in row 120, halfway down the picture: the first of the row, and the one
        // in its middle.
        const int LeftEdge = 120 * 320, Middle = LeftEdge + 160;
        // Picture 40 falls at 1.33 s, after the red frame at 1.0 s and before the blue one at 1.5
        // s. It must still be red, so a gap is filled with the earlier frame. The limits are loose
        // because the pictures are compressed with loss.
        Assert.True(video.PixelsOf(40)[LeftEdge] is { r: > 240, b: < 16 });
        Assert.True(video.PixelsOf(50)[Middle] is { r: < 16, b: > 240 });
        // The film keeps its size when the window changes. A window of 400 by 900 scaled to a
        // height of 240 is about 107 wide, which leaves dark bars at the sides while the middle is
        // blue.
        Assert.True(video.PixelsOf(50)[LeftEdge] is { r: < 96, b: < 96 });

        var sound = SoundOf(file);
        const int Second = AudioOutput.SampleRate * AudioOutput.Channels;
        // The sound must be as long as the 61 pictures, or the two would drift apart.
        Assert.Equal(61 / 30.0, (double)sound.Count / Second, tolerance: 0.001);
        // A level of 0.25 is 8191 in 16 bits, and one second of the film holds it, although game
        // time stands still.
        Assert.Equal(1, (double)sound.Count(sample => sample == short.MaxValue / 4) / Second, tolerance: 0.02);
    }

    [Fact]
    public void ALargeWindowIsScaledDownAndTimeSpentMinimisedIsLeftOut()
    {
        using var host = new HeadlessHost(width: 2560, height: 1080);
        // This is no film, so it is thrown away; the single file found below is then the new take.
        DataFolder.Write(Path.Combine(folder, "killed.avi.tmp"), "what a killed game left");
        var recorder = new AviRecorder(default);
        host.Await(recorder.cutOffFilmsKept);
        recorder.StartRecording(null);

        // One frame of 30 s adds only one second to the film, hence 30 + 1 pictures. The height
        // comes down to 720, and 2560 * 720 / 1080 is 1706.67, cut to the even 1706.
        Film(host, Red, frames: 1, frameTime: 30);

        Assert.Null(Stop(host, recorder));
        using var file = File.OpenRead(Assert.Single(Directory.GetFiles(folder)));
        var video = new AviReader(file);
        Assert.Equal((new VideoFormat(1706, 720, 30), 31), (video.format, video.pictureCount));
    }

    // The encoder's thread reports the failure while the main thread goes on filming, so this is tried many times. The
    // take is made here, as the recorder makes it, since the recorder steers clear of a draft that is already there.
    [FullDeviceFact]
    public void AFullDiskEndsTheTakeAtOnceAndWithNothingWholeLeavesNothingBehind()
    {
        const int Rounds = 200;
        using var host = new HeadlessHost(width: 320, height: 240);
        var interruptions = new List<Exception>();
        Directory.CreateDirectory(folder);

        for (var round = 1; round <= Rounds; round++)
        {
            var name = $"{round}{AviWriter.Extension}";
            // The draft's name leads to a device that is always full, so the take's writes fail.
            // The folder has to exist before the link can be made in it.
            File.CreateSymbolicLink(Path.Combine(folder, name + FileDraft.Suffix), FullDeviceFact.Device);
            var take = new Take(Path.Combine(folder, name), (_, failure) => interruptions.Add(failure));
            host.RunUntil(() => interruptions.Count == round);
            // Filming and cutting go on after the failure has been reported, and neither may
            // report it again: the list must grow by exactly one in each round.
            Film(host, Red, frames: 3, frameTime: 0.1);
            take.Cut();

            Assert.IsType<IOException>(interruptions[^1]);
            // The failure is also handed to whoever waits for the file, not only to the callback.
            Assert.IsType<IOException>(Record.Exception(take.AwaitFile));
            Assert.Empty(Directory.GetFiles(folder));
            Assert.Contains($"The recording '{name}' is thrown away: it holds no whole picture.", host.log.warnings);
        }

        // One more step lets a late report arrive before the final count.
        host.Step();
        Assert.Equal(Rounds, interruptions.Count);
    }

    [Fact]
    public void AFilmThatAKilledGameLeftIsKeptAtTheNextStartUpToItsLastWholePicture()
    {
        using var host = new HeadlessHost(width: 320, height: 240);
        var format = new VideoFormat(32, 24, 30);
        var picture = Videos.PlainPicture(32, 24, new Color32(0, 0, 255, 255));
        // The first draft breaks off halfway through its fourth picture and is kept with three.
        // The second has a header and 3 bytes, so it holds no picture and is thrown away, which
        // leaves one file.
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

    // A game killed while the film that it had finished was being flushed leaves the whole film under its draft's name.
    [Fact]
    public void AFinishedFilmLeftUnderADraftsNameIsKeptAsItWas()
    {
        using var host = new HeadlessHost(width: 64, height: 48);
        SceneObject.Spawn("speaker").Add<AudioSource>().PlayOneShot(RecordedSound.SteadyClip("hum", level: 0.25f));
        var recorder = new AviRecorder(default);
        recorder.StartRecording(null);
        Film(host, Red, frames: 3, frameTime: 0.2);
        Assert.Null(Stop(host, recorder));
        var film = Assert.Single(Directory.GetFiles(folder));
        var finished = File.ReadAllBytes(film);
        // Without sound in the film, the comparison of bytes below would say nothing about the
        // sound chunks.
        Assert.Contains(SoundOf(finished), sample => sample != 0);
        // Moving the film back to its draft's name gives the state that a kill just before the
        // last rename would leave.
        File.Move(film, film + FileDraft.Suffix);

        host.Restart();
        host.Await(new AviRecorder(default).cutOffFilmsKept);

        Assert.Equal(film, Assert.Single(Directory.GetFiles(folder)));
        Assert.Equal(finished, File.ReadAllBytes(film));
        Assert.Contains(host.log.lines, line => line.StartsWith($"The film '{Path.GetFileName(film)}' that was cut off"
            + " is kept"));
    }

    // A folder under the film's name stands for anything that keeps a finished film from being put in place. At the
    // next start the film is kept under a name that is free.
    [Fact]
    public void AFilmThatCannotBePutInPlaceIsLeftAsADraftUntilAStartCanKeepIt()
    {
        using var host = new HeadlessHost(width: 64, height: 48);
        var recorder = new AviRecorder(default);
        host.Await(recorder.cutOffFilmsKept);
        // The name is worked out before the take starts and with no step in between, so that both
        // come from the same second of the host's clock.
        var film = Path.Combine(folder, NextName(host, []) + AviWriter.Extension);
        recorder.StartRecording(null);
        // The folder is made only once the take has its name, since a name already in use could
        // send the take to another one. It is given something inside so that it is not an empty
        // folder.
        Directory.CreateDirectory(Path.Combine(film, "in the way"));
        Film(host, Red, frames: 3, frameTime: 0.2);

        Assert.NotNull(Stop(host, recorder));
        Assert.True(File.Exists(film + FileDraft.Suffix));
        Assert.Single(host.log.warnings, line => line.Contains("is left to be finished at the next start"));
        host.Restart();
        host.Await(new AviRecorder(default).cutOffFilmsKept);

        // The obstacle still holds the plain name at the next start, so the film gets the number
        // 2. GetFiles does not list folders, so the obstacle is not counted.
        var kept = film[..^AviWriter.Extension.Length] + "_2" + AviWriter.Extension;
        Assert.Equal(kept, Assert.Single(Directory.GetFiles(folder)));
        Assert.True(Directory.Exists(Path.Combine(film, "in the way")));
        using var file = File.OpenRead(kept);
        var video = new AviReader(file);
        Assert.Equal(new VideoFormat(64, 48, 30), video.format);
        Assert.True(video.PixelsOf(video.pictureCount - 1)[0] is { r: > 240, b: < 16 });
    }

    // The draft under a finished film's name, and the draft under the name that comes next, are both cut-off films.
    [Fact]
    public void ACutOffFilmUnderTheNameOfAFinishedOneIsKeptUnderAFreeNameBesideIt()
    {
        const string Name = "2030-06-01_10-00-00";
        using var host = new HeadlessHost(width: 64, height: 48);
        var format = new VideoFormat(32, 24, 30);
        var picture = Videos.PlainPicture(32, 24, new Color32(0, 0, 255, 255));
        // The two drafts differ in their number of pictures, so that each can be told apart after
        // it has been renamed.
        WriteDraft(Name, format, pictures: 3, picture, bytesMore: 5);
        WriteDraft($"{Name}_2", format, pictures: 2, picture, bytesMore: 5);
        var finished = Path.Combine(folder, Name + AviWriter.Extension);
        File.WriteAllText(finished, "a finished film of forty megabytes");

        host.Await(new AviRecorder(default).cutOffFilmsKept);

        Assert.Equal("a finished film of forty megabytes", File.ReadAllText(finished));
        // The first draft has to skip _2 as well, although no finished film has that name yet,
        // because a draft is waiting to take it. Listing every entry also shows that no draft is
        // left over.
        Assert.Equal([$"{Name}.avi", $"{Name}_2.avi", $"{Name}_3.avi"],
            Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        foreach (var (name, pictures) in new[] { ($"{Name}_2", 2), ($"{Name}_3", 3) })
        {
            using var film = File.OpenRead(Path.Combine(folder, name + AviWriter.Extension));
            Assert.Equal((format, pictures), (new AviReader(film).format, new AviReader(film).pictureCount));
        }

        Assert.Contains($"The film '{Name}.avi' that was cut off is kept as '{Name}_3.avi', with 3 pictures.",
            host.log.lines);
        Assert.Contains($"The film '{Name}_2.avi' that was cut off is kept, with 2 pictures.", host.log.lines);
    }

    // Whatever else stands under a draft's name is looked at before it is opened, so that a pipe holds nothing up.
    [Fact]
    public void WhatIsNoFileUnderADraftsNameIsPassedOverWithAWordAndTheOtherDraftsAreKept()
    {
        using var host = new HeadlessHost(width: 64, height: 48);
        var format = new VideoFormat(32, 24, 30);
        // By name this draft comes after two of the obstacles and before the third, so an obstacle
        // that stopped the search would be noticed whether the names are taken forwards or
        // backwards.
        WriteDraft("2030-06-01_10-09-00", format, pictures: 2, Videos.PlainPicture(32, 24, default), bytesMore: 5);
        var obstacles = new[] { ("2030-06-01_10-00-00", "pipe", "a pipe"), ("2030-06-01_10-05-00", "folder",
            "a folder"), ("2030-06-01_10-10-00", "device", "a link") };
        // ToList makes the obstacles now. Select alone would put it off until the list was first
        // read, after the recorder had already looked, and would make them anew at each reading.
        var made = obstacles.Select(obstacle => NotAFile.Make(Draft(obstacle.Item1), obstacle.Item2)).ToList();

        host.Await(new AviRecorder(default).cutOffFilmsKept);

        Assert.DoesNotContain(made, obstacle => obstacle.wasWaitedOn);
        made.ForEach(obstacle => obstacle.Dispose());
        Assert.True(File.Exists(Path.Combine(folder, "2030-06-01_10-09-00.avi")));
        foreach (var (name, kind, described) in obstacles)
        {
            // The obstacles must still be there afterwards: passing over means neither opening nor
            // deleting them.
            Assert.Equal(kind, NotAFile.KindOf(Draft(name)));
            Assert.Contains($"The film '{name}.avi' that was cut off is passed over: its draft is {described}, not a "
                + "file.", host.log.warnings);
        }

        static string Draft(string name) => Path.Combine(folder, name + AviWriter.Extension + FileDraft.Suffix);
    }

    // The draft stays open as its folder goes, so all that it holds can be written again.
    [Fact]
    public void AFilmWhoseDataFolderIsDeletedWhileItRecordsIsFinishedInTheFolderMadeAgain()
    {
        using var host = new HeadlessHost(width: 64, height: 48);
        var recorder = new AviRecorder(default);
        host.Await(recorder.cutOffFilmsKept);
        var remade = 0;
        DataFolder.remade += () => remade++;
        recorder.StartRecording(null);
        Film(host, Red, frames: 3, frameTime: 0.2);
        // The folder goes halfway through, so the red part was recorded before the loss and the
        // blue part after it. Both are looked for below: picture 2 proves that the early part was
        // written again.
        Directory.Delete(DataFolder.path, recursive: true);
        Film(host, Blue, frames: 3, frameTime: 0.2);

        Assert.Null(Stop(host, recorder));
        // The remade event is counted only after one more step.
        host.Step();

        Assert.Equal(1, remade);
        using var file = File.OpenRead(Assert.Single(Directory.GetFiles(folder)));
        var video = new AviReader(file);
        // Six frames of 0.2 s make 1.2 s, which is 36 pictures and one more, so the loss of the
        // folder cost none.
        Assert.Equal((new VideoFormat(64, 48, 30), 37), (video.format, video.pictureCount));
        Assert.True(video.PixelsOf(2)[0] is { r: > 240, b: < 16 });
        Assert.True(video.PixelsOf(36)[0] is { r: < 16, b: > 240 });
        Assert.Empty(host.log.warnings);
    }

    // A file where the data folder was stands for anything that keeps it from being made again.
    [Fact]
    public void AFilmThatCannotBeWrittenAgainIsSaidToBeLostAndNotToBeFinishedLater()
    {
        using var host = new HeadlessHost(width: 64, height: 48);
        var recorder = new AviRecorder(default);
        host.Await(recorder.cutOffFilmsKept);
        var name = NextName(host, []) + AviWriter.Extension;
        recorder.StartRecording(null);
        Film(host, Red, frames: 3, frameTime: 0.2);
        Directory.Delete(DataFolder.path, recursive: true);
        File.WriteAllText(DataFolder.path, "in the way");

        var failure = Stop(host, recorder);

        // The folder is put back before anything is asserted, so that a failed assertion does not
        // leave a file in its place.
        File.Delete(DataFolder.path);
        Directory.CreateDirectory(DataFolder.path);
        Assert.IsType<RecordingLostException>(failure);
        // Exactly one warning is allowed, so the promise to finish the film at the next start
        // cannot appear beside it.
        var warning = Assert.Single(host.log.warnings);
        Assert.StartsWith($"The recording '{name}' is lost: its folder was deleted while it was made, and it could not "
            + "be written again: ", warning);
    }

    // As when no program for films is installed: the log names the film in one line, and the recorder says no more.
    [Fact]
    public void AFilmThatNothingCanShowIsNamedInOnePlainLine()
    {
        using var host = new HeadlessHost(width: 64, height: 48) { canOpenAddresses = false };
        var recorder = new AviRecorder(default);
        recorder.StartRecording(null);
        Film(host, Red, frames: 2, frameTime: 0.2);
        Assert.Null(Stop(host, recorder));
        // This starts as the opposite of what is expected in both parts, so a callback that never
        // came would fail the test.
        var opened = (Success: true, Error: (Exception?)new InvalidOperationException());

        recorder.OpenRecording((success, error) => opened = (success, error));

        Assert.Equal((false, null), opened);
        var film = Assert.Single(Directory.GetFiles(folder));
        Assert.Equal([$"Nothing on this system could open '{film}'."], host.log.warnings);
    }

    // As when the clock was set back: the new take's name is that of a film that a killed game left, not yet kept.
    [Fact]
    public void ANewTakeLeavesADraftUnderItsNameAlone()
    {
        using var host = new HeadlessHost(width: 64, height: 48);
        var recorder = new AviRecorder(default);
        host.Await(recorder.cutOffFilmsKept);
        var name = NextName(host, []);
        var format = new VideoFormat(32, 24, 30);
        // The draft is planted after the search for cut-off films has ended, otherwise that search
        // would keep it before the take begins.
        WriteDraft(name, format, pictures: 3, Videos.PlainPicture(32, 24, new Color32(0, 0, 255, 255)), bytesMore: 5);
        var draft = Path.Combine(folder, name + AviWriter.Extension + FileDraft.Suffix);
        var left = File.ReadAllBytes(draft);

        recorder.StartRecording(null);
        Film(host, Red, frames: 3, frameTime: 0.2);
        Assert.Null(Stop(host, recorder));

        // The take gets the number 2, and the draft stays the same to the byte. It can then take
        // its own name at the next start, since no finished film has it.
        Assert.Equal(left, File.ReadAllBytes(draft));
        using (var take = File.OpenRead(Path.Combine(folder, $"{name}_2{AviWriter.Extension}")))
            Assert.Equal(new VideoFormat(64, 48, 30), new AviReader(take).format);
        host.Restart();
        host.Await(new AviRecorder(default).cutOffFilmsKept);
        using var kept = File.OpenRead(Path.Combine(folder, name + AviWriter.Extension));
        Assert.Equal((format, 3), (new AviReader(kept).format, new AviReader(kept).pictureCount));
    }

    [Theory]
    [InlineData("a header and part of a picture", "it holds no whole picture.")]
    [InlineData("", "it does not begin with a film's header.")]
    [InlineData("what a killed game left", "it does not begin with a film's header.")]
    public void ADraftThatIsThrownAwayAtTheNextStartSaysWhy(string contents, string reason)
    {
        const string Name = "2030-06-01_10-05-00";
        using var host = new HeadlessHost(width: 64, height: 48);
        // The first case's text is only a cue to write a real header with 3 bytes after it; the
        // other texts are the file's whole contents. An empty draft is refused for its missing
        // header, not for its missing pictures.
        if (contents.StartsWith("a header"))
            WriteDraft(Name, new VideoFormat(32, 24, 30), pictures: 0, Videos.PlainPicture(32, 24, default), 3);
        else
            DataFolder.Write(Path.Combine(folder, Name + AviWriter.Extension + FileDraft.Suffix), contents);

        host.Await(new AviRecorder(default).cutOffFilmsKept);

        Assert.Empty(Directory.GetFiles(folder));
        Assert.Contains($"The film '{Name}{AviWriter.Extension}' that was cut off is thrown away: {reason}",
            host.log.warnings);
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
            // Recording starts without waiting for cutOffFilmsKept, so the search may run while
            // this take's own draft is in the folder. Many rounds give the two a chance to meet.
            recorder.StartRecording(null);
            Film(host, Red, frames: 2, frameTime: 0.1);
            Assert.Null(Stop(host, recorder));
            host.Await(recorder.cutOffFilmsKept);
        }

        // Every take must end as a film of its own, even when several start within the same
        // second. A log line about a cut-off film would mean that the search took a running take
        // for a leftover.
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
        // One picture more than asked is written, and the bytes are then cut at the end of the
        // whole ones plus bytesMore. With 0 pictures and 3 bytes more, that is the header and the
        // first 3 bytes of a chunk. bytesMore must stay below the size of that chunk, or the extra
        // picture would be whole. Finish is not called, so the draft is that of a film still being
        // made.
        var whole = film.Length;
        writer.AddPicture(picture);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + AviWriter.Extension + FileDraft.Suffix),
            film.ToArray()[..(int)(whole + bytesMore)]);
    }

    static void Film(HeadlessHost host, Color color, int frames, double frameTime)
    {
        // The camera of an earlier call stays in the scene, and the tests rely on the newest one's
        // colour being the one filmed.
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
        // The callback's error becomes the result, null when the film was finished. SetResult
        // throws if it is called twice, so a second callback would not go unnoticed.
        recorder.StopRecording((_, error) => stopped.SetResult(error));
        return host.Await(stopped.Task);
    }

    // Each take of a run has a name of its own, from the time that it starts.
    static string NextName(HeadlessHost host, HashSet<string> taken)
    {
        var time = FormattableString.Invariant($"{host.utcNow.ToLocalTime():yyyy-MM-dd_HH-mm-ss}");
        // Add returns false for a name already in the set, so First goes on to the next number and
        // also claims the name it returns. An empty set gives the bare time; a set that holds the
        // bare time gives the time with _2.
        return Enumerable.Range(1, int.MaxValue).Select(number => number == 1 ? time : $"{time}_{number}")
            .First(taken.Add);
    }

    static List<short> SoundOf(ReadOnlySpan<byte> file)
    {
        var samples = new List<short>();
        // Starts just behind the movi mark and goes from chunk to chunk until the index. The film
        // has to be finished: without an index the loop would run off the end and throw.
        for (file = file[(file.IndexOf("movi"u8) + 4)..]; !file.StartsWith("idx1"u8);)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(file[4..]);
            if (file.StartsWith("01wb"u8))
                samples.AddRange(MemoryMarshal.Cast<byte, short>(file.Slice(8, size)));
            // A chunk is an 8-byte head, its data, and a padding byte if the size is odd: 5 bytes
            // of data take 14. Leaving out the padding would put each later head one byte off.
            file = file[(8 + size + size % 2)..];
        }

        return samples;
    }
}
