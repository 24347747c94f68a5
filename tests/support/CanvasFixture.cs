namespace Tervanholt.Testing;

/// <summary>The base of tests of UI: an empty canvas on a screen where a canvas unit is a pixel, and a hand.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected readonly HeadlessHost host = new(width: 1440, height: 1080);
    protected readonly Driver driver;
    protected readonly Canvas canvas = new();

    protected CanvasFixture()
    {
        driver = new Driver(host);
        new SceneObject("canvas") { canvas }.Place();
    }

    public void Dispose() => host.Dispose();

    /// <summary>A white rectangle, placed by its middle from the lower left of its parent.</summary>
    protected static SceneObject Box(
        string name, float x = 500, float y = 500, float width = 200, float height = 200) =>
        new(name) { UIRect.At(Anchor.BottomLeft, x, y, width, height), new Image() };

    /// <summary>An unseen rectangle that fills its parent.</summary>
    protected static SceneObject Sheet(string name) => new(name) { UIRect.Fill() };

    protected static List<T> Record<T>(AuthoredEvent<T> source)
    {
        var values = new List<T>();
        source.AddListener(values.Add);
        return values;
    }

    /// <summary>Puts a tree on the canvas and runs its first frame.</summary>
    protected SceneObject Show(SceneObject tree)
    {
        tree.Place(canvas.sceneObject);
        host.Step();
        return tree;
    }

    /// <summary>Shows a copy, as the game does with its templates, and returns a component of it.</summary>
    protected T ShowCopy<T>(SceneObject template) where T : class => Show(template.Copy()).GetInChildren<T>()!;
}
