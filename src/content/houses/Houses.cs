namespace Tervanholt.Content;

/// <summary>Every house and every kind of item in the game. A new house adds one line to each list.</summary>
public static class Houses
{
    // A description holds scene objects, so each load of a house describes it afresh, and none is described before
    // it is needed.
    static readonly (string id, Func<HouseDescription> describe)[] Descriptions =
    [
        (Home.Id, Home.Describe),
        (Bakery.Id, Bakery.Describe),
        (Club.Id, Club.Describe),
        (Park.Id, Park.Describe),
        (Treehouse.Id, Treehouse.Describe),
    ];

    static IEnumerable<ItemKind> itemKinds =>
    [
        .. HomeItems.all,
        .. ClubItems.all,
        .. ParkItems.all,
        .. TreehouseItems.all,
        .. BakeryItems.all,
    ];

    public static void Register() => Register(Descriptions, itemKinds);

    public static void AddTo(GameConfig config)
    {
        AddTo(config, Descriptions.Select(house => house.describe), itemKinds);
        foreach (var generator in Dispensers.generators)
            config.itemGenerators.Add(generator.id, generator);
    }

    /// <summary>Makes the scenes and the item templates known to the engine.</summary>
    public static void Register(IEnumerable<(string id, Func<HouseDescription> describe)> houses,
        IEnumerable<ItemKind> kinds)
    {
        foreach (var (id, describe) in houses)
            Scenes.Add(HouseDescription.SceneAddressOf(id), () => HouseScene.Build(describe()));
        foreach (var kind in kinds)
        {
            Catalogue.Add(kind.address, kind.CreateTemplate);
            if (kind.uses is { } uses)
                Catalogue.Add(kind.usesAddress, () => uses);
        }

        Catalogue.Add(CostumeItem.Address, () => CostumeItem.Create().sceneObject);
        foreach (var (category, uses) in ItemUses.ByCategory)
            Catalogue.Add(ItemUses.AddressOf(category), () => uses);
    }

    /// <summary>Writes the records of the houses, the items and their categories into a configuration.</summary>
    public static void AddTo(GameConfig config, IEnumerable<Func<HouseDescription>> houses, IEnumerable<ItemKind> kinds)
    {
        foreach (var category in Enum.GetValues<ItemCategory>())
            config.objectCategories[(int)category] = new() { id = (int)category, description = $"{category}" };
        foreach (var category in ItemUses.ByCategory.Keys)
            config.objectCategories[(int)category].animationSet = ItemUses.AddressOf(category);
        config.roomItems.Add(HouseCostumeView.TemplateId, CostumeItem.CreateRecord());

        var kindsById = kinds.ToDictionary(kind => kind.id);
        foreach (var kind in kindsById.Values)
            config.roomItems.Add(kind.id, kind.CreateRecord());
        foreach (var house in houses.Select(describe => describe()))
            config.houses.Add(house.id, HouseRecord.Create(house, kindsById));
    }
}
