/*
 * Runs one long random game across the screens and checks it after each outing. Play alternates
 * between an outing, which starts from the map, and LeaveChildAlone, which lets the child loose,
 * sometimes restarts or inspects, and brings it back to the map for the next one. Time is the
 * host's clock, less the hours skipped while the game was closed. The census lives as long as the
 * day, so a loss shows across restarts too.
 */
namespace Tervanholt.Play.Tests;

/// <summary>
/// Takes a <see cref="RandomChild"/> to one place after another and leaves it to itself there. After each outing the
/// child must find the map again, and the game must be whole.
/// </summary>
sealed class RandomDay(Player player, int seed)
{
    /// <summary>
    /// Has the same seed as the child but is a generator of its own, so the child's draws do not
    /// shift the order of outings.
    /// </summary>
    readonly Random chance = new(seed);
    readonly RandomChild child = new(player, seed);
    readonly Census census = new(player);
    readonly SortedDictionary<string, int> movesByScreen = [];
    readonly Queue<Action> plan = [];
    readonly DateTime start = player.host.utcNow;
    TimeSpan timeAway;

    /// <summary>
    /// Without the subtraction, one long absence would end the day: after 10 minutes of play and 5
    /// hours away, this is still 10 minutes.
    /// </summary>
    TimeSpan played => player.host.utcNow - start - timeAway;

    Action[] outings =>
    [
        VisitTitle, ChangeLanguage, MeetTheGate, () => player.Tap("MapDialog/customise"), SpinTheWheel,
        () => player.Enter("home"), () => player.Enter("bakery"), () => player.Enter("club"),
        () => player.Enter("park"), OpenTheSecretDoor, Record,
    ];

    public void Play(TimeSpan length)
    {
        try
        {
            // The first outing begins at the terms.
            LeaveChildAlone();
            while (played < length)
            {
                NextOuting()();
                LeaveChildAlone();
            }
        }
        catch
        {
            // Taken before the exception goes on, while the failing screen is still up.
            Picture.Take().Save($"endure/seed-{seed}.png");
            throw;
        }
    }

    public override string ToString() => $"Seed {seed} played {played:c}. Moves by screen: "
        + string.Join(", ", movesByScreen.Select(screen => $"{screen.Key} {screen.Value}"));

    // Every outing has its turn before any is repeated.
    Action NextOuting()
    {
        if (plan.Count == 0)
        {
            // The property builds a new array at each call, so shuffling it changes nothing else.
            // The last outing of one round may also be the first of the next.
            var shuffled = outings;
            chance.Shuffle(shuffled);
            Array.ForEach(shuffled, plan.Enqueue);
        }

        return plan.Dequeue();
    }

    void LeaveChildAlone()
    {
        // The number is drawn once, at the start: 5 to 59 moves in a house, 5 to 29 elsewhere.
        for (var moves = chance.Next(5, child.isFreeInHouse ? 60 : 30); moves > 0; moves--)
        {
            child.DoAnything();
            // Noted after each move, because the child may leave the house, and its bins, before
            // the census is taken.
            census.NoteBins();
            // One move counts for the scene and for each dialog in it, so the totals exceed the
            // number of moves.
            foreach (var screen in Scenes.FindAll<UIDialog>().Select(dialog => dialog.name).Append(Scenes.current!))
                movesByScreen[screen] = movesByScreen.GetValueOrDefault(screen) + 1;
            Assert.Empty(player.host.log.errors);
        }

        // One time in five the game is killed. Half of the other times, so two in five, the house
        // is inspected if the child is still in one.
        if (chance.Next(5) == 0)
            KillAndComeBackLater();
        else if (chance.Next(2) == 0 && child.ReturnToHouse())
            InspectHouse();

        child.ReturnToMap();
        AssertOnlyTheMapIsLeft();
        census.Take();
    }

    // Up to a day later, which the wheel's limits and reminders notice.
    void KillAndComeBackLater()
    {
        // The cube favours short absences: a draw of 0.5 gives 3 hours, and 24 are never reached.
        var away = TimeSpan.FromHours(24 * Math.Pow(chance.NextDouble(), 3));
        timeAway += away;
        // Moved before the relaunch, so the game starts at the later time.
        player.host.utcNow += away;
        player.Relaunch();
    }

    void InspectHouse()
    {
        child.CalmDown();
        HouseInspection.AssertSurvivesRestart(player);
    }

    void AssertOnlyTheMapIsLeft()
    {
        Assert.Equal(LevelLoadService.WorldMapSceneName, Scenes.current);
        Assert.Equal([nameof(MapDialog)], Scenes.FindAll<UIDialog>().Select(dialog => dialog.name));
        Assert.Single(Scenes.FindAll<Game>(includeInactive: true));
        Assert.Equal(player.profile.settings.musicOn ? ["Game"] : [], player.host.sound.playing);
    }

    void VisitTitle() => player.Choose("MapDialog/back").WaitForTitle();

    void ChangeLanguage() => player.Choose("MapDialog/settings").Choose("SettingsDialog/language");

    void MeetTheGate() => player.Choose("MapDialog/settings").Choose("SettingsDialog/privacy");

    void SpinTheWheel()
    {
        // The button may be missing, and then the child starts at the wheel as it is.
        if (player.OpenWheel().Sees("hub/spin"))
            player.Tap(Aim.CenterOf(player.Find("hub/spin")));
    }

    void OpenTheSecretDoor()
    {
        player.Enter("park").LookAt("oak/door").Tap(Aim.CenterOf(player.Find("oak/door")));
        // The question does not have to appear. If it does, it is confirmed three times in four.
        if (player.Settle().Sees("confirm") && chance.Next(4) > 0)
            player.Choose("confirm").WaitForHouse(Treehouse.Id);
    }

    /// <summary>
    /// Leaves the countdown running when the child takes over.
    /// </summary>
    void Record() => player.Enter("home").BeginCountdown();
}
