using System.Text.RegularExpressions;

namespace Tervanholt.ContentBuild;

/// <summary>
/// Reports each sound that is named but has no score. It runs after the templates have been built, so that it also
/// sees the names that were handed to a builder.
/// </summary>
public sealed partial class SoundCheckStep(SoundStep sounds) : IContentStep
{
    const string Folder = "src";

    public void Run(Build build)
    {
        var sources = build.Sources(Folder, "*.cs").ToDictionary(file => file, File.ReadAllText);
        var named = sources.Values.SelectMany(PathsSpelledIn).Union(AudioClip.namedPaths);
        foreach (var path in named.Where(path => !sounds.HasMade(path)))
            Report(build, sources, path);
    }

    static IEnumerable<string> PathsSpelledIn(string code) =>
        from use in SoundUse().Matches(code)
        from name in use.Groups["name"].Captures
        select Score.PathOf(name.Value, isMusic: use.Groups["kind"].Value == "Music");

    static void Report(Build build, Dictionary<string, string> sources, string path)
    {
        var reason = $"there is no sound '{path}' in assets/sound";
        foreach (var (file, code) in sources)
        {
            var place = code.IndexOf($"\"{Path.GetFileName(path)}\"", StringComparison.Ordinal);
            if (place < 0)
                continue;

            build.Fail(file, $"line {code.AsSpan(0, place).Count('\n') + 1}: {reason}");
            return;
        }
        build.Fail(Folder, reason);
    }

    [GeneratedRegex(
        """\b(?:Sound\.(?<kind>Music|Effect|Player|Loop)|PlaySoundEffect)\((?:\s*"(?<name>\w*)"\s*(?=[,)]),?)+""")]
    private static partial Regex SoundUse();
}
