using Tervanholt.Toolkit;

namespace Tervanholt.Bench;

/// <summary>
/// Opens each dialog of the map and of a house in a window, twice: the worst frame of its opening the first time and
/// again, and what a frame costs once it is open.
/// </summary>
sealed class OpeningsReport(HeadlessHost host, GameWindow window) : GameReport(host, window)
{
    const int FramesAfterTap = 40;
    const int FramesToClose = 40;

    /// <summary>The bar slides in before it fills.</summary>
    const int CharacterBarFrames = 180;
    const string House = "home";

    /// <summary>The loading screen covers a house being built; only the frames before that are its opening.</summary>
    const int LoadingScreenFrames = 2;

    static RootUI rootUI => Game.instance.rootUI;

    public static void Run() =>
        RunOpenings((host, window) => new OpeningsReport(host, window), report => report.Report());

    void Report()
    {
        GoToMap();
        DismissReminder();
        Measure("wheel", () => Tap(player.Find("wheel button/wheel")), () => Close(nameof(UnlockWheelDialog)));
        Measure("settings", () => Tap(player.Find("MapDialog/settings")), () => Close(nameof(SettingsDialog)));
        Tap(player.Find("MapDialog/settings"));
        Measure("parental gate", () => Tap(player.Find("SettingsDialog/terms")),
            () => Close(nameof(ParentalConsentDialog)));
        Close(nameof(SettingsDialog));
        Measure("loading screen", EnterHouse, () => GoToMap(), endsAtRest: false);

        EnterHouse();
        PlayUntil(() => !rootUI.IsDialogOpen(nameof(LoadingDialog)));
        Play(FramesAfterTap);
        Measure("character bar", () => Tap(player.Find("HouseDialog/characters"), CharacterBarFrames),
            CloseCharacterBar);
    }

    void Measure(string name, Func<List<Frame>> open, Action close, bool endsAtRest = true)
    {
        var first = open();
        close();
        var again = open();
        var rest = endsAtRest ? $", {again[^1].bytes} bytes in a frame at rest" : "";
        Console.WriteLine(
            $"{name,-18} {DescribeOpening(name, first)}; again: {DescribeOpening($"{name} again", again)}{rest}");
        close();
    }

    List<Frame> EnterHouse()
    {
        loader.LoadHouseWithLoadingScreen(House);
        return Play(LoadingScreenFrames);
    }

    void Close(string dialogId)
    {
        rootUI.GetDialog<UIDialog>(dialogId)?.Close();
        Play(FramesToClose);
    }

    void CloseCharacterBar()
    {
        var closing = Scenes.Find<HouseComponents>()!.characterBarDialog.Disappear();
        PlayUntil(() => closing.IsCompleted);
        Play(FramesToClose);
    }

    void DismissReminder()
    {
        if (rootUI.IsDialogOpen(nameof(UnlockWheelInfoDialog)))
            Close(nameof(UnlockWheelInfoDialog));
    }

    List<Frame> Tap(SceneObject button, int frames = FramesAfterTap)
    {
        var point = Aim.TouchPointOf(button);
        Pointers.Press(Driver.Finger, point);
        step();
        Pointers.Release(Driver.Finger, point);
        return Play(frames);
    }
}
