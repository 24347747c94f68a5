namespace Tervanholt.Toolkit;

/// <summary>Tints renderers of any kind through their own materials.</summary>
public class MeshColorChanger : ObjectColorChanger<Renderer>
{
    public List<Renderer> meshRenderers = [];

    protected override List<Renderer> targets => meshRenderers;

    /// <summary>The first renderer supplies the starting colour.</summary>
    public void Add(Renderer renderer)
    {
        meshRenderers.Add(renderer);
        if (meshRenderers.Count == 1)
            StoreOriginalColor();
    }

    public void SetTargets(IEnumerable<Renderer> renderers) => meshRenderers = [.. renderers];

    protected override Color Read(Renderer target) => GetColorFromMaterial(target.material);

    protected override void Write(Renderer target, Color color) => ApplyColorToMaterial(target.material, color);
}
