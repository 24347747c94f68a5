namespace Tervanholt.Engine;

/// <summary>A component of an object that has a rectangle.</summary>
public abstract class UIComponent : Component
{
    public UIRect rect => sceneObject.rect ?? sceneObject.Require<UIRect>();

    /// <summary>Stores a setting that layout depends on, and asks for a rebuild if it has changed.</summary>
    protected void SetLayoutValue<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Layout.MarkDirty(sceneObject);
    }
}
