namespace Tervanholt.ContentBuild;

/// <summary>Turns a reference that the configuration makes in vain into a failure of the build.</summary>
public static class DanglingReports
{
    /// <summary>Fails the build at the file in the folder that spells the id out.</summary>
    public static void Report(this DanglingReference reference, Build build, string folder) =>
        build.Fail(build.FileNaming(folder, reference.id), reference.ToString());
}
