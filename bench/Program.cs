/*
 * Picks one report or benchmark from the command line, runs it and returns an exit code. The forms
 * with two arguments are tried first; a single argument is then looked up in the dictionary.
 * Anything else prints the usage and returns 2.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;
using Tervanholt.Bench;

var reports = new Dictionary<string, Action>
{
    ["atlas"] = AtlasReport.Run,
    ["dressing-room"] = DressingRoomReport.Run,
    ["house"] = HouseReport.Run,
    ["memory"] = HouseReport.RunMemory,
    ["messages"] = Compare<MessageBenchmarks>,
    ["openings"] = OpeningsReport.Run,
    ["recording"] = HouseReport.RunRecording,
    ["save"] = SaveReport.Run,
    ["sprites"] = SpriteReport.Run,
};

if (args is ["table", var published])
{
    HouseReport.RunTable(published);
    return 0;
}

// With the published folder, as the table is started: its rows of screens at rest alone.
if (args is ["rest", _])
{
    HouseReport.PrintRest();
    return 0;
}

// With the published folder, as the table is started: its memory row alone.
if (args is ["memory", _])
{
    HouseReport.PrintMemory();
    return 0;
}

if (args is ["launch", var folder])
{
    HouseReport.PrintLaunch(folder);
    return 0;
}

// The number of arguments decides too: "memory" alone gets here and runs RunMemory, while "memory"
// with a folder has already run PrintMemory above.
if (args is not [var name] || !reports.TryGetValue(name, out var report))
{
    Console.Error.WriteLine($"Usage: bench/run {string.Join('|', reports.Keys)}");
    Console.Error.WriteLine("   or: bench/table, for the figures of a published build beside their targets");
    Console.Error.WriteLine("   or: bench/table launch, for its launch figures alone");
    Console.Error.WriteLine("   or: bench/table memory, for its memory figures alone");
    Console.Error.WriteLine("   or: bench/table rest, for its figures of screens at rest alone");
    return 2;
}

report();
return 0;

static void Compare<T>()
{
    // Runs inside this process, without building a separate program. With 8 warm-up and 15 counted
    // iterations of about 150 ms, a method takes roughly 3.5 s, besides the library's own
    // preparation.
    var job = Job.Default.WithToolchain(InProcessEmitToolchain.Instance)
        .WithIterationTime(TimeInterval.FromMilliseconds(150)).WithWarmupCount(8).WithIterationCount(15);
    BenchmarkRunner.Run<T>(DefaultConfig.Instance.AddJob(job).WithArtifactsPath("artifacts/bench"));
}
