/*
 * Draws many times from a pool of two items and compares the first item's share of the wins with
 * the expected odds.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class WheelDrawTests
{
    /// <summary>
    /// A weight of 0 falls back to the rarity's 10. The first item then wins its weight plus one
    /// out of the total: 11 of 10 + 30, 2 of 1 + 2, and 6 of 5 + 1.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 11 / 40f)]
    [InlineData(1, 2, 2 / 3f)]
    [InlineData(5, 1, 1)]
    public void TheFirstPrizeGetsOneDrawMoreThanItsOwnWeightOrItsRaritys(int first, int second, float share)
    {
        const int Draws = 20_000;
        var config = new UnlockWheelConfig { unlockWheelRarityConfigs = { ["Common"] = new() { chance = 10 } } };
        List<UnlockWheelItem> pool =
        [
            new ClothingUnlockWheelItem { id = "first", chance = first },
            new ClothingUnlockWheelItem { id = "second", chance = second },
        ];

        // The fixed seed makes the draws repeatable, so the tolerance below cannot fail now and
        // then by chance.
        Rng.Seed(1);
        var wins = Enumerable.Range(0, Draws).Count(_ => UnlockWheelHelper.PickRandomItem(pool, config).id == "first");
        Assert.Equal(share, (float)wins / Draws, tolerance: 0.01f);
    }
}
