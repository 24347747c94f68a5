namespace Tervanholt.Gameplay;

// What a segment shows of its prize.
public sealed partial class UnlockWheelSegmentAnimation
{
    readonly List<LoadHandle<Sprite>> toReleaseOnDestroy = [];
    readonly Dictionary<UnlockWheelSegment, UnlockWheelItem> latestPrizes = [];
    Dictionary<UnlockWheelRarity, Sprite>? rarityBGSprites;
    GameConfig config = null!;

    UnlockWheelConfig wheelConfig => config.root.unlockWheelConfig;

    public void InitDependencies(IConfigHandler configHandler) => config = configHandler.RequireConfig();

    /// <summary>Adds the body, and the default parts of every top category but the prize's own.</summary>
    public void AddDefaultSegmentDisplaySkinIds(
        List<string> skinIds, List<CharacterPartTemplate> characterParts, string wheelCharacterPartCategoryId)
    {
        var defaults = FindParts(wheelConfig.segmentDisplayDefaultClothingIds)
            .FindAll(part => TopCategoryOf(part) != wheelCharacterPartCategoryId);

        // A later skin covers an earlier one, and the body's vest must not cover the prize.
        skinIds.InsertRange(0, wheelConfig.segmentDisplayDefaultSkinIds);
        skinIds.AddRange(defaults.Select(part => part.skinPath));
        characterParts.AddRange(defaults);
    }

    async Task<Dictionary<UnlockWheelRarity, Sprite>> LoadBackgrounds()
    {
        var loads = wheelConfig.unlockWheelRarityConfigs.Values.ToDictionary(
            entry => Enum.Parse<UnlockWheelRarity>(entry.rarity), entry => Load(entry.spriteAddress).task);
        await Task.WhenAll(loads.Values);
        destroyToken.ThrowIfCancellationRequested();
        return loads.ToDictionary(load => load.Key, load => load.Value.Result);
    }

    async Task ShowUnlockItemInSegment(UnlockWheelItem item, UnlockWheelSegment segment)
    {
        latestPrizes[segment] = item;
        var icon = string.IsNullOrEmpty(item.icon) ? null : await Load(item.icon);

        // While the icon was loading, the strip may have moved on.
        if (!this.Exists() || !ReferenceEquals(latestPrizes[segment], item))
            return;

        var background = rarityBGSprites![item.rarity];
        if (item is ClothingUnlockWheelItem clothing)
            ShowClothing(clothing, segment, background);
        else
            segment.Show(background, icon);
    }

    void ShowClothing(ClothingUnlockWheelItem item, UnlockWheelSegment segment, Sprite background)
    {
        var hasOwnDisplay = item.displayClothingIds.Count > 0;
        var parts = FindParts(hasOwnDisplay ? item.displayClothingIds : [item.clothingId]);
        var skinIds = parts.ConvertAll(part => part.skinPath);
        if (!hasOwnDisplay && parts is [var prize])
            AddDefaultSegmentDisplaySkinIds(skinIds, parts, TopCategoryOf(prize));
        else if (!hasOwnDisplay)
            Log.Error($"UnlockWheelItem '{item.id}' has invalid clothing item id '{item.clothingId}'");

        segment.ShowCharacterPart(config, parts, skinIds, background);
    }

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
