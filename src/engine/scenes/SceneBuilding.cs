namespace Tervanholt.Engine;

/// <summary>Small chained steps that keep the code of a template in the shape of its tree.</summary>
public static class SceneBuilding
{
    public static SceneObject At(this SceneObject sceneObject, float x, float y, float z = 0)
    {
        sceneObject.localPosition = new Vector3(x, y, z);
        return sceneObject;
    }

    public static SceneObject Scaled(this SceneObject sceneObject, float scale) => sceneObject.Scaled(scale, scale);

    public static SceneObject Scaled(this SceneObject sceneObject, float x, float y)
    {
        sceneObject.localScale = new Vector3(x, y, 1);
        return sceneObject;
    }

    public static SceneObject Turned(this SceneObject sceneObject, float degrees)
    {
        sceneObject.localRotation = degrees;
        return sceneObject;
    }

    public static SceneObject Inactive(this SceneObject sceneObject)
    {
        sceneObject.SetActive(false);
        return sceneObject;
    }

    public static SceneObject With(this SceneObject sceneObject, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            sceneObject.Add(component);
        return sceneObject;
    }

    public static SceneObject With(this SceneObject sceneObject, params IEnumerable<SceneObject> children)
    {
        sceneObject.Add(children);
        return sceneObject;
    }

    /// <summary>Names a piece where it stands in the tree, so that a later piece can refer to it.</summary>
    public static T As<T>(this T piece, out T named) where T : IDestructible => named = piece;

    /// <summary>Copies the component's object and returns the copy's counterpart of the component.</summary>
    public static T Instantiate<T>(this T component, SceneObject? parent = null) where T : Component
    {
        var copy = component.sceneObject.Copy();
        var counterpart = copy.GetAll<T>()[component.sceneObject.GetAll<T>().IndexOf(component)];
        copy.Place(parent);
        return counterpart;
    }
}
