/*
 * Runs the random child in two ways and fails on the first broken rule. One test stays in a single
 * house, for each house and seed, and alternates play with a restart and a count of the save. The
 * other plays a whole day over all screens, with seed and length from the environment if
 * ENDURE_SEED is set, which then needs ENDURE_MINUTES too.
 */
using Xunit.Abstractions;

namespace Tervanholt.Play.Tests;

/// <summary>Whatever a child does, nothing fails or traps it, and nothing is lost, doubled or misplaced.</summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    const int Seeds = 4;
    const int Rounds = 3;
    const int MovesPerRound = 30;

    static readonly (int width, int height)[] WindowSizes = [(1280, 720), (1024, 768), (1680, 720)];

    public static TheoryData<string, int> Games()
    {
        var games = new TheoryData<string, int>();
        foreach (var house in BuiltInConfig.Create().houses.Keys)
        {
            foreach (var seed in Enumerable.Range(1, Seeds))
                games.Add(house, seed);
        }

        return games;
    }

    /// <summary>The long form, .ci/endure, asks for more through the environment.</summary>
    public static TheoryData<int, int> Days() => Environment.GetEnvironmentVariable("ENDURE_SEED") is { } seed
        ? new() { { int.Parse(seed), int.Parse(Environment.GetEnvironmentVariable("ENDURE_MINUTES")!) } }
        : new() { { 1, 4 }, { 2, 4 } };

    [Theory]
    [MemberData(nameof(Games))]
    public void EverythingIsThereOnceInsideTheHouseAndWhereItWasLeft(string houseId, int seed)
    {
        using var player = Player.InHouse(houseId);
        var (child, census) = (new RandomChild(player, seed), new Census(player));
        for (var round = 0; round < Rounds; round++)
        {
            // The first count only has the save itself to check. Later ones compare it with the
            // rounds before, after the restart.
            census.Take();
            child.Play(MovesPerRound);
            HouseInspection.AssertSurvivesRestart(player);
        }

        // Covers the last round, which no further turn of the loop would check.
        census.Take();
    }

    [Theory]
    [MemberData(nameof(Days))]
    public void EveryScreenCanBeLeftAndNothingIsLostOnTheWay(int seed, int minutes)
    {
        // Seed 1 gives 1024 by 768, seed 2 gives 1680 by 720, and seed 3 starts over at 1280 by
        // 720.
        var (width, height) = WindowSizes[seed % WindowSizes.Length];
        using var player = Player.Launched(_ =>
        {
            Rng.Seed(seed);
            Screen.Resize(width, height);
        });
        var day = new RandomDay(player, seed);
        try
        {
            day.Play(TimeSpan.FromMinutes(minutes));
        }
        finally
        {
            // Also written when the day fails, so the seed is at hand to repeat it.
            output.WriteLine(day.ToString());
        }
    }
}
