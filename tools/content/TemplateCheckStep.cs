using System.Runtime.CompilerServices;

namespace Tervanholt.ContentBuild;

/// <summary>
/// Builds every registered scene and template once, and reports those that fail or name a missing sprite.
/// </summary>
public sealed class TemplateCheckStep(Action register) : IContentStep
{
    const string Folder = "src/content";

    public void Run(Build build)
    {
        Check(build, Folder, register);
        // A sprite in a static field counts too, even where no template happens to read that field.
        foreach (var type in register.Method.Module.GetTypes().Where(type => !type.ContainsGenericParameters))
            Check(build, type.Name, () => RuntimeHelpers.RunClassConstructor(type.TypeHandle));
        foreach (var (address, make) in Resources.recipes.Concat(Catalogue.recipes))
            Check(build, address, () => make());
        foreach (var (address, make) in Scenes.recipes)
            Check(build, address, () => make());
        foreach (var name in SpriteLibrary.missingNames)
            build.Fail(build.FileNaming(Folder, name), $"There is no sprite \"{name}\" in assets/art.");
    }

    static void Check(Build build, string address, Action make)
    {
        try
        {
            make();
        }
        catch (Exception failure) when (failure.GetBaseException() is MissingSpriteException)
        {
            // Reported with every other missing sprite.
        }
        catch (Exception failure)
        {
            build.Fail(build.FileNaming(Folder, address), $"\"{address}\" cannot be built: {failure}");
        }
    }
}
