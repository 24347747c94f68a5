namespace Tervanholt.ContentBuild;

/// <summary>
/// One kind of work in the content build. <see cref="Program"/> lists the steps in the order they run.
/// </summary>
public interface IContentStep
{
    void Run(Build build);
}
