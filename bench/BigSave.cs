/*
 * Builds a large player save in memory, the same on each run because one seeded generator makes
 * the random choices. Create sets up the houses first, since each item is added to one of them as
 * it is made, and adds the characters last, placing them in no house.
 */
namespace Tervanholt.Bench;

/// <summary>The save of a child who has played a great deal: 2,000 items over four houses, and 40 characters.</summary>
static class BigSave
{
    const int ItemCount = 2000;
    const int CharacterCount = 40;
    const int ItemsPerContainer = 10;

    public static PlayerTO Create()
    {
        var random = new Random(1);
        var profile = new PlayerProfileTO { settings = new(), lastRoomItemId = ItemCount };
        string[] houseIds = ["home", "bakery", "park", "club"];
        foreach (var id in houseIds)
            profile.houses[id] = new HouseTO { houseId = id, templateId = id };

        for (var id = 1ul; id <= ItemCount; id++)
        {
            // Item draws the template and position before the next line draws the house, so adding
            // or reordering a draw changes the save from there on.
            profile.roomItems[id] = Item(id, random);
            profile.houses[houseIds[random.Next(houseIds.Length)]].itemIds.Add(id);
        }

        foreach (var character in Enumerable.Range(0, CharacterCount).Select(Character))
            profile.characters[character.characterId] = character;
        return new PlayerTO { profile = profile, version = 2 };
    }

    static RoomItemTO Item(ulong id, Random random)
    {
        var item = new RoomItemTO { id = id, templateId = $"toy_number_{random.Next(300)}" };
        item.SetPosition(random.Next(-30_000, 30_000), random.Next(-5000, 3000));
        // Item 10 connects to 9, 8 and 7, which the ascending loop has already made; as 10 is the
        // lowest id to get here, the unsigned subtraction cannot wrap.
        if (id % ItemsPerContainer == 0)
            item.connections[0] = new ObjectConnectionTO { connectedItemIds = [id - 1, id - 2, id - 3] };
        return item;
    }

    static CharacterTO Character(int number) => new()
    {
        characterId = $"child{number}",
        templateId = "child",
        customizations = Enumerable.Range(0, 12)
            .Select(part => new CustomizationSelection { categoryId = $"category_{part}", templateId = $"part_{part}" })
            .ToDictionary(choice => choice.categoryId),
    };
}
