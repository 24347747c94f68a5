using System.Numerics;
using Tervanholt.Content;

namespace Tervanholt.Bench;

/// <summary>
/// Visits each house of the real game in a window: how long it takes to enter, what an idle frame allocates, and what
/// a frame costs while an item is carried from one end of the house to the other and back. The home is
/// visited once more, full of characters.
/// </summary>
sealed partial class HouseReport(HeadlessHost host, GameWindow window) : GameReport(host, window)
{
    const double DisplayMilliseconds = 1000 * HeadlessHost.FrameTime;
    const string CrowdedHouse = "home";
    const int CrowdSize = 12;
    const int IdleFrames = 120;
    const int FramesEachWay = 420;

    /// <summary>Until the pictures of the scene before have been freed.</summary>
    const int SettlingFrames = 600;

    public static void Run()
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow(Screen.width, Screen.height, waitsForDisplay: false);
        var report = new HouseReport(host, window);
        foreach (var houseId in Game.instance.configHandler.config!.houses.Keys)
            report.Visit(houseId);
        GatherCrowd(CrowdedHouse);
        report.Visit(CrowdedHouse, $" with {CrowdSize} characters");
        PrintFloor(window);
    }

    void Visit(string houseId, string remark = "")
    {
        GoToMap();

        // A frame that is done early still waits for the display.
        loader.LoadHouseWithLoadingScreen(houseId);
        var entering = PlayUntil(() => !Game.instance.rootUI.IsDialogOpen(nameof(LoadingDialog)))
            .Sum(frame => Math.Max(frame.milliseconds, DisplayMilliseconds));

        Play(SettlingFrames);
        var idle = Play(IdleFrames);
        var carrying = CarryAcross(() => Frame.Measure(step));
        Console.WriteLine(
            $"{houseId}{remark}: entered in {entering:0} ms; "
            + $"idle: median {Frame.Percentile(idle, 50):0.0} ms, 99th percentile {Frame.Percentile(idle, 99):0.0} ms, "
            + $"{idle.Average(frame => frame.bytes):0} bytes a frame; "
            + $"carrying: median {Frame.Percentile(carrying, 50):0.0} ms, "
            + $"99th percentile {Frame.Percentile(carrying, 99):0.0} ms, "
            + $"worst {Frame.Percentile(carrying, 100):0.0} ms, "
            + $"{carrying.Average(frame => frame.bytes):0} bytes a frame; drop {Drop().milliseconds:0.0} ms");
    }

    // The guests all stand in the first view, each in other hair and clothes.
    static void GatherCrowd(string houseId)
    {
        var profile = PlayerSaveStore.Save!.profile;
        var characterIds = profile.houses[houseId].characterIds;
        var hair = CharacterParts.All.OfType<CharacterHairTemplate>();
        var outfits = CharacterParts.All.OfType<CharacterClothingTemplate>();
        var looks = hair.Zip(outfits, (style, outfit) => new CharacterLook(style.id, outfit.id));
        foreach (var (index, look) in looks.Take(CrowdSize - characterIds.Count).Index())
        {
            var guest = look.ToCharacter($"guest {index}", CharacterConfig.ResidentTemplateId);
            guest.SetLocalPosition(Pixels.Point(300 + 210 * index, 1000));
            profile.npcCharacters.Add(guest.characterId, guest);
            characterIds.Add(guest.characterId);
        }
    }

    List<Frame> CarryAcross(Func<Frame> playFrame)
    {
        var item = FirstItemWithinReach() ?? throw new InvalidOperationException("Nothing in the house is in reach.");
        player.Press(item);

        var frames = new List<Frame>();
        foreach (var edge in (float[])[Screen.width - 1, 1])
        {
            for (var i = 0; i < FramesEachWay; i++)
            {
                Pointers.Move(Driver.Finger, new Vector2(edge, Screen.height * (0.5f + 0.2f * MathF.Sin(i * 0.1f))));
                frames.Add(playFrame());
            }
        }

        return frames;
    }

    // The frame in which the save is written.
    Frame Drop()
    {
        Pointers.Release(Driver.Finger, Screen.size / 2);
        return Frame.Measure(step);
    }
}
