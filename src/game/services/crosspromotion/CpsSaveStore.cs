using sharedlibs.cps.save;

namespace Tervanholt.Gameplay;

/// <summary>The file that remembers the player's last record and when the latest syncs were sent.</summary>
public sealed class CpsSaveStore
{
    public const string FileName = "cpsSave";

    readonly string savePath = DataFolder.PathOf(FileName);

    /// <summary>Null until it has been loaded.</summary>
    public CpsPlayerSave? save { get; private set; }

    /// <summary>A missing or unreadable file gives an empty record.</summary>
    public void LoadSave()
    {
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
        try
        {
            if (save is not null)
                DataFolder.Write(savePath, MessageWriter.ToBytes(save));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            CpsService.Log($"Failed to write {FileName}: {exception.Message}", error: true);
        }
    }
}
