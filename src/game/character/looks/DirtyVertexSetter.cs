namespace Tervanholt.Gameplay;

/// <summary>
/// Makes a UI graphic build its mesh again on every frame, for one whose geometry changes where nothing tells it so.
/// </summary>
public sealed class DirtyVertexSetter : Component
{
    /// <summary>The graphic on the same object unless another is named.</summary>
    public Graphic? m_graphic;

    protected override void OnAddedToTemplate() => m_graphic ??= Get<Graphic>();

    protected override void Update()
    {
        if (m_graphic.Exists())
            m_graphic.SetVerticesDirty();
    }
}
