using System.Diagnostics.CodeAnalysis;

namespace Tervanholt.Engine;

/// <summary>A scene object or a component: something that references can outlive.</summary>
public interface IDestructible
{
    bool isDestroyed { get; }
}

/// <summary>
/// The one test for "absent or destroyed". <c>?.</c>, <c>??</c> and <c>is null</c> do not see destruction.
/// </summary>
public static class Existence
{
    /// <summary>Also serves for a component that is held by one of its interfaces.</summary>
    public static bool Exists<T>([NotNullWhen(true)] this T? thing) where T : class =>
        thing is not (null or IDestructible { isDestroyed: true });

    /// <summary>Turns a destroyed thing into null, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? thing) where T : class => thing.Exists() ? thing : null;

    /// <summary>Skips the absent and the destroyed.</summary>
    public static IEnumerable<T> Existing<T>(this IEnumerable<T?> things) where T : class => things.Where(Exists)!;

    /// <summary>Switches every object of a list that still exists.</summary>
    public static void SetAllActive(this IEnumerable<SceneObject?> sceneObjects, bool active)
    {
        foreach (var sceneObject in sceneObjects.Existing())
            sceneObject.SetActive(active);
    }
}
