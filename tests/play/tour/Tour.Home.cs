/*
 * Pictures the home and the treehouse, and holds ShootRooms, the walk through a house that the
 * bakery, club and park tests share. A caller gives the house's id and, for each room, a picture
 * name and the x to look at.
 */
namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Fact]
    public void TheHome() => ShootRooms(
        "home", ("kitchen", 0), ("dining", 2200), ("living_room", 3850), ("bedroom", 5830), ("bathroom", 9024));

    [Fact]
    public void TheTreehouse() => ShootRooms("treehouse", ("den", 0), ("deck", 2300), ("treasure_room", 4224));

    [Fact]
    public void AtRestInTheTreehouse()
    {
        using var player = Player.InHouse("treehouse");
        player.Seat("kofi", "hammock/bed").LookAt(0);
        Shoot("treehouse/hammock");
        player.Seat("juniper", "beanbag/seat").Hand("trophy", to: "juniper").Use("chest/lid");
        Shoot("treehouse/beanbag");
    }

    /// <summary>Pictures each room as a new player finds it, and again with every door and switch worked.</summary>
    static void ShootRooms(string houseId, params (string name, float x)[] rooms)
    {
        using var player = Player.InHouse(houseId);
        // Rooms at rest come first, since nothing puts the doors back afterwards. The folder is
        // joined to the id with no separator, so it must bring its own slash or be empty.
        foreach (var (folder, width) in Shapes)
        {
            Screen.Resize(width, Height);
            ShootEach(name => $"{folder}{houseId}/{name}");
        }

        // Each door is brought into view before it is tapped. The pictures that follow keep the
        // last shape set above, so the worked rooms are taken in one shape only.
        foreach (var door in player.house.GetAllInChildren<ContainerDoor>())
            player.LookAt(door.sceneObject).Tap(door.sceneObject);
        foreach (var lamp in player.house.GetAllInChildren<SpriteOverrider2D>())
            player.LookAt(lamp.sceneObject).Tap(lamp.sceneObject);
        player.Settle();
        ShootEach(name => $"{houseId}/{name}_open");

        void ShootEach(Func<string, string> pathOf)
        {
            foreach (var (name, x) in rooms)
            {
                player.LookAt(x);
                Shoot(pathOf(name));
            }
        }
    }
}
