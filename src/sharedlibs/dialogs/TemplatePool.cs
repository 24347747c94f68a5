namespace Tervanholt.Toolkit;

/// <summary>Templates by resource path. Each path is asked for once, whether or not it holds a template.</summary>
public sealed class TemplatePool
{
    readonly Dictionary<string, SceneObject?> templates = [];

    public SceneObject? LoadTemplate(string path)
    {
        if (!templates.TryGetValue(path, out var template))
            templates[path] = template = Resources.Load<SceneObject>(path);
        return template;
    }

    /// <summary>Step once a frame: yields the progress while loading, and last of all the template or null.</summary>
    public IEnumerator<object?> LoadAsyncTemplate(string path)
    {
        if (!templates.ContainsKey(path))
        {
            var load = Resources.LoadAsync<SceneObject>(path);
            while (!load.isDone)
                yield return load.progress;
            templates.TryAdd(path, load.result);
        }

        yield return templates[path];
    }

    /// <summary>The popup may lie inside the template, so that one path can serve as a dialog and as a popup.</summary>
    public UIPopup LoadPopup(string path) => LoadTemplate(path)?.GetInChildren<UIPopup>()
        ?? throw new ArgumentException($"The popup template '{path}' failed to load.", nameof(path));

    public UIDialog LoadDialog(string path) => LoadTemplate(path)?.Get<UIDialog>()
        ?? throw new ArgumentException($"The dialog template '{path}' failed to load.", nameof(path));
}
