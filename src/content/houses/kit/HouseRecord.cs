/*
 * Turns a HouseDescription into the HouseTemplate that lists what stands, lies and lives in the
 * house. Create wraps one template in a private HouseRecord, and the Add methods write into that
 * shared template. Residents must go in first, since a seat looks its occupants up among them.
 * Furniture and loose items follow, and Fill and AddItem call each other for contents within
 * contents.
 */
namespace Tervanholt.Content;

/// <summary>Builds the configuration record of a described house: its furniture, items and residents.</summary>
sealed class HouseRecord
{
    readonly HouseTemplate template;
    readonly IReadOnlyDictionary<string, ItemKind> kinds;

    HouseRecord(HouseTemplate template, IReadOnlyDictionary<string, ItemKind> kinds) =>
        (this.template, this.kinds) = (template, kinds);

    /// <summary>
    /// Ids start at 1, so the piece at index 0 gets 1. HouseScene.Build numbers its furniture with
    /// the same method, so record and view agree only while both walk house.furniture in the same
    /// order.
    /// </summary>
    public static int FixedId(int furnitureIndex) => furnitureIndex + 1;

    public static HouseTemplate Create(HouseDescription house, IReadOnlyDictionary<string, ItemKind> kinds)
    {
        var template = new HouseTemplate
        {
            id = house.id,
            sceneName = house.sceneAddress,
            iconAddress = house.icon,
            version = house.version,
            isSubEnvironment = house.isSecret,
            npcCharacterTemplateId = CharacterConfig.ResidentTemplateId,
        };

        var record = new HouseRecord(template, kinds);
        house.residents.ForEach(record.AddResident);
        foreach (var (index, piece) in house.furniture.Index())
            record.AddFurniture(piece, FixedId(index));
        foreach (var item in house.looseItems)
            record.AddItem(item, Pixels.Point(item.x ?? 0, item.y));
        return template;
    }

    // Without its record a piece's containers would refuse every drop, so even an empty piece has one.
    void AddFurniture(FurnitureDescription piece, int id)
    {
        var record = template.fixedRoomItems[(ulong)id] = new RoomItemTO { id = (ulong)id };
        record.SetLocalPosition(piece.position);
        // Container 0 and seat 0 share connection 0: one fills its item ids, the other its
        // character ids.
        foreach (var (index, container) in piece.containers.Index())
            Fill(record, index, container, container.contents);
        foreach (var (index, seat) in piece.seats.Index())
            Occupy(record, index, seat);
    }

    void AddResident(ResidentDescription resident)
    {
        var record = resident.look.ToCharacter(resident.id, template.npcCharacterTemplateId);
        record.SetLocalPosition(resident.position);
        template.defaultHouseCharacters.Add(record);
    }

    void Occupy(RoomItemTO owner, int index, SeatFitting seat)
    {
        foreach (var (place, id) in seat.occupants.Index())
        {
            // Throws for an occupant who is not a resident. The seat's place then replaces the
            // position that AddResident set.
            var resident = template.defaultHouseCharacters.Find(record => record.characterId == id)
                ?? throw new InvalidOperationException($"\"{id}\" does not live in \"{template.id}\".");
            resident.SetLocalPosition(seat.PlaceOf(place));
            owner.ConnectionAt(index).connectedCharacterIds.Add(id);
        }
    }

    ulong AddItem(ItemPlacement item, Vector2 position)
    {
        // The count before adding gives the next id, so the record must be in the list before Fill
        // runs. In an empty house a basket with two apples gets 1, and the apples get 2 and 3.
        var id = (ulong)template.defaultRoomItems.Count + 1;
        var record = new RoomItemTO { id = id, templateId = item.kind, flipped = item.flipped };
        record.characterPartTemplateId = item.partId;
        record.SetLocalPosition(position);
        template.defaultRoomItems.Add(record);
        if (item.contents.Length == 0)
            return id;

        // Only the first container of a kind is filled, hence index 0 below. An unknown kind, or
        // one without containers, throws here, but only when the item has contents.
        var container = kinds.GetValueOrDefault(item.kind)?.containers.FirstOrDefault()
            ?? throw new InvalidOperationException($"\"{item.kind}\" in \"{template.id}\" cannot hold anything.");
        Fill(record, 0, container, item.contents);
        return id;
    }

    void Fill(RoomItemTO owner, int index, ContainerFitting container, ItemPlacement[] items)
    {
        foreach (var (place, item) in items.Index())
            owner.ConnectionAt(index).connectedItemIds.Add(AddItem(item, container.PlaceOf(item, place, items.Length)));
    }
}
