namespace Tervanholt.Data;

/// <summary>An id, address or text id that a record of the configuration names in vain.</summary>
public sealed record DanglingReference(string owner, string kind, string id)
{
    public override string ToString() => $"{owner} needs the {kind} \"{id}\", which does not exist.";
}

/// <summary>
/// Follows every reference in a configuration. A reference that is absent or empty names nothing. The content build
/// also checks what lies outside the configuration: scenes, assets, texts and colours. The game, given no texts,
/// checks the ids that records give each other, which is what a configuration from the cache or the server must get
/// right before it is trusted, and notes the pictures of the wheel's prizes that this build lacks.
/// </summary>
public sealed class ConfigReferences(GameConfig config, Func<string, bool>? hasText = null)
{
    readonly List<DanglingReference> dangling = [];
    readonly List<DanglingReference> lacking = [];
    string owner = "";

    /// <summary>
    /// The pictures of the wheel's prizes and rarities that this build lacks, as the game's last
    /// <see cref="FindDangling"/> found them. The wheel shows such a prize plain, so they are no reason to refuse a
    /// configuration, which may come from a newer build that has more. The content build counts them as dangling.
    /// </summary>
    public List<DanglingReference> lackingPictures => [.. lacking.Distinct()];

    public List<DanglingReference> FindDangling()
    {
        Each<RootConfig>(config.root is null ? [] : [config.root], _ => "The root", CheckRoot);
        Each(config.houses.Values, house => $"House \"{house.id}\"", CheckHouse);
        Each(config.roomItems.Values, item => $"Item \"{item.id}\"", CheckItem);
        Each(config.objectCategories.Values, kind => $"Item category {kind.id}", kind => Assets(kind.animationSet));
        Each(config.itemGenerators.Values, list => $"Generator \"{list.id}\"", list => Items(list.generatedItemIds));
        Each(config.characters.Values, kind => $"Character \"{kind.id}\"", kind => Look(kind.defaultCustomizations));
        Each(config.characterBodyTemplates.Values, body => $"Body \"{body.id}\"", CheckBody);
        Each(config.characterParts.Values, part => $"Part \"{part.id}\"", CheckPart);
        Each(config.customizationCategories.Values, category => $"Category \"{category.id}\"", CheckCategory);
        Each(config.customizationGroups.Values, set => $"Group \"{set.id}\"", set => Categories(set.categories));
        Each(config.colors.Values, color => $"Colour \"{color.id}\"", CheckColor);
        Each(config.unlockWheelItems.Values, prize => $"Prize \"{prize.id}\"", CheckPrize);
        return [.. dangling.Distinct()];
    }

    void Each<T>(IEnumerable<T> records, Func<T, string> nameOf, Action<T> check)
    {
        foreach (var record in records)
        {
            owner = nameOf(record);
            check(record);
        }
    }

    void CheckRoot(RootConfig root)
    {
        Need("character", config.characters.ContainsKey, root.defaultCharacterTemplateId);
        Currencies(root.initialCurrencies.Select(balance => balance.currencyTemplateId));
        foreach (var character in root.inventoryConfig?.defaultCharacters.Values.ToList() ?? [])
            Look(character.customizations);
        if (root.unlockWheelConfig is not { } wheel)
            return;

        Parts(wheel.segmentDisplayDefaultClothingIds);
        Need("rarity", Enum.GetNames<UnlockWheelRarity>().Contains, wheel.unlockWheelRarityConfigs.Keys);
        Pictures(wheel.unlockWheelRarityConfigs.Values.Select(rarity => rarity.spriteAddress));
    }

    void CheckHouse(HouseTemplate house)
    {
        Outside("scene", Scenes.Contains, house.sceneName);
        Assets(house.iconAddress);
        Texts(LocalisationHandler.HouseNamePrefix + house.id);
        if (house.isSubEnvironment)
            Texts(LocalisationHandler.SecretPopupDiscoveryPrefix + house.id);

        foreach (var item in house.defaultRoomItems.Concat(house.fixedRoomItems.Values))
        {
            // A costume item is shown by the house's costume view and has no template of its own.
            if (string.IsNullOrEmpty(item.characterPartTemplateId))
                Items(item.templateId);
            Parts(item.characterPartTemplateId);
            CheckContents(house, item.connections.Values);
        }

        foreach (var resident in house.defaultHouseCharacters)
        {
            Look(resident.customizations);
            CheckContents(house, resident.connections.Values);
        }
    }

    void CheckContents(HouseTemplate house, IEnumerable<ObjectConnectionTO> containers)
    {
        foreach (var container in containers)
        {
            var strays = container.connectedItemIds.Except(house.defaultRoomItems.Select(item => item.id));
            dangling.AddRange(strays.Select(id => new DanglingReference(owner, "default item", $"{id}")));
            var residents = house.defaultHouseCharacters.Select(resident => resident.characterId);
            Need("resident", residents.Contains, container.connectedCharacterIds);
        }
    }

    void CheckItem(RoomItemTemplate item)
    {
        Assets(item.objectAddress, item.animationSet);
        Currencies(item.currencyTemplateId);
        var strays = item.objectCategoryIds.Except(config.objectCategories.Keys);
        dangling.AddRange(strays.Select(id => new DanglingReference(owner, "item category", $"{id}")));
    }

    void CheckBody(CharacterBodyTemplate body)
    {
        Look(body.defaultBodyCustomizations);
        Look(body.forcedCustomizations);
    }

    void CheckPart(CharacterPartTemplate part)
    {
        Categories([part.categoryId, .. part.hideCategories]);
        Templates(CategoryDisplayType.Color, part.supportedColorIds);
        Templates(CategoryDisplayType.Body, part.supportedBodyIds);
        Categories(part.adjustAnimationInfos.SelectMany(adjustment => adjustment.requiredCategories));
        Parts(part.adjustAnimationInfos.SelectMany(adjustment => adjustment.requiredPartIds));
    }

    void CheckCategory(CustomizationCategoryTemplate category)
    {
        Categories([category.parentCategoryId, category.colorCategoryId, .. category.childCategoryIds]);
        Templates(category.displayType, category.templateIds);
        Templates(CategoryDisplayType.Body, category.supportedBodyIds);
    }

    void CheckColor(ColorTemplate color) => Outside("colour", hex => Color.TryParse(hex, out _), color.colorHex);

    // A prize of a kind that this build does not know is never drawn or shown, so it may name pictures of a newer one.
    void CheckPrize(UnlockWheelItem prize)
    {
        var isShown = prize is not IUnknownPolyMessage;
        if (isShown)
            Pictures(prize.icon);
        var rarities = config.root?.unlockWheelConfig?.unlockWheelRarityConfigs ?? [];
        if (isShown || prize.chance == 0)
            Need("rarity", rarities.ContainsKey, prize.rarity.ToString());
        if (prize is HouseTrialUnlockWheelItem trial)
            Need("house", config.houses.ContainsKey, trial.houseId);
        if (prize is not ClothingUnlockWheelItem clothing)
            return;

        Parts([clothing.clothingId, .. clothing.displayClothingIds]);
        Texts(LocalisationHandler.CharacterPartPrefix + clothing.clothingId);
    }

    void Look(Dictionary<string, CustomizationSelection> choices)
    {
        Categories(choices.Keys);
        foreach (var choice in choices.Values)
            Templates(choice.templateType, choice.templateId);
    }

    void Templates(CategoryDisplayType type, params IEnumerable<string?> ids)
    {
        if (type == CategoryDisplayType.Color)
            Need("colour", config.colors.ContainsKey, ids);
        else if (type == CategoryDisplayType.Body)
            Need("body", config.characterBodyTemplates.ContainsKey, ids);
        else
            Parts(ids);
    }

    void Assets(params IEnumerable<string?> addresses) => Outside("asset", Catalogue.Contains, addresses);

    void Pictures(params IEnumerable<string?> addresses) =>
        Collect(hasText is null ? lacking : dangling, "asset", Catalogue.Contains, addresses);

    void Texts(string id) => Outside("text", text => hasText!(text), id);

    // Only the content build knows what is outside the configuration.
    void Outside(string kind, Func<string, bool> exists, params IEnumerable<string?> ids)
    {
        if (hasText is not null)
            Need(kind, exists, ids);
    }

    void Categories(params IEnumerable<string?> ids) =>
        Need("category", config.customizationCategories.ContainsKey, ids);

    void Currencies(params IEnumerable<string?> ids) => Need("currency", config.currencyTemplates.ContainsKey, ids);

    void Items(params IEnumerable<string?> ids) => Need("item", config.roomItems.ContainsKey, ids);

    void Parts(params IEnumerable<string?> ids) => Need("part", config.characterParts.ContainsKey, ids);

    void Need(string kind, Func<string, bool> exists, params IEnumerable<string?> ids) =>
        Collect(dangling, kind, exists, ids);

    void Collect(List<DanglingReference> into, string kind, Func<string, bool> exists, IEnumerable<string?> ids)
    {
        foreach (var id in ids)
        {
            if (!string.IsNullOrEmpty(id) && !exists(id))
                into.Add(new DanglingReference(owner, kind, id));
        }
    }
}
