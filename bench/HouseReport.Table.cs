using System.Globalization;

namespace Tervanholt.Bench;

// The figures that a player feels, in one table beside their targets, with the floors measured in the same run.
sealed partial class HouseReport
{
    const int ManyItems = 1000;
    const int MemoryVisits = 50;
    const int SettledVisits = 10;
    const int MostMegabytes = 230;
    const int MostGrowthMegabytes = 10;
    const int FramesAfterMemoryVisit = 180;
    const double Megabyte = 1 << 20;
    const double FolderTargetMegabytes = 50;
    const int FrameTargetMilliseconds = 33;
    const int RestTargetPercent = 40;
    static readonly string[] OpeningReports = ["openings", "dressing-room"];

    public static void RunTable(string published)
    {
        // The memory is measured before this process starts or watches any other: the pipes, sockets and screen
        // reading that that takes stay in it, several megabytes that a player's game never holds.
        var played = PlayHere();

        var launch = MeasureLaunch(published);

        // Each report of openings starts the game afresh, so that its first openings are a player's first.
        var openings = OpeningReports.Select(report => WorstOpening(published, report)).ToList();

        var peersAtRest = MeasurePeersAtRest();

        var (fullest, items, visits, memory, drawn, undrawn, crowded, floor, atRest) = played;
        var worstEntry = visits.MaxBy(visit => visit.Value.entering);
        var worstIdle = visits.MaxBy(visit => visit.Value.idleBytes);
        Console.WriteLine($"Measured at {Screen.width}x{Screen.height}; the fullest house is \"{fullest}\".");
        Console.WriteLine();
        Row("figure", "target", "measured");
        Row("---", "---", "---");
        LaunchRows(launch);
        Row("entering any house", "0.5 s",
            $"{worstEntry.Value.entering / 1000:0.00} s at most (\"{worstEntry.Key}\"); "
            + string.Join(", ", visits.Select(visit => $"{visit.Key} {visit.Value.entering / 1000:0.00} s")));
        Row($"frame in the fullest house, {CrowdSize} characters, dragging",
            "median 1.1 times the bare floor; 99th percentile 16 ms",
            $"median {Frame.Percentile(drawn, 50):0.0} ms, {Frame.Percentile(drawn, 50) / floor:0.00} times the "
            + $"floor of {floor:0.0} ms; 99th percentile {Frame.Percentile(drawn, 99):0.0} ms");
        Row("the same frame without drawing", $"1 ms; with {ManyItems:N0} items in the house, 4 ms",
            $"median {Frame.Percentile(undrawn, 50):0.00} ms; with {items:N0} items, "
            + $"{Frame.Percentile(crowded, 50):0.00} ms (99th percentile {Frame.Percentile(undrawn, 99):0.00} ms "
            + $"and {Frame.Percentile(crowded, 99):0.00} ms)");
        var worstOpening = openings.MaxBy(opening => opening.milliseconds);
        Row("worst frame opening a dialog, popup or page, the first time or again", $"{FrameTargetMilliseconds} ms",
            $"{worstOpening.milliseconds:0.0} ms ({worstOpening.name}); "
            + string.Join(", ", openings.Select(opening => $"{opening.report}: {opening.milliseconds:0.0} ms")));
        RestRow(atRest, peersAtRest);
        Row("allocation per idle frame", "none",
            $"{worstIdle.Value.idleBytes:0} bytes at most (\"{worstIdle.Key}\")");
        MemoryRow(memory);
        Row("the published folder", $"under {FolderTargetMegabytes:0} MB",
            $"{FolderMegabytes(Path.Combine(published, "game")):0.0} MB");
    }

    /// <summary>What the table measures of the game played in this process, whose window is closed by the end.</summary>
    static Played PlayHere()
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow(Screen.width, Screen.height, waitsForDisplay: false);
        var report = new HouseReport(host, window);
        var houseIds = Game.instance.configHandler.config!.houses.Keys.ToList();
        var atTitle = report.MeasureTitleAtRest();
        var (visits, memory) = report.VisitForMemory(houseIds, _ => { });
        var atRest = atTitle.Concat(report.MeasureMapAndHousesAtRest(houseIds)).ToList();
        var fullest = houseIds.MaxBy(id => PlayerSaveStore.Save!.profile.houses[id].itemIds.Count)!;

        GatherCrowd(fullest);
        report.Settle(fullest);
        var drawn = report.CarryAcross(() => Frame.Measure(report.step));
        report.Drop();
        var undrawn = report.CarryAcross(() => Frame.Measure(StepWithoutDrawing));
        report.Drop();

        FillWithItems(fullest, ManyItems);
        report.Settle(fullest);
        var crowded = report.CarryAcross(() => Frame.Measure(StepWithoutDrawing));
        report.Drop();

        var items = PlayerSaveStore.Save!.profile.houses[fullest].itemIds.Count;
        return new Played(
            fullest, items, visits, memory, drawn, undrawn, crowded, SpriteReport.MeasureFloor(window), atRest);
    }

    /// <summary>The rows of the screens at rest alone, measured as the whole table measures them.</summary>
    public static void PrintRest()
    {
        List<(string screen, RestReport.AtRest rest)> atRest;
        using (var host = new HeadlessHost())
        using (var window = new GameWindow(Screen.width, Screen.height, waitsForDisplay: false))
        {
            var report = new HouseReport(host, window);
            var houseIds = Game.instance.configHandler.config!.houses.Keys.ToList();
            atRest = [.. report.MeasureTitleAtRest(), .. report.MeasureMapAndHousesAtRest(houseIds)];
        }

        var peers = MeasurePeersAtRest();
        Row("figure", "target", "measured");
        Row("---", "---", "---");
        RestRow(atRest, peers);
    }

    /// <summary>The title as the game opens on it, with its terms to accept, and once they are.</summary>
    List<(string screen, RestReport.AtRest rest)> MeasureTitleAtRest()
    {
        var withTerms = RestReport.Here(step, window);
        player.Tap("terms/accept");
        return [("title, its terms shown", withTerms), ("title", RestReport.Here(step, window))];
    }

    List<(string screen, RestReport.AtRest rest)> MeasureMapAndHousesAtRest(List<string> houseIds)
    {
        GoToMap();
        var atRest = new List<(string screen, RestReport.AtRest rest)> { ("map", RestReport.Here(step, window)) };
        foreach (var houseId in houseIds)
        {
            Enter(houseId);
            atRest.Add((houseId, RestReport.Here(step, window)));
        }

        return atRest;
    }

    static (double? tuxPaint, double? gCompris) MeasurePeersAtRest()
    {
        var home = Directory.CreateTempSubdirectory("tervanholt-bench-").FullName;
        try
        {
            return (RestReport.PercentOfTuxPaint(home), RestReport.PercentOfGCompris(home));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    static void RestRow(List<(string screen, RestReport.AtRest rest)> atRest, (double? tuxPaint, double? gCompris) peers)
    {
        var worst = atRest.MaxBy(screen => screen.rest.percent);
        Row("process time at rest, % of one core, at 60 frames a second",
            $"{RestTargetPercent} at most at the title, the map and in every house",
            $"{worst.rest.percent:0} at most (\"{worst.screen}\"); "
            + string.Join(", ", atRest.Select(screen => $"{screen.screen} {screen.rest.percent:0}"))
            + $"; Tux Paint {Describe(peers.tuxPaint)}; GCompris's menu {Describe(peers.gCompris)}");
        // Where the time at rest goes: what a frame paints anew, however few pixels in it really change.
        Row("pixels painted anew a frame at rest, in thousands", "none of its own",
            string.Join(", ", atRest.Select(screen => $"{screen.screen} {screen.rest.pixelsPerFrame / 1000.0:0}")));

        static string Describe(double? percent) => percent is { } measured ? $"{measured:0.0}" : "not installed";
    }

    readonly record struct Played(
        string fullest,
        int items,
        Dictionary<string, (double entering, double idleBytes)> visits,
        List<(int visits, double megabytes)> memory,
        List<Frame> drawn,
        List<Frame> undrawn,
        List<Frame> crowded,
        double floor,
        List<(string screen, RestReport.AtRest rest)> atRest);

    /// <summary>
    /// Runs a report of openings in a process of its own, on the bench compiled whole with the runtime's libraries, and
    /// reads the worst frame that it printed: a first opening is otherwise also timed compiling generic code.
    /// </summary>
    static (string report, string name, double milliseconds) WorstOpening(string published, string report)
    {
        var start = new ProcessStartInfo(Path.Combine(published, "bench-whole", "Tervanholt.Bench"))
        {
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(report);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{report} did not start");
        var lines = process.StandardOutput.ReadToEnd().Split('\n');
        process.WaitForExit();
        var line = lines.LastOrDefault(line => line.StartsWith(WorstOpeningLine, StringComparison.Ordinal));
        if (process.ExitCode != 0 || line is null)
            throw new InvalidOperationException($"The {report} report ended with {process.ExitCode}, naming no frame");

        // "worst frame of any opening: 31.2 ms (wheel again)"
        var words = line[WorstOpeningLine.Length..].Trim().Split(' ', 3);
        return (report, words[2].Trim('(', ')'), double.Parse(words[0], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The memory row alone, measured as the whole table measures it, in a fraction of the time; after each figure it
    /// says where the bytes are.
    /// </summary>
    public static void PrintMemory()
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow(Screen.width, Screen.height, waitsForDisplay: false);
        var report = new HouseReport(host, window);
        var houseIds = Game.instance.configHandler.config!.houses.Keys.ToList();
        var (_, memory) = report.VisitForMemory(houseIds, visits =>
            Console.WriteLine($"after {visits} visits: {MemoryFigures.Read(window)}"));
        Row("figure", "target", "measured");
        Row("---", "---", "---");
        MemoryRow(memory);
    }

    /// <summary>
    /// Settles every house once, as the rest of the table does, then visits them in turn, measuring after every tenth
    /// visit what stays resident; each point is also handed to a caller who would say where the bytes are.
    /// </summary>
    (Dictionary<string, (double entering, double idleBytes)> settling, List<(int visits, double megabytes)> memory)
        VisitForMemory(List<string> houseIds, Action<int> measured)
    {
        var settling = houseIds.ToDictionary(id => id, Settle);
        var memory = new List<(int visits, double megabytes)> { (houseIds.Count, ResidentMegabytes()) };
        measured(houseIds.Count);
        for (var visit = houseIds.Count + 1; visit <= MemoryVisits; visit++)
        {
            Enter(houseIds[visit % houseIds.Count]);
            Play(FramesAfterMemoryVisit);
            if (visit % 10 != 0)
                continue;
            memory.Add((visit, ResidentMegabytes()));
            measured(visit);
        }

        return (settling, memory);
    }

    static void MemoryRow(List<(int visits, double megabytes)> memory)
    {
        var (settled, last) = (memory.Single(point => point.visits == SettledVisits), memory[^1]);
        Row("resident memory",
            $"{MostMegabytes} MB after {MemoryVisits} house visits, and {MostGrowthMegabytes} MB more than after "
            + SettledVisits,
            string.Join(", ", memory.Select(point => $"{point.megabytes:0} MB after {point.visits}"))
            + $"; {Math.Round(last.megabytes - settled.megabytes):+0;-0;0} MB from {SettledVisits} to {last.visits}");
    }

    /// <summary>The launch figures alone, without the minutes of play that the rest of the table takes.</summary>
    public static void PrintLaunch(string published)
    {
        var launch = MeasureLaunch(published);
        Row("figure", "target", "measured");
        Row("---", "---", "---");
        LaunchRows(launch);
    }

    static LaunchReport.Launch MeasureLaunch(string published) => LaunchReport.Measure(
        Path.Combine(published, "game", "Tervanholt"), Path.Combine(published, "floor", "TervanholtFloor"));

    static void LaunchRows(LaunchReport.Launch launch)
    {
        Row("launch to first picture, the screen polled", "at most Tux Paint's, in the same run",
            $"{launch.firstPicture:0} ms; "
            + (LaunchReport.hasPeer ? $"Tux Paint {launch.peer:0} ms" : "Tux Paint is not installed")
            + $"; the bare floor {launch.floor:0} ms");
        Row("launch to a usable title screen", "1 s", $"{launch.titleReady / 1000:0.00} s");
    }

    static double FolderMegabytes(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length) / Megabyte;

    static void Row(string figure, string target, string measured) =>
        Console.WriteLine($"| {figure} | {target} | {measured} |");

    static void StepWithoutDrawing() => Runtime.Step(HeadlessHost.FrameTime);

    static double ResidentMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / Megabyte;
    }

    /// <summary>Enters a house from the map, and waits until the scene before it has been let go.</summary>
    (double entering, double idleBytes) Settle(string houseId)
    {
        var entering = Enter(houseId);
        Play(SettlingFrames);
        return (entering, Play(IdleFrames).Average(frame => frame.bytes));
    }

    // A frame that is done early still waits for the display.
    double Enter(string houseId)
    {
        GoToMap();
        loader.LoadHouseWithLoadingScreen(houseId);
        return PlayUntil(() => !Game.instance.rootUI.IsDialogOpen(nameof(LoadingDialog)))
            .Sum(frame => Math.Max(frame.milliseconds, DisplayMilliseconds));
    }

    static CharacterTO? FindCharacter(PlayerProfileTO profile, string id) =>
        profile.GetById(id, profile.characters) ?? profile.GetById(id, profile.npcCharacters);

    // Copies of the house's loose items, each a little beside its original, until the house holds so many.
    static void FillWithItems(string houseId, int count)
    {
        var profile = PlayerSaveStore.Save!.profile;
        var house = profile.houses[houseId];
        var inside = house.itemIds.Select(profile.GetRoomItem).OfType<RoomItemTO>().SelectMany(HouseHelper.ContentIds)
            .Concat(house.characterIds.Select(id => FindCharacter(profile, id)).OfType<CharacterTO>()
                .SelectMany(HouseHelper.HeldItemIds))
            .ToHashSet();
        var loose = house.itemIds.Where(id => !inside.Contains(id)).Select(id => profile.roomItems[id]).ToList();
        var random = new Random(1);
        while (house.itemIds.Count < count)
        {
            var copy = loose[random.Next(loose.Count)].Clone();
            copy.id = HouseHelper.GetNextRoomItemID(profile, save: false);
            copy.connections.Clear();
            copy.SetPosition(copy.x + random.Next(-3000, 3000), copy.y);
            profile.roomItems[copy.id] = copy;
            house.itemIds.Add(copy.id);
        }
    }
}
