namespace Tervanholt.Content;

/// <summary>The source of the cross-promotion configuration that ships with the game: this game, and no ads.</summary>
public static class BuiltInCpsConfig
{
    public const int GameId = 1;

    public static CpsConfig Create() => new()
    {
        cpsRoot = new CpsRootConfig
        {
            version = "1",
            assetParentPath = "assets",
            gameInactiveDurationHours = 72,
            minMsBetweenRequests = 2000,
            maxRequestsPerHour = 20,
        },
        cpsGameItems = { [GameId] = new CpsGameItem { id = GameId, name = "Tervanholt" } },
    };
}
