/*
 * Runs the steps of the content build in a fixed order over one Build, then prints its faults and
 * returns 0 for none, 1 for some and 2 for arguments it does not accept. The order matters:
 * ArtStep opens the sprite library that the skeleton check and the contact sheets read. ConfigStep
 * and SoundCheckStep take their results from the very text and sound steps that ran before them.
 */
using System.Reflection;
using Tervanholt.Content;

namespace Tervanholt.ContentBuild;

/// <summary>Turns assets/ into what the game loads and, when asked, draws contact sheets for review.</summary>
static class Program
{
    const string Usage = """
        With no arguments, builds the content.
          sheet [--parts] PREFIX...   also draws the sprites whose names start so, into artifacts/sheets/
        """;

    static int Main(string[] args)
    {
        if (args is not ([] or ["sheet", _, ..]))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var build = new Build(RepositoryRoot());
        var sounds = new SoundStep();
        var texts = new TextStep();
        build.Run(
            new ArtStep(),
            sounds,
            texts,
            new PageStep(),
            new TemplateCheckStep(GameContent.Register),
            new SkeletonCheckStep(BuiltInConfig.Create, () => CharacterSkeleton.data),
            new ConfigStep(BuiltInConfig.Create, texts),
            new MessageStep(CpsConfigRemoteFileLoader.ResourceName, BuiltInCpsConfig.Create),
            new SoundCheckStep(sounds));
        if (build.errors.Count == 0 && args is ["sheet", .. var options])
            ContactSheet.DrawAll(build, [.. options.Except(["--parts"])], withParts: options.Contains("--parts"));

        // Parallel work queues faults in no fixed order, so sorting keeps the output alike between
        // runs.
        foreach (var error in build.errors.Order(StringComparer.Ordinal))
            Console.Error.WriteLine(error);
        return build.errors.Count == 0 ? 0 : 1;
    }

    static string RepositoryRoot() => typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == nameof(RepositoryRoot)).Value!;
}
