namespace Tervanholt.Gameplay;

/// <summary>
/// Decides when the player may spin the wheel, and grants its prizes. The counts are part of the live save, and time
/// passing changes them only through <see cref="UpdateCooldowns"/>. Moments are Unix milliseconds.
/// </summary>
public sealed class UnlockWheelService(
    GameConfig config, PlayerTO player, LocalTime localTime, LevelLoadService levelLoadService,
    NotificationService notificationService)
{
    const double DaySeconds = 86_400;

    public UnlockWheelConfig wheelConfig => config.root.unlockWheelConfig;
    public bool IsEnabled => wheelConfig is { enabled: true };
    public int RemainingDailySpins => Math.Max(0, wheelConfig.maxSpinsPerDay - profile.dayUnlockWheelSpins);
    public bool DailyLimitReached => profile.dayUnlockWheelSpins >= wheelConfig.maxSpinsPerDay;
    public bool CooldownLimitReached => profile.cooldownUnlockWheelSpins >= wheelConfig.maxUsesPerCooldown;
    public long CooldownDuration => DateUtils.MinutesToMillis(wheelConfig.cooldownDurationM);
    public long CooldownEndTime => profile.unlockWheelCooldownStartMS + CooldownDuration;
    public bool CanSpin => !DailyLimitReached && !CooldownLimitReached;

    PlayerProfileTO profile => player.profile;
    long now => localTime.GetCurrentTimeLongMs();

    public void UpdateCooldowns()
    {
        if (profile.unlockWheelDayRefreshTime < now)
            StartNewDay();
        else if (CooldownLimitReached && CooldownEndTime < now)
            (profile.unlockWheelCooldownStartMS, profile.cooldownUnlockWheelSpins) = (now, 0);
    }

    public void RecordSpin()
    {
        // A day that ended while the wheel was turning must not take this spin with it.
        UpdateCooldowns();
        profile.dayUnlockWheelSpins++;
        profile.cooldownUnlockWheelSpins++;
        if (CooldownLimitReached)
            profile.unlockWheelCooldownStartMS = now;
    }

    public long GetTimeOfNextSpin()
    {
        UpdateCooldowns();
        if (DailyLimitReached)
            return profile.unlockWheelDayRefreshTime;
        return CooldownLimitReached ? CooldownEndTime : now;
    }

    /// <summary>How much of the wait has passed. It goes beyond 1 until an ended cooldown has been noticed.</summary>
    public float GetCurrentCooldownProgress()
    {
        if (DailyLimitReached)
            return (float)(localTime.Now.TimeOfDay.TotalSeconds / DaySeconds);
        return CooldownLimitReached ? (float)(now - profile.unlockWheelCooldownStartMS) / CooldownDuration : 1;
    }

    /// <summary>A house is open already, so winning one changes nothing. The caller writes the save.</summary>
    public void ProcessUnlockWheelItem(UnlockWheelItem unlockWheelItem)
    {
        if (!UnlockWheelHelper.CanBeGranted(unlockWheelItem))
            throw new InvalidOperationException($"Unhandled unlock wheel item type! Id: {unlockWheelItem.id}");

        if (unlockWheelItem is not ClothingUnlockWheelItem { clothingId: var id })
            return;

        UnlockedItemHelper.SetItemAsUnlocked(UnlockedItemType.CharacterPart, id, player, now, UnlockItemSource.Wheel);
    }

    /// <summary>Starts the visit to a house that was won, if the player has asked for it.</summary>
    public void DoPostRewardWheelItemTask(UnlockWheelItem? unlockWheelItem, bool endInput)
    {
        if (endInput && unlockWheelItem is HouseTrialUnlockWheelItem visit)
            levelLoadService.LoadHouseWithLoadingScreen(visit.houseId);
    }

    void StartNewDay()
    {
        var endOfDay = localTime.GetEndOfDayMS();
        notificationService.CreateScheduledNotification(NotificationType.FreeSpin, endOfDay).Forget();
        profile.dayUnlockWheelSpins = profile.cooldownUnlockWheelSpins = 0;
        profile.unlockWheelDayRefreshTime = endOfDay;
    }
}
