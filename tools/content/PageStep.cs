namespace Tervanholt.ContentBuild;

/// <summary>Ships the pages of assets/pages as they are, for the game's links to open.</summary>
public sealed class PageStep : IContentStep
{
    public void Run(Build build) => build.ForEach(build.Sources("assets/pages", "*"), page => build.Produce(
        Path.Combine(AddressOpener.PagesFolder, Path.GetFileName(page)), [page], () => File.ReadAllBytes(page)));
}
