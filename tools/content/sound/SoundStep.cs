using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Tervanholt.ContentBuild;

/// <summary>Synthesises every score under assets/sound, and checks that each sound the code names is among them.</summary>
public sealed partial class SoundStep : IContentStep
{
    readonly ConcurrentDictionary<string, bool> paths = new();

    public void Run(Build build)
    {
        var code = build.Sources("tools/content/sound", "*.cs");
        build.ForEach(build.Sources("assets/sound", "*.score"), file =>
        {
            foreach (var (heading, score) in ScoreReader.Read(File.ReadAllText(file)))
            {
                if (!paths.TryAdd(score.resourcePath, true))
                    throw heading.Error($"there is another sound named '{score.name}'");
                var name = score.resourcePath + WaveFile.Extension;
                build.Produce(name, [file, .. code], () => WaveFile.Encode(Mixdown.Render(score)));
            }
        });
        if (build.errors.Count == 0)
            build.ForEach(build.Sources("src", "*.cs"), file => CheckNames(build, file));
    }

    void CheckNames(Build build, string file)
    {
        var text = File.ReadAllText(file);
        foreach (Match use in SoundUse().Matches(text))
        {
            foreach (Capture name in use.Groups["name"].Captures)
            {
                var path = Score.PathOf(name.Value, isMusic: use.Groups["kind"].Value == "Music");
                if (!paths.ContainsKey(path))
                    build.Fail(file, $"line {text.AsSpan(0, name.Index).Count('\n') + 1}: there is no sound '{path}'");
            }
        }
    }

    [GeneratedRegex("""\b(?:Sound\.(?<kind>\w+)|PlaySoundEffect)\((?:\s*"(?<name>[^"]*)"\s*,?)+""")]
    private static partial Regex SoundUse();
}
