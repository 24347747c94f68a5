namespace Tervanholt.Engine;

/// <summary>The live objects, and the loading of one scene in place of another.</summary>
public static class Scenes
{
    const float ProgressWhenBuilt = 0.9f;

    static readonly Dictionary<string, Func<SceneObject>> builders = [];
    static readonly List<SceneObject> m_Roots = [];
    static readonly HashSet<SceneObject> persistent = [];

    /// <summary>The addresses of the scenes that can also be loaded by number. The game starts at the first.</summary>
    public static List<string> buildOrder { get; } = [];

    /// <summary>The address of the scene that was loaded last.</summary>
    public static string? current { get; private set; }

    public static IReadOnlyList<SceneObject> roots => m_Roots;

    /// <summary>How each scene is built, by address.</summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> recipes => builders;

    /// <summary>Registers a scene; every load builds a fresh tree.</summary>
    public static void Add(string address, Func<SceneObject> build) => builders.Add(address, build);

    public static bool Contains(string address) => builders.ContainsKey(address);

    public static LoadHandle<SceneObject> Load(int buildIndex) => Load(buildOrder[buildIndex]);

    /// <summary>Replaces the current scene on a later frame. If the load fails, the current scene stays.</summary>
    public static LoadHandle<SceneObject> Load(string address) => new(async handle =>
    {
        await Wait.NextFrame();
        var scene = Build(address);
        handle.progress = ProgressWhenBuilt;
        await Wait.NextFrame();
        return Replace(address, scene);
    });

    public static SceneObject Open(int buildIndex) => Open(buildOrder[buildIndex]);

    /// <summary>
    /// Builds and places a scene at once, so that the next frame drawn shows it: for the first scene, which has no
    /// frame before it to finish and nothing to show while it is built. If the build fails, the current scene stays.
    /// </summary>
    public static SceneObject Open(string address) => Replace(address, Build(address));

    /// <summary>Lifts an object to the top of the tree, where scene loads spare it.</summary>
    public static void KeepAcrossScenes(this SceneObject sceneObject)
    {
        sceneObject.SetParent(null);
        persistent.Add(sceneObject);
    }

    /// <summary>The first match among all live objects.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in m_Roots)
        {
            if ((includeInactive || root.activeSelf) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. m_Roots.Where(root => includeInactive || root.activeSelf)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    internal static void AddRoot(SceneObject root)
    {
        if (!m_Roots.Contains(root))
            m_Roots.Add(root);
    }

    internal static void RemoveRoot(SceneObject root)
    {
        m_Roots.Remove(root);
        persistent.Remove(root);
    }

    internal static void Broadcast(Callback callback)
    {
        foreach (var root in m_Roots.ToArray())
            root.NotifyTree(callback);
    }

    internal static void Reset()
    {
        DestroyRoots(sparePersistent: false);
        builders.Clear();
        buildOrder.Clear();
        current = null;
    }

    static SceneObject Build(string address) =>
        builders.TryGetValue(address, out var build) ? build() : throw new UnknownAddressException(address);

    static SceneObject Replace(string address, SceneObject scene)
    {
        DestroyRoots(sparePersistent: true);
        current = address;
        return scene.Place();
    }

    static void DestroyRoots(bool sparePersistent)
    {
        while (m_Roots.Find(root => !sparePersistent || !persistent.Contains(root)) is { } doomed)
            doomed.DestroyNow();
    }
}
