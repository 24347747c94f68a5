namespace Tervanholt.Play.Tests;

/// <summary>Someone playing the whole game on the headless host, from its first scene on.</summary>
public sealed partial class Player : Driver, IDisposable
{
    /// <summary>Long enough for any dialog to ease in or out.</summary>
    const double SettlingTime = 0.5;

    Player(HeadlessHost host) : base(host) { }

    public PlayerProfileTO profile => PlayerSaveStore.Save!.profile;

    public RootUI rootUI => Game.instance.rootUI;

    /// <summary>
    /// With the boot scene in place, before its first frame. The set-up can fill the data folder or add services first.
    /// </summary>
    public static Player Booting(Action<HeadlessHost>? setUp = null)
    {
        var host = new HeadlessHost();
        setUp?.Invoke(host);
        host.Restart();
        return new Player(host).Boot();
    }

    /// <summary>At the title screen, with the terms still to be accepted.</summary>
    public static Player Launched(Action<HeadlessHost>? setUp = null) => Booting(setUp).WaitForTitle();

    public static Player AtTitle(Action<HeadlessHost>? setUp = null) => Launched(setUp).AcceptTerms();

    public static Player OnMap(Action<HeadlessHost>? setUp = null) => AtTitle(setUp).Play();

    /// <summary>Kills the game, with no chance to save, and starts it again as far as the title screen.</summary>
    public Player Relaunch()
    {
        host.Restart();
        return Boot().WaitForTitle();
    }

    /// <summary>Kills the game, with no chance to save, and starts it again as far as the map.</summary>
    public Player Restart() => Relaunch().Play();

    public Player WaitForTitle()
    {
        host.RunUntil(() => Sees("title") && !Sees("splash") && !Sees("boot"), "the title screen");
        return Settle();
    }

    public Player AcceptTerms()
    {
        Tap("terms/accept");
        return Settle();
    }

    public Player Play()
    {
        Tap("title/play");
        WaitFor(nameof(MapDialog));
        return Settle().DismissWheelReminder();
    }

    /// <summary>Taps something that opens or closes a dialog, and waits for the dialog to come to rest.</summary>
    public Player Choose(string path)
    {
        Tap(path);
        return Settle();
    }

    public Player Settle()
    {
        Wait(SettlingTime);
        return this;
    }

    /// <summary>Reads the parental gate's sum, and presses the right key or a wrong one.</summary>
    public Player AnswerGate(bool correctly = true)
    {
        var sum = TextOf("ParentalConsentDialog/question").Where(char.IsAsciiDigit).Sum(static digit => digit - '0');
        Tap($"ParentalConsentDialog/{(correctly ? sum : sum + 1)}");
        host.RunUntil(() => !Sees(nameof(ParentalConsentDialog)));
        return Settle();
    }

    /// <summary>The first label at or below a path.</summary>
    public string TextOf(string path) => Find(path).GetInChildren<Label>()!.text;

    public void Dispose() => host.Dispose();

    Player Boot()
    {
        GameContent.Register();
        // As on the desktop, unless the test has brought a provider of its own.
        host.services.RemoveAll(static service => service is CartoonAds);
        host.services.Add(new CartoonAds());
        // Placed before the first frame, as on the desktop.
        Scenes.Open(buildIndex: 0);
        return this;
    }
}
