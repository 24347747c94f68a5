namespace Tervanholt.Bench;

/// <summary>
/// Taps through the customise dialog in a window, twice: the worst frame after each tap, while its pictures are drawn
/// for the first time and once they are known, and what a frame of the open page costs.
/// </summary>
sealed class DressingRoomReport(HeadlessHost host, GameWindow window) : GameReport(host, window)
{
    const int FramesAfterTap = 40;

    public static void Run() =>
        RunOpenings((host, window) => new DressingRoomReport(host, window), report => report.Report());

    void Report()
    {
        GoToMap();
        (string name, string button)[] openings =
            [("carousel", "MapDialog/customise"), ("dressing room", "SelectionDialog/new")];
        foreach (var (name, button) in openings)
            Console.WriteLine($"{name,-18} {DescribeOpening(name, Tap(player.Find(button)))}");

        // The first page is open already, so it comes last.
        var buttons = Scenes.Find<CustomizationNavBar>()!.buttons;
        List<SceneObject> round = [.. buttons.Skip(1).Append(buttons[0]).Select(button => button.sceneObject)];
        var (first, again) = (round.ConvertAll(Tap), round.ConvertAll(Tap));
        foreach (var (index, button) in round.Index())
        {
            Console.WriteLine($"{button.name,-18} {DescribeOpening(button.name, first[index])}; "
                + $"again: {DescribeOpening($"{button.name} again", again[index])}, "
                + $"{again[index][^1].bytes} bytes in a frame at rest");
        }
    }

    List<Frame> Tap(SceneObject button)
    {
        var point = Aim.TouchPointOf(button);
        Pointers.Press(Driver.Finger, point);
        step();
        Pointers.Release(Driver.Finger, point);
        return Play(FramesAfterTap);
    }
}
