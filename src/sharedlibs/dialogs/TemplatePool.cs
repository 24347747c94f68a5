namespace Tervanholt.Toolkit;

/// <summary>
/// Templates by resource path. Each path is asked for once, whether or not it holds a template. A copy of a template
/// can be made ahead, at a moment when the time it takes is not missed, for the next opening to place.
/// </summary>
public sealed class TemplatePool
{
    readonly Dictionary<string, SceneObject?> templates = [];
    readonly Dictionary<string, SceneObject> copiesAhead = [];

    /// <summary>Raised when a copy made ahead has been taken, so that another can be made.</summary>
    public event Action? copyTaken;

    /// <summary>Whether a copy of the template at the path is waiting to be taken.</summary>
    public bool HasCopyAhead(string path) => copiesAhead.ContainsKey(path);

    /// <summary>Makes an inert copy of the template for the next <see cref="TakeCopy"/> of the path, once.</summary>
    public void CopyAhead(string path)
    {
        if (!copiesAhead.ContainsKey(path) && LoadTemplate(path) is { } template)
            copiesAhead[path] = template.Copy();
    }

    /// <summary>An inert copy of the template at the path: the one made ahead if there is one, or a new one.</summary>
    public SceneObject? TakeCopy(string path)
    {
        if (!copiesAhead.Remove(path, out var copy))
            return LoadTemplate(path)?.Copy();
        copyTaken?.Invoke();
        return copy;
    }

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
