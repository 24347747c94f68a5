using sharedlibs.cps.save;

namespace Tervanholt.Gameplay;

/// <summary>The file that remembers the player's last record and when the latest syncs were sent.</summary>
public sealed class CpsSaveStore
{
    public const string FileName = "cpsSave";

    readonly string savePath = DataFolder.PathOf(FileName);

    /// <summary>Null until it has been loaded.</summary>
    public CpsPlayerSave? save { get; private set; }

    /// <summary>
    /// A missing or unreadable file gives an empty record. From now on the record is written again whenever the data
    /// folder had to be made again.
    /// </summary>
    public void LoadSave()
    {
        DataFolder.remade -= WriteAgain;
        DataFolder.remade += WriteAgain;
        save = new CpsPlayerSave();
        try
        {
            if (RegularFile.ReadAllBytes(savePath) is { } bytes)
                save = MessageReader.MergeFrom(new CpsPlayerSave(), bytes);
        }
        catch (Exception exception)
        {
            CpsService.Log($"Failed to read {FileName}: {exception.Message}", error: true);
        }
    }

    /// <summary>If the disk refuses, the old file stays and the record still holds for this run.</summary>
    public void UpdateSaveOnDisk()
    {
        if (save is not null)
            Write(MessageWriter.ToBytes(save));
    }

    // A record with nothing in it is no loss, and needs no file made for it.
    void WriteAgain()
    {
        if (save is not null && MessageWriter.ToBytes(save) is { Length: > 0 } bytes)
            Write(bytes);
    }

    // Off the main thread; a failure is logged there.
    void Write(byte[] bytes) => FileWrites.Write(savePath, bytes, static exception =>
    {
        if (exception is IOException or UnauthorizedAccessException)
            CpsService.Log($"Failed to write {FileName}: {exception.Message}", error: true);
        else
            Tervanholt.Engine.Log.Exception(exception, $"Failed to write {FileName}");
    });
}
