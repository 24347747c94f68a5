/*
 * Fills a given GameConfig with the wheel's settings, its prizes and a schedule for each type of
 * notification. AddTo walks the table of prizes once, writing one rarity entry for each row and
 * one item for each clothing id in it, and the two are linked by the rarity.
 */
namespace Tervanholt.Content;

/// <summary>The wheel's share of the built-in configuration: its limits, its prizes and its reminders.</summary>
static class WheelConfig
{
    const int MinutesInDay = 24 * 60;

    /// <summary>A weight is that of each prize. Keep it at 2 or more: the draw passes over a last prize of 1.</summary>
    static readonly (UnlockWheelRarity rarity, int weight, string[] parts)[] Prizes =
    [
        (UnlockWheelRarity.Common, 12, ["hats/pirate", "masks/hero"]),
        (UnlockWheelRarity.Uncommon, 11, ["hats/wizard", "outfits/bumblebee"]),
        (UnlockWheelRarity.Rare, 10, ["outfits/pirate", "tails/dragon"]),
        (UnlockWheelRarity.Epic, 8, ["outfits/superhero", "hats/crown"]),
        (UnlockWheelRarity.Legendary, 7, ["outfits/princess", "outfits/wizard"]),
        (UnlockWheelRarity.Red, 6, ["outfits/astronaut", "outfits/dinosaur"]),
    ];

    public static void AddTo(GameConfig config)
    {
        var wheel = config.root.unlockWheelConfig = new UnlockWheelConfig
        {
            enabled = true,
            maxSpinsPerDay = 5,
            maxUsesPerCooldown = 2,
            cooldownDurationM = 10,
            segmentDisplayDefaultSkinIds = [SkeletonSkinDecorator.BaseSkinName],
            segmentDisplayDefaultClothingIds =
                ["faces/child", "hair/tousled", "eyes/bright", "noses/button", "mouths/happy", "outfits/star_jumper"],
        };
        foreach (var (rarity, weight, parts) in Prizes)
        {
            // The enum's name is the key, the rarity and, in lower case, the sprite's address:
            // Uncommon leads to wheel/segments/uncommon. Renaming a member therefore means
            // renaming its picture too.
            var name = rarity.ToString();
            var background = $"wheel/segments/{name.ToLowerInvariant()}";
            wheel.unlockWheelRarityConfigs[name] = new() { rarity = name, chance = weight, spriteAddress = background };
            // The clothing id doubles as the item's id, so an id listed under two rarities would
            // keep only the later one.
            foreach (var id in parts)
                config.unlockWheelItems[id] = new ClothingUnlockWheelItem { id = id, clothingId = id, rarity = rarity };
        }

        // Covers the whole enum, so a new type gets a daily schedule without being listed. Unlike
        // the indexer used above, a dictionary's Add throws on a key it already holds.
        foreach (var type in Enum.GetNames<NotificationType>())
            config.notificationSchedules.Add(type, Once(type));
    }

    static NotificationSchedule Once(string type) =>
        new() { typeId = type, minutesBetweenNotifications = MinutesInDay, numberOfNotificationsToQueueAtOnce = 1 };
}
