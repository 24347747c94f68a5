/*
 * Dresses a wheel segment with its prize: the background of its rarity, with an icon or a clothed
 * figure on it. InitDependencies must come first, and LoadBackgrounds must have filled
 * rarityBGSprites before ShowUnlockItemInSegment runs. That method runs again for each segment at
 * each step of the strip, so calls for one segment can overlap while icons load. A prize that
 * cannot be shown properly is remembered in unshowable and appears plain from then on.
 */
namespace Tervanholt.Gameplay;

// What a segment shows of its prize.
public sealed partial class UnlockWheelSegmentAnimation
{
    /// <summary>
    /// Load adds a handle on each call, repeated addresses included; OnDestroyed releases them
    /// together.
    /// </summary>
    readonly List<LoadHandle<Sprite>> toReleaseOnDestroy = [];
    readonly Dictionary<UnlockWheelSegment, UnlockWheelItem> latestPrizes = [];
    readonly HashSet<UnlockWheelItem> unshowable = [];
    Dictionary<UnlockWheelRarity, Sprite>? rarityBGSprites;
    GameConfig config = null!;

    UnlockWheelConfig wheelConfig => config.root.unlockWheelConfig;

    public void InitDependencies(IConfigHandler configHandler) => config = configHandler.RequireConfig();

    /// <summary>Adds the body, and the default parts of every top category but the prize's own.</summary>
    public void AddDefaultSegmentDisplaySkinIds(
        List<string> skinIds, List<CharacterPartTemplate> characterParts, string wheelCharacterPartCategoryId)
    {
        // For a prize whose top category is hats, the default hat is left out and the other
        // defaults stay.
        var defaults = FindParts(wheelConfig.segmentDisplayDefaultClothingIds)
            .FindAll(part => TopCategoryOf(part) != wheelCharacterPartCategoryId);

        // A later skin covers an earlier one, and the body's vest must not cover the prize.
        skinIds.InsertRange(0, wheelConfig.segmentDisplayDefaultSkinIds);
        // The order is now body, prize, defaults. The same defaults go into characterParts, so
        // that the adjustment animation is chosen for what is worn.
        skinIds.AddRange(defaults.Select(part => part.skinPath));
        characterParts.AddRange(defaults);
    }

    // A rarity whose background this build lacks leaves its prizes plain, rather than the whole wheel unseen.
    async Task<Dictionary<UnlockWheelRarity, Sprite>> LoadBackgrounds()
    {
        // ToDictionary runs at once, so all loads have started before the first is awaited. A
        // rarity listed twice, or a name the enum lacks, throws here.
        var loads = wheelConfig.unlockWheelRarityConfigs.Values.ToDictionary(
            entry => Enum.Parse<UnlockWheelRarity>(entry.rarity), entry => Load(entry.spriteAddress));
        var backgrounds = new Dictionary<UnlockWheelRarity, Sprite>();
        foreach (var (rarity, load) in loads)
        {
            try
            {
                backgrounds[rarity] = await load;
            }
            catch (UnknownAddressException missing)
            {
                Log.Warning($"The wheel has no background for {rarity}: {missing.Message}");
            }
        }

        destroyToken.ThrowIfCancellationRequested();
        return backgrounds;
    }

    async Task ShowUnlockItemInSegment(UnlockWheelItem item, UnlockWheelSegment segment)
    {
        // Set before the await: if B is asked for while A's icon loads, A's call finds B here and
        // leaves the segment alone.
        latestPrizes[segment] = item;
        var icon = await LoadIcon(item);

        // While the icon was loading, the strip may have moved on.
        if (!this.Exists() || !ReferenceEquals(latestPrizes[segment], item))
            return;

        if (!rarityBGSprites!.TryGetValue(item.rarity, out var background))
            Refuse(item, $"its rarity {item.rarity} has no background");
        // The second test also catches a prize that LoadIcon has refused just now, so clothing
        // with a bad icon address is plain too, though its figure needs no icon.
        if (background is null || unshowable.Contains(item))
            segment.Show(PlainBackground(), sprite: null);
        else if (item is ClothingUnlockWheelItem clothing)
            ShowClothing(clothing, segment, background);
        else
            segment.Show(background, icon);
    }

    async Task<Sprite?> LoadIcon(UnlockWheelItem item)
    {
        // Having no icon address is no reason to refuse a prize; a refused one is not loaded
        // again.
        if (string.IsNullOrEmpty(item.icon) || unshowable.Contains(item))
            return null;

        try
        {
            return await Load(item.icon);
        }
        catch (UnknownAddressException missing)
        {
            Refuse(item, missing.Message);
            return null;
        }
    }

    // One line for each prize, however often the strip brings it round.
    void Refuse(UnlockWheelItem item, string reason)
    {
        if (unshowable.Add(item))
            Log.Warning($"Prize '{item.id}' is shown plain on the wheel: {reason}");
    }

    /// <summary>The background of the commonest rarity that has one.</summary>
    Sprite? PlainBackground()
    {
        // GetValues goes by ascending number, so the commonest rarity must have the lowest value.
        foreach (var rarity in Enum.GetValues<UnlockWheelRarity>())
        {
            if (rarityBGSprites!.TryGetValue(rarity, out var background))
                return background;
        }

        return null;
    }

    void ShowClothing(ClothingUnlockWheelItem item, UnlockWheelSegment segment, Sprite background)
    {
        // Display ids make up the whole outfit, without defaults. Otherwise the single clothing id
        // is completed by them.
        var hasOwnDisplay = item.displayClothingIds.Count > 0;
        var parts = FindParts(hasOwnDisplay ? item.displayClothingIds : [item.clothingId]);
        var skinIds = parts.ConvertAll(part => part.skinPath);
        // FindParts drops an unknown id, so the list is then empty, the error is logged and the
        // figure is shown without parts.
        if (!hasOwnDisplay && parts is [var prize])
            AddDefaultSegmentDisplaySkinIds(skinIds, parts, TopCategoryOf(prize));
        else if (!hasOwnDisplay)
            Log.Error($"UnlockWheelItem '{item.id}' has invalid clothing item id '{item.clothingId}'");

        segment.ShowCharacterPart(config, parts, skinIds, background);
    }

    /// <summary>
    /// Gives a new list, which callers may extend. Null or unknown ids are skipped silently, so it
    /// can be shorter than the ids.
    /// </summary>
    List<CharacterPartTemplate> FindParts(List<string> ids) =>
        [.. ids.Select(id => config.characterParts.GetValueOrDefault(id ?? "")).OfType<CharacterPartTemplate>()];

    string TopCategoryOf(CharacterPartTemplate part) => CustomizationHelper.FindTopCategory(config, part.categoryId).id;

    LoadHandle<Sprite> Load(string address)
    {
        var handle = Catalogue.Load<Sprite>(address);
        toReleaseOnDestroy.Add(handle);
        return handle;
    }
}
