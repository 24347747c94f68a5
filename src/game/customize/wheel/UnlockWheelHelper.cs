namespace Tervanholt.Gameplay;

/// <summary>Chooses among the wheel's prizes.</summary>
public static class UnlockWheelHelper
{
    /// <summary>False for a kind of prize that only a newer version of the game knows.</summary>
    public static bool CanBeGranted(UnlockWheelItem item) =>
        item is ClothingUnlockWheelItem or HouseTrialUnlockWheelItem;

    /// <summary>
    /// Draws by weight. The first prize gets one draw more than its weight and the last one fewer, so a last prize of
    /// weight 1 is never won.
    /// </summary>
    public static UnlockWheelItem PickRandomItem(
        List<UnlockWheelItem> wheelItemsPool, UnlockWheelConfig unlockWheelConfig)
    {
        var draw = Rng.Range(0, wheelItemsPool.Sum(WeightOf));
        var runningSum = 0;
        foreach (var item in wheelItemsPool)
        {
            runningSum += WeightOf(item);
            if (runningSum >= draw)
                return item;
        }

        return wheelItemsPool[^1];

        int WeightOf(UnlockWheelItem item) =>
            item.chance != 0 ? item.chance : unlockWheelConfig.unlockWheelRarityConfigs[item.rarity.ToString()].chance;
    }

    /// <summary>Leaves only what would be new to the player: clothing that has not been won yet.</summary>
    public static void FilterUnusableUnlockWheelItems(List<UnlockWheelItem> wheelItemsPool, PlayerTO playerTO) =>
        wheelItemsPool.RemoveAll(item => item is not ClothingUnlockWheelItem clothing
            || UnlockedItemHelper.IsItemUnlocked(UnlockedItemType.CharacterPart, clothing.clothingId, playerTO));
}
