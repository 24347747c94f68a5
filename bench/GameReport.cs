using Tervanholt.Content;

namespace Tervanholt.Bench;

/// <summary>A report that plays the real game in a window, from its title screen on, and measures each frame.</summary>
abstract class GameReport
{
    /// <summary>The start of the last line of a report of openings, which the table reads.</summary>
    public const string WorstOpeningLine = "worst frame of any opening:";

    protected readonly Driver player;
    protected readonly Action step;
    protected readonly GameWindow window;
    (string name, double milliseconds) worstOpening = ("", 0);

    protected GameReport(HeadlessHost host, GameWindow window)
    {
        this.window = window;
        Action draw = window.Show;
        (player, step) = (new Driver(host), () => Runtime.Step(HeadlessHost.FrameTime, draw));

        GameContent.Register();
        Scenes.Load(buildIndex: 0).task.Forget();
        PlayUntil(() => Scenes.current == Game.MenuScene && !player.Sees("splash"));
    }

    protected static LevelLoadService loader => Game.instance.levelLoadService;

    /// <summary>The first thing that can be carried which is in sight and not behind another, or none.</summary>
    protected static SceneObject? FirstItemWithinReach() =>
        Scenes.FindAll<RoomItemDragger>().Select(dragger => dragger.sceneObject).FirstOrDefault(IsWithinReach);

    static bool IsWithinReach(SceneObject item) =>
        Camera.main!.visibleRect.Contains(item.position.XY()) && HitTest.At(Aim.CenterOf(item)).target == item;

    protected static string Describe(List<Frame> frames) =>
        $"worst {Frame.Percentile(frames, 100),5:0.0} ms, median {Frame.Percentile(frames, 50),4:0.0} ms";

    /// <summary>Describes the frames of an opening, and keeps the worst frame of all the openings so far.</summary>
    protected string DescribeOpening(string name, List<Frame> frames)
    {
        var worst = Frame.Percentile(frames, 100);
        if (worst > worstOpening.milliseconds)
            worstOpening = (name, worst);
        return Describe(frames);
    }

    /// <summary>
    /// Plays a report of openings in a window of its own, then prints the bare floor and, last, the worst frame of all
    /// its openings for the table to read.
    /// </summary>
    protected static void RunOpenings<T>(Func<HeadlessHost, GameWindow, T> start, Action<T> open)
        where T : GameReport
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow(Screen.width, Screen.height, waitsForDisplay: false);
        var report = start(host, window);
        open(report);
        PrintFloor(window);
        Console.WriteLine(FormattableString.Invariant(
            $"{WorstOpeningLine} {report.worstOpening.milliseconds:0.0} ms ({report.worstOpening.name})"));
    }

    /// <summary>The frame of bare drawing in the same window, to read the report's figures against.</summary>
    protected static void PrintFloor(GameWindow window) =>
        Console.WriteLine($"floor (a backdrop and 400 sprites, no engine): {SpriteReport.MeasureFloor(window):0.0} ms");

    protected void GoToMap()
    {
        const int MapFrames = 60;
        Game.instance.rootUI.CloseAll();
        var toMap = loader.GoToWorldMapAsync();
        PlayUntil(() => toMap.IsCompleted);
        Play(MapFrames);
    }

    protected List<Frame> Play(int frames) => [.. Enumerable.Range(0, frames).Select(_ => Frame.Measure(step))];

    protected List<Frame> PlayUntil(Func<bool> isDone)
    {
        var frames = new List<Frame>();
        while (!isDone())
            frames.Add(Frame.Measure(step));
        return frames;
    }
}
