namespace Tervanholt.Engine;

/// <summary>
/// Films the game's own frames and sound into files in the data folder. Quitting finishes the file; what a killed game
/// was filming is finished at the next start, up to its last whole picture.
/// </summary>
public sealed class AviRecorder : IVideoRecorder
{
    public const string FolderName = "recordings";

    /// <summary>Room for about a minute, so that a recording does not leave the save without any.</summary>
    const long LeastFreeBytes = 256 << 20;

    readonly string folder = Path.GetFullPath(DataFolder.PathOf(FolderName));

    /// <summary>A file that is still being finished is not yet there under its name.</summary>
    readonly HashSet<string> claimedFiles = [];

    Take? take;
    string? lastFile;

    public AviRecorder(RecorderSettings settings)
    {
        if (settings.usesMicrophone)
            Log.Warning("Recordings hold the game's own sound only; no microphone is used.");
        // Listed now, before any take of this run has a draft of its own. Whatever stands under a draft's name is
        // listed, to be looked at.
        var drafts = Directory.Exists(folder)
            ? Directory.GetFileSystemEntries(folder, "*" + AviWriter.Extension + FileDraft.Suffix)
            : [];
        cutOffFilmsKept = Tasks.InBackground(() => KeepCutOffFilms(drafts));
    }

    public event Action<Exception>? interrupted;

    /// <summary>Completes when the films that a killed game left unfinished have been made whole, or let go.</summary>
    public Task cutOffFilmsKept { get; }

    public bool CanRecord()
    {
        if (Attempt(RequireRoom) is not { } refusal)
            return true;

        Log.Warning($"A recording cannot start: {refusal.Message}");
        return false;
    }

    public bool HasRoom()
    {
        // The folder is made only for a recording; until then, its data folder's disk is the one that it would be on.
        var measured = Directory.Exists(folder) ? folder : DataFolder.path;
        try
        {
            // A network share on Windows is no drive, and cannot be asked.
            return new Uri(measured).IsUnc || new DriveInfo(measured).AvailableFreeSpace >= LeastFreeBytes;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What cannot be asked is not known to be full, and writing there tells more.
            return true;
        }
    }

    public void StartRecording(RecorderCallback? completed) => Report(completed, Attempt(Start));

    public void StopRecording(RecorderCallback? completed) => Stop(completed).Forget();

    /// <summary>Where nothing on the device can show the film, the opener has said so in the log, and no more is told.</summary>
    public void OpenRecording(RecorderCallback? completed)
    {
        if (lastFile is null)
        {
            Report(completed, new InvalidOperationException("Nothing has been recorded yet."));
            return;
        }

        var isShown = AddressOpener.Open($"{FolderName}/{Path.GetFileName(lastFile)}");
        completed?.Invoke(isShown, null);
    }

    static void Report(RecorderCallback? completed, Exception? failure) => completed?.Invoke(failure is null, failure);

    static Exception? Attempt(Action step)
    {
        try
        {
            step();
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException
            or InvalidOperationException)
        {
            return failure;
        }
    }

    void Start()
    {
        if (take is not null)
            throw new InvalidOperationException("A recording is already running.");

        RequireRoom();
        take = new Take(UnusedFile(), Interrupt);
        Runtime.stopped += FinishAtOnce;
    }

    async Task Stop(RecorderCallback? completed)
    {
        Exception? failure = new InvalidOperationException("No recording is running.");
        if (Cut() is { } ended)
        {
            await Tasks.InBackground(() => failure = Attempt(ended.AwaitFile));
            if (failure is null)
                lastFile = ended.file;
        }

        Report(completed, failure);
    }

    void Interrupt(Take failed, Exception failure)
    {
        if (failed == take)
            interrupted?.Invoke(failure);
    }

    void FinishAtOnce()
    {
        if (Attempt(Cut()!.AwaitFile) is { } failure)
            Log.Exception(failure, "The recording could not be finished");
    }

    Take? Cut()
    {
        Runtime.stopped -= FinishAtOnce;
        (var ended, take) = (take, null);
        ended?.Cut();
        return ended;
    }

    void RequireRoom()
    {
        DataFolder.MakeFolder(folder);
        if (!HasRoom())
            throw new IOException("The disk is too full for a recording.");
    }

    string UnusedFile()
    {
        var time = FormattableString.Invariant($"{Time.utcNow.ToLocalTime():yyyy-MM-dd_HH-mm-ss}");
        return FreeFile(Path.Combine(folder, time + AviWriter.Extension), isOwnDraft: false);
    }

    /// <summary>
    /// The film's own name, or the first after it with a number, that no film, no draft and no other take has. A draft
    /// under a name may be a film that a killed game left and that is not yet kept; the film's own draft is the one
    /// being kept.
    /// </summary>
    string FreeFile(string film, bool isOwnDraft)
    {
        var stem = film[..^AviWriter.Extension.Length];
        lock (claimedFiles)
        {
            return Enumerable.Range(1, int.MaxValue)
                .Select(number => number == 1 ? film : $"{stem}_{number}{AviWriter.Extension}")
                .First(file => !Path.Exists(file) && (isOwnDraft && file == film || !Path.Exists(file + FileDraft.Suffix))
                    && claimedFiles.Add(file));
        }
    }

    // A killed game leaves its film as a draft, without the index and lengths that players need, or finished but not
    // yet in place. Whatever goes wrong with one draft is told, and the others are still kept.
    void KeepCutOffFilms(string[] drafts)
    {
        foreach (var draft in drafts)
        {
            var film = draft[..^FileDraft.Suffix.Length];
            var name = Path.GetFileName(film);
            try
            {
                Keep(film);
            }
            catch (NotAFileException refused)
            {
                Log.Warning($"The film '{name}' that was cut off is passed over: its draft is "
                    + $"{NotAFileException.Described(refused.kind)}, not a file.");
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The film '{name}' that was cut off could not be finished, and is left to be finished at "
                    + $"the next start: {failure.Message}");
            }
            catch (Exception failure)
            {
                Log.Exception(failure, $"The film '{name}' that was cut off could not be finished");
            }
        }
    }

    // A draft that holds no whole picture goes when it is let go of; one that fails on the way stays for another try.
    // A film that is already there under the draft's name keeps it, and the draft becomes a film of its own.
    void Keep(string film)
    {
        var name = Path.GetFileName(film);
        using var draft = FileDraft.Resume(film);
        try
        {
            if (AviWriter.Resume(draft.stream, out var refusal) is not { } writer)
            {
                Log.Warning($"The film '{name}' that was cut off is thrown away: {refusal}");
                return;
            }

            writer.Salvage();
            var kept = FreeFile(film, isOwnDraft: true);
            draft.CommitAs(kept);
            var keptAs = kept == film ? "" : $" as '{Path.GetFileName(kept)}'";
            Log.Info($"The film '{name}' that was cut off is kept{keptAs}, with {writer.pictureCount} pictures.");
        }
        catch
        {
            draft.Leave();
            throw;
        }
    }
}
