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

    public const string StorageFullMessage =
        "Unable to update save data, your device storage is full.\nPlease free some space or progress will be lost.";

    const int WindowsDiskFull = unchecked((int)0x80070070);
    const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    const int UnixNoSpaceLeft = 28;

    static SaveFile? m_File;
    static Gathering? gathering;

    static PlayerSaveStore() => Runtime.stopped += Reset;

    /// <summary>Set by the game: the configuration that it runs on now.</summary>
    public static Func<GameConfig?>? currentConfig { get; set; }

    /// <summary>Set by the game: shows a message with one button, given both their texts.</summary>
    public static Action<string, string>? showStorageFull { get; set; }

    public static string SavePath => DataFolder.PathOf("store");

    /// <summary>There from <see cref="LoadSave"/> on; code that can run earlier tests <see cref="IsLoaded"/>.</summary>
    public static PlayerTO? Save { get; private set; }

    [MemberNotNullWhen(true, nameof(Save))]
    public static bool IsLoaded => Save is not null;

    static SaveFile file => m_File ??= new SaveFile(SavePath);

    /// <summary>Loads, upgrades or creates the save. With no usable configuration it only throws.</summary>
    [MemberNotNull(nameof(Save))]
    public static void LoadSave(GameConfig config)
    {
        ConfigHandlers.Require(config);
        if (file.Read() is not { } stored)
        {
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

    public static void UpdateSaveOnDisk()
    {
        gathering?.isWriteDue = true;
        if (!IsLoaded || gathering is not null)
            return;

        try
        {
            file.Write(Encode(Save));
        }
        catch (Exception exception)
        {
            ReportFailedWrite(exception);
        }
    }

    /// <summary>Stores the save as it is now, with the file work off the main thread. The task never fails.</summary>
    public static async Task UpdateSaveOnDiskAsync()
    {
        if (!IsLoaded)
            return;

        try
        {
            await file.WriteAsync(Encode(Save));
        }
        catch (Exception exception)
        {
            await Wait.MainThread();
            ReportFailedWrite(exception);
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
        return MessageWriter.ToBytes(save);
    }

    static void ReportFailedWrite(Exception exception)
    {
        if (exception is not IOException failure || !TryShowDiskFullError(failure))
            Log.Exception(exception, "The save could not be written");
    }

    static bool TryShowDiskFullError(IOException exception)
    {
        var isFull = IsDiskFull(exception)
            || exception.Message.Contains("disk full", StringComparison.OrdinalIgnoreCase);
        if (!isFull || showStorageFull is null)
            return false;

        try
        {
            showStorageFull(StorageFullMessage, "OK");
            return true;
        }
        catch (Exception popupFailure)
        {
            Log.Exception(popupFailure, "The storage-full warning could not be shown");
            return false;
        }
    }

    // Outside Windows the class library puts the system's own error number in the result code.
    static bool IsDiskFull(Exception exception) =>
        exception.HResult is WindowsDiskFull or WindowsHandleDiskFull or UnixNoSpaceLeft;

    static void Reset()
    {
        ClearSave();
        (m_File, currentConfig, showStorageFull) = (null, null, null);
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
