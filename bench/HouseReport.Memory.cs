/*
 * Enters the houses in turn within one running game, and prints the memory figures at the title
 * and after the visits listed in MemoryPoints.
 */
namespace Tervanholt.Bench;

// Where the memory is as the houses are visited in turn, as the table visits them.
sealed partial class HouseReport
{
    static readonly int[] MemoryPoints = [1, 5, 10, 20, 30, 40, 50];

    public static void RunMemory()
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow(Screen.width, Screen.height, waitsForDisplay: false);
        var report = new HouseReport(host, window);
        Console.WriteLine($"at the title: {MemoryFigures.Read(window)}");
        var houseIds = Game.instance.configHandler.config!.houses.Keys.ToList();
        var mostSprites = 0L;
        for (var visit = 1; visit <= MemoryVisits; visit++)
        {
            // The remainder wraps round the list: with four houses, visits 1 to 4 enter indexes 1,
            // 2, 3 and 0.
            report.Enter(houseIds[visit % houseIds.Count]);
            for (var frame = 0; frame < FramesAfterMemoryVisit; frame++)
            {
                report.step();
                // Read after each frame, as a peak can pass before the visit ends; it is not reset
                // between visits, and frames played inside Enter are not sampled.
                mostSprites = Math.Max(mostSprites, SpriteLibrary.imageBytes);
            }

            if (MemoryPoints.Contains(visit))
            {
                Console.WriteLine($"after {visit} visits: {MemoryFigures.Read(window)}; "
                    + $"sprites' pixels at most {mostSprites / Megabyte:0} MB so far");
            }
        }
    }
}
