namespace Tervanholt.ContentBuild;

/// <summary>
/// Builds every registered scene and template once, and reports those that fail or name a missing sprite.
/// </summary>
public sealed class TemplateCheckStep(Action register) : IContentStep
{
    const string Folder = "src/content";

    public void Run(Build build)
    {
        try
        {
            register();
        }
        catch (MissingSpriteException)
        {
            // Reported below, with every other missing sprite.
        }

        foreach (var (address, make) in Resources.recipes.Concat(Catalogue.recipes))
            Check(build, address, make);
        foreach (var (address, make) in Scenes.recipes)
            Check(build, address, make);
        foreach (var name in SpriteLibrary.missingNames)
            build.Fail(FileNaming(build, name), $"There is no sprite \"{name}\" in assets/art.");
    }

    static void Check(Build build, string address, Func<object> make)
    {
        try
        {
            make();
        }
        catch (MissingSpriteException)
        {
            // Reported with every other missing sprite.
        }
        catch (Exception failure)
        {
            build.Fail(FileNaming(build, address), $"\"{address}\" cannot be built: {failure}");
        }
    }

    /// <summary>The source file that spells out a name, or failing that the end of it.</summary>
    static string FileNaming(Build build, string name)
    {
        var sources = build.Sources(Folder, "*.cs");
        string[] spellings = [$"\"{name}\"", $"{name.Split('/', Sprite.PartSeparator)[^1]}\""];
        return spellings.SelectMany(spelling => sources.Where(file => File.ReadAllText(file).Contains(spelling)))
            .FirstOrDefault(Folder);
    }
}
