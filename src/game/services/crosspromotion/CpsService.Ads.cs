/*
 * Turns the configuration and the player's record into lists of ads. A request for a type starts
 * from this game's pool, drops ads for this game and for games played lately, then keeps those of
 * the type; when that leaves nothing, it falls back to the ads of all the other games. A missing
 * configuration gives an empty list and a logged error, so callers need to handle an empty list
 * but not a null one.
 */
namespace Tervanholt.Gameplay;

// Choosing ads, those of games that the player has not played lately first. Every list is new, and in the
// configuration's order; the assets in it are the configuration's own.
public sealed partial class CpsService
{
    const string NoConfigForAsset = "Cps Config is null. Cannot pick an ad asset to show.";
    const string NoConfigForGame = "Cps Config is null. Cannot pick a game to show ad for.";

    const string NoPlayer =
        "Cps Player is null. Cannot provide Game Item list. Something went wrong. Will try to use all ADs";

    public static void OpenGameUrlForAdAsset(AdAsset asset) => AddressOpener.Open(asset.targetUrlAndroid);

    /// <summary>
    /// A null asset and a fitting outside the listed ones both end as FitInParent with an error
    /// logged, so the caller can apply the result unchecked.
    /// </summary>
    public static AspectMode GetAspectRatioMode(AdAsset? asset) => asset?.adFitting switch
    {
        AdFitting.FitInParent => AspectMode.FitInParent,
        AdFitting.EnvelopeParent => AspectMode.EnvelopeParent,
        AdFitting.WidthControlsHeight => AspectMode.WidthControlsHeight,
        AdFitting.HeightControlsWidth => AspectMode.HeightControlsWidth,
        AdFitting.None => AspectMode.None,
        null => Fail(
            "Ad Asset is null. Cannot get aspect ratio mode. Defaulting to FitInParent", AspectMode.FitInParent),
        _ => Fail("Ad Asset has no fitting mode. Defaulting to FitInParent", AspectMode.FitInParent),
    };

    /// <summary>
    /// An unknown id gives null without a log entry; a missing configuration is logged.
    /// </summary>
    public string? GetGameNameById(int gameId) => cpsConfig is null
        ? Fail<string?>("Cps Config is null. Aborting GetGameName.", null)
        : cpsConfig.cpsGameItems.GetValueOrDefault(gameId)?.name;

    /// <summary>When in doubt, the player counts as active.</summary>
    public bool IsPlayerActiveInGame(int gameId)
    {
        if (cpsPlayerTO is null)
            return Fail(NoPlayer, true);
        // A game absent from the record is inactive, whether or not the configuration knows it.
        if (!cpsPlayerTO.gameInfos.TryGetValue(gameId, out var activity))
            return false;
        if (cpsConfig?.cpsGameItems.GetValueOrDefault(gameId) is not { } game)
            return Fail($"Game Item with id: {gameId}not found in cps config.", true);

        // The game's own period counts when it is positive; zero or less means the general one.
        var hours = game.gameInactiveDurationHours > 0
            ? game.gameInactiveDurationHours
            : cpsConfig.cpsRoot.gameInactiveDurationHours;
        // The comparison is strict: with a period of 48 hours, a sync 47 hours ago makes the game
        // active, and one exactly 48 hours ago does not.
        return DateUtils.nowMs - activity.lastSyncTs < hours * TimeSpan.MillisecondsPerHour;
    }

    /// <summary>Those of every game but this one.</summary>
    public List<AdAsset> GetAllAdAssets() => cpsConfig is null
        ? NoAssets(NoConfigForAsset)
        : [.. cpsConfig.adAssets.Values.Where(asset => asset.gameId != cpsGameId)];

    /// <summary>The game's pool, in the pool's order.</summary>
    public List<AdAsset> GetAdAssetsForGameItem(CpsGameItem? game)
    {
        if (cpsConfig is null)
            return NoAssets("Cps Config is null. Cannot pick an ad asset for game: " + game?.name);
        if (game is null)
            return Fail("Game Item is null. Cannot pick an ad asset for it.", GetAllAdAssets());
        if (game.adAssetIdsPool.Count == 0)
            return AllInstead($"Game Item: {game.name} has no ad assets in its pool. Using ALL Ad Assets");

        var pool = new List<AdAsset>();
        foreach (var id in game.adAssetIdsPool)
        {
            // Ids that the configuration lacks are skipped, so a pool with entries can still give
            // an empty list.
            if (cpsConfig.adAssets.TryGetValue(id, out var asset))
                pool.Add(asset);
            else
                Log($"Ad Asset with id: {id} from game: {game.name} not found in cps config.", error: true);
        }

        return pool;
    }

    public List<AdAsset> GetAdAssetsFromInactiveGamesForGameItem(CpsGameItem? game)
    {
        if (cpsConfig is null)
            return NoAssets(NoConfigForGame);
        // Without a record nobody can tell which games were played lately, so none are filtered
        // out.
        if (cpsPlayerTO is null)
            return Fail(NoPlayer, GetAllAdAssets());

        var assets = GetAdAssetsForGameItem(game);
        // Removing in place leaves the configuration's pool untouched, because the list was made
        // for this call.
        assets.RemoveAll(asset => asset.gameId == cpsGameId || IsPlayerActiveInGame(asset.gameId));
        return assets.Count > 0 ? assets : AllInstead("No ad assets found from inactive games. Using all ad assets.");
    }

    public List<AdAsset> GetAdAssetsFromInactiveGamesForThisGame()
    {
        if (cpsConfig is null)
            return NoAssets(NoConfigForGame);

        // A game that the configuration does not list has no pool to start from.
        return cpsConfig.cpsGameItems.TryGetValue(cpsGameId, out var game)
            ? GetAdAssetsFromInactiveGamesForGameItem(game)
            : GetAllAdAssets();
    }

    public List<AdAsset> GetAllAdAssetsOfType(AdType type)
    {
        if (cpsConfig is null)
            return NoAssets(NoConfigForAsset);
        // This list may itself be the fallback to all ads, in which case the second search below
        // finds nothing new.
        if (GetAdAssetsFromInactiveGamesForThisGame().FindAll(IsOfType) is { Count: > 0 } preferred)
            return preferred;

        Log($"No ad assets found of type: {type} found from inactive games. Will use all ad assets instead");
        return GetAllAdAssets().FindAll(IsOfType);

        bool IsOfType(AdAsset asset) => asset.adType == type;
    }

    public AdAsset? GetRandomAdAssetOfType(AdType type, IReadOnlySet<string>? excludedIds = null)
    {
        // Exclusions apply after the fallbacks. If the inactive games offer only ad A and A is
        // excluded, the result is null, even when a recently played game has an ad of this type.
        // With no set given, null != true holds and every asset stays.
        var candidates = GetAllAdAssetsOfType(type).FindAll(asset => excludedIds?.Contains(asset.id) != true);
        return candidates.Count > 0
            ? Rng.Pick(candidates)
            : Fail<AdAsset?>($"No ad assets found of type: {type}. Cannot pick an ad asset to show.", null);
    }

    static List<AdAsset> NoAssets(string error) => Fail<List<AdAsset>>(error, []);

    List<AdAsset> AllInstead(string reason)
    {
        Log(reason);
        return GetAllAdAssets();
    }
}
