using System.Diagnostics.CodeAnalysis;

namespace Tervanholt.Data;

/// <summary>
/// Owns the one live save. The game changes <see cref="Save"/> in place, on the main thread, and then asks for a
/// write, which stores it whole.
/// </summary>
public static class PlayerSaveStore
{
    public const int SaveVersion = 2;
    public const string LanguageKey = "userLanguage";

    const int WindowsDiskFull = unchecked((int)0x80070070);
    const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    const int UnixNoSpaceLeft = 28;

    // A write that failed is tried again this often, until one works.
    const float RetrySeconds = 3;

    static SaveFile? m_File;
    static Gathering? gathering;

    // Since the last write that worked.
    static bool hasWarned;

    // The bytes of the last write asked for; of the last one that failed, while it waits to be tried again; and of the
    // one being tried again. All are kept on the main thread.
    static byte[]? lastAsked, unwritten, retried;
    static string? lastFailure;

    static PlayerSaveStore() => Runtime.stopped += Reset;

    /// <summary>Set by the game: the configuration that it runs on now.</summary>
    public static Func<GameConfig?>? currentConfig { get; set; }

    /// <summary>Set by the game: tells the player what became of the save, in English until the game translates it.</summary>
    public static Action<SaveNotice>? showSaveWarning { get; set; }

    /// <summary>Set by the game: a write has worked after the player was told that the save was not being written.</summary>
    public static Action? saveWarningWithdrawn { get; set; }

    public static string SavePath => DataFolder.PathOf("store");

    /// <summary>There from <see cref="LoadSave"/> on; code that can run earlier tests <see cref="IsLoaded"/>.</summary>
    public static PlayerTO? Save { get; private set; }

    [MemberNotNullWhen(true, nameof(Save))]
    public static bool IsLoaded => Save is not null;

    /// <summary>A test may give the file its own way of writing.</summary>
    internal static SaveFile file
    {
        get => m_File ??= new SaveFile(SavePath);
        set => m_File = value;
    }

    /// <summary>Loads, upgrades or creates the save. With no usable configuration it only throws.</summary>
    [MemberNotNull(nameof(Save))]
    public static void LoadSave(GameConfig config)
    {
        ConfigHandlers.Require(config);
        // For each run, since a run's end clears the event.
        DataFolder.remade -= UpdateSaveOnDisk;
        DataFolder.remade += UpdateSaveOnDisk;
        if (file.Read() is not { } stored)
        {
            TellOfRead(file.readNotice);
            CreateSave(config);
            return;
        }

        Save = stored;
        Save.profile.settings ??= new SettingsTO();
        if (TryToUpgradeSave(Save, config))
            UpdateSaveOnDisk();
    }

    /// <summary>Forgets the live save; the file stays.</summary>
    public static void ClearSave() => Save = null;

    /// <summary>Deletes the file; the live save stays.</summary>
    public static void DeletePlayerSave() =>
        Log.Info(file.Delete() ? "Player save deleted." : "Player save was not found, not deleted.");

    public static void UpdateLastLogoutTime() =>
        Save?.profile.lastLogoutTime = DateUtils.nowMs;

    /// <summary>Until the result is disposed, calls of <see cref="UpdateSaveOnDisk"/> add up to one write.</summary>
    public static IDisposable GatherWrites() => new Gathering();

    /// <summary>
    /// Stores the save as it is now. The file work is done off the main thread, after the writes asked for before; a
    /// failure is told in a frame, and the write is tried again until one works.
    /// </summary>
    public static void UpdateSaveOnDisk()
    {
        gathering?.isWriteDue = true;
        if (!IsLoaded || gathering is not null)
            return;

        Store(Encode(Save)).Forget();
    }

    /// <summary>Stores the save as it is now, as <see cref="UpdateSaveOnDisk"/> does. The task never fails.</summary>
    public static Task UpdateSaveOnDiskAsync() => IsLoaded ? Store(Encode(Save)) : Task.CompletedTask;

    /// <summary>Blocks until the writes asked for so far have been made, or have failed.</summary>
    public static void FinishWrites() => FileWrites.Finish(SavePath);

    // Ends on the main thread.
    static async Task Store(byte[] bytes)
    {
        unwritten = null;
        try
        {
            if (await file.Write(bytes))
                Written();
        }
        catch (FolderNotFlushedException notFlushed)
        {
            ReportUnconfirmedWrite(notFlushed);
        }
        catch (Exception exception)
        {
            ReportFailedWrite(exception, isRetry: ReferenceEquals(bytes, retried));
            // Unless a newer write has been asked for meanwhile, which carries all that this one did.
            if (unwritten is null && lastAsked == bytes)
                RetryLater(bytes).Forget();
        }
    }

    static async Task RetryLater(byte[] bytes)
    {
        unwritten = bytes;
        await Wait.RealSeconds(RetrySeconds);
        if (unwritten == bytes && lastAsked == bytes)
        {
            retried = bytes;
            await Store(bytes);
        }
    }

    static void Written()
    {
        (lastFailure, retried) = (null, null);
        if (!hasWarned)
            return;

        hasWarned = false;
        try
        {
            saveWarningWithdrawn?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "The save warning could not be taken back");
        }
    }

    /// <summary>The balance's record, which is made on first asking. Null while no save is loaded.</summary>
    public static CurrencyAmount? GetCurrency(string currencyTemplateId)
    {
        if (!IsLoaded)
            return null;

        if (!Save.profile.currencies.TryGetValue(currencyTemplateId, out var balance))
            Save.profile.currencies[currencyTemplateId] = balance = new CurrencyAmount(currencyTemplateId, 0);
        return balance;
    }

    public static void AcceptTermsAndConditions()
    {
        if (!IsLoaded)
            return;

        Save.profile.termsVersion = ConfigHandlers.Require(currentConfig?.Invoke()).root.termsVersion;
        UpdateSaveOnDisk();
    }

    /// <summary>The stored preference as it stands; empty when there is none.</summary>
    public static string GetUserLanguage() => Preferences.Get(LanguageKey);

    public static void SetUserLanguage(Language language) => Preferences.Set(LanguageKey, language.ToString());

    [MemberNotNull(nameof(Save))]
    static void CreateSave(GameConfig config)
    {
        Save = new PlayerTO { version = SaveVersion, profile = new PlayerProfileTO { settings = new SettingsTO() } };
        foreach (var character in DefaultCharacters(config))
            Save.profile.characters.TryAdd(character.characterId, character.Clone());
        SetInitialCurrencies(config.root.initialCurrencies);
        UpdateSaveOnDisk();
    }

    // Up to version 1 the default characters were kept among the houses' residents.
    static bool TryToUpgradeSave(PlayerTO playerTO, GameConfig config)
    {
        if (playerTO.version >= SaveVersion)
            return false;

        foreach (var character in DefaultCharacters(config))
        {
            if (playerTO.profile.npcCharacters.Remove(character.characterId, out var saved))
                playerTO.profile.characters.TryAdd(saved.characterId, saved);
        }

        playerTO.version = SaveVersion;
        return true;
    }

    static IEnumerable<CharacterTO> DefaultCharacters(GameConfig config) =>
        config.root.inventoryConfig?.defaultCharacters.Values ?? Enumerable.Empty<CharacterTO>();

    static void SetInitialCurrencies(List<CurrencyAmount> balances)
    {
        foreach (var balance in balances)
            GetCurrency(balance.currencyTemplateId)!.amount = balance.amount;
    }

    static byte[] Encode(PlayerTO save)
    {
        UpdateLastLogoutTime();
        return lastAsked = MessageWriter.ToBytes(save);
    }

    // A damaged save that was moved aside is told however the writes go; one that blocks every write counts as their
    // failure, which is told once.
    static void TellOfRead(SaveNotice? notice)
    {
        if (notice is null)
            return;
        if (notice.warning is SaveWarning.MovedAside)
            Tell(notice);
        else
            TryShowWarning(notice);
    }

    // Each failure is logged, but for a write tried again that fails as the last one did; the player is told once,
    // until a write works again.
    static void ReportFailedWrite(Exception exception, bool isRetry)
    {
        if (isRetry && exception.Message == lastFailure)
            return;

        lastFailure = exception.Message;
        if (exception is IOException failure && IsStorageFull(failure))
        {
            // The player's to mend, and no fault of the game's.
            Log.Warning($"The save could not be written: {exception.Message}");
            TryShowWarning(new SaveNotice(SaveWarning.StorageFull, SaveFault.StorageFull, SavePath));
        }
        else
        {
            Log.Exception(exception, "The save could not be written");
            TryShowWarning(file.NoticeOfFailedWrite(exception));
        }
    }

    // The new save is in place and will be read by the next run, unless the power fails before the disk catches up.
    static void ReportUnconfirmedWrite(FolderNotFlushedException exception)
    {
        Log.Warning($"The save was written, but not confirmed: {exception.Message}");
        TryShowWarning(new SaveNotice(SaveWarning.NotFlushed, SaveFault.NotConfirmed, SavePath));
    }

    static bool IsStorageFull(IOException exception) =>
        IsDiskFull(exception) || exception.Message.Contains("disk full", StringComparison.OrdinalIgnoreCase);

    static void TryShowWarning(SaveNotice notice)
    {
        if (hasWarned || showSaveWarning is null)
            return;

        hasWarned = true;
        Tell(notice);
    }

    static void Tell(SaveNotice notice)
    {
        if (showSaveWarning is null)
            return;

        try
        {
            showSaveWarning(notice);
        }
        catch (Exception popupFailure)
        {
            Log.Exception(popupFailure, "The save warning could not be shown");
        }
    }

    // Outside Windows the class library puts the system's own error number in the result code.
    static bool IsDiskFull(Exception exception) =>
        exception.HResult is WindowsDiskFull or WindowsHandleDiskFull or UnixNoSpaceLeft;

    static void Reset()
    {
        ClearSave();
        (m_File, currentConfig, showSaveWarning, saveWarningWithdrawn, hasWarned) = (null, null, null, null, false);
        (lastAsked, unwritten, retried, lastFailure) = (null, null, null, null);
    }

    /// <summary>Holds writes back for as long as it lives.</summary>
    sealed class Gathering : IDisposable
    {
        readonly Gathering? outer = gathering;

        public Gathering() => gathering = this;

        public bool isWriteDue { get; set; }

        public void Dispose()
        {
            gathering = outer;
            if (isWriteDue)
                UpdateSaveOnDisk();
        }
    }
}
