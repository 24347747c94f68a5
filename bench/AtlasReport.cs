using System.Numerics;
using Tervanholt.Content;

namespace Tervanholt.Bench;

/// <summary>
/// Plays each house in a window for an hour of game time, carrying items from one end to the other and back, and
/// counts the pictures that each frame draws by themselves rather than from the page of pictures: in its first
/// minutes, and in the last minutes of the hour. A page that clogs shows as the second figure growing past the first.
/// </summary>
sealed class AtlasReport : GameReport
{
    // Frames as long as a frame counts for, so that an hour goes by in fewer of them.
    const double FrameTime = Time.MaxDeltaTime;
    const int FramesEachWay = 120;
    const double MeasuredMinutes = 3;

    static readonly double HourOfFrames = TimeSpan.FromHours(1).TotalSeconds / FrameTime;

    readonly Action countedStep;
    int drawnAlone;

    AtlasReport(HeadlessHost host, GameWindow window) : base(host, window)
    {
        var draw = () => window.Show((canvas, batch) =>
        {
            window.painter.Paint(canvas, batch);
            drawnAlone = batch?.drawnAloneLastFrame ?? 0;
        });
        countedStep = () => Runtime.Step(FrameTime, draw);
    }

    public static void Run()
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow(Screen.width, Screen.height, waitsForDisplay: false);
        var report = new AtlasReport(host, window);
        foreach (var houseId in Game.instance.configHandler.config!.houses.Keys)
            report.Visit(houseId);
    }

    void Visit(string houseId)
    {
        GoToMap();
        loader.LoadHouseWithLoadingScreen(houseId);
        PlayUntil(() => !Game.instance.rootUI.IsDialogOpen(nameof(LoadingDialog)));

        var counts = new List<int>();
        while (counts.Count < HourOfFrames)
            CarryAcross(counts);
        var measured = (int)(TimeSpan.FromMinutes(MeasuredMinutes).TotalSeconds / FrameTime);
        var (first, last) = (counts.Take(measured).Average(), counts.TakeLast(measured).Average());
        var figures = FormattableString.Invariant(
            $"{first:0.00} in the first {MeasuredMinutes} minutes, {last:0.00} in the last {MeasuredMinutes} of the hour");
        Console.WriteLine($"{houseId}: pictures drawn outside the page a frame: {figures}, at most {counts.Max()}");
    }

    // Where no item is within reach, the house stands idle for as long.
    void CarryAcross(List<int> counts)
    {
        var item = FirstItemWithinReach();
        if (item is not null)
            player.Press(item);
        foreach (var edge in (float[])[Screen.width - 1, 1])
        {
            for (var i = 0; i < FramesEachWay; i++)
            {
                if (item is not null)
                {
                    var height = Screen.height * (0.5f + 0.2f * MathF.Sin(i * 0.1f));
                    Pointers.Move(Driver.Finger, new Vector2(edge, height));
                }

                countedStep();
                counts.Add(drawnAlone);
            }
        }

        if (item is not null)
            Pointers.Release(Driver.Finger, Screen.size / 2);
        countedStep();
        counts.Add(drawnAlone);
    }
}
