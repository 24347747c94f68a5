namespace Tervanholt.Engine;

/// <summary>Something that a canvas draws in the object's rectangle, and that pointers can touch there.</summary>
public abstract class Graphic : UIComponent
{
    static readonly Queue<Graphic> rebuilds = new();

    public Color color { get; set; } = Color.White;

    /// <summary>A second colour that multiplies the first; controls show their state with it.</summary>
    public Color stateTint { get; set; } = Color.White;

    /// <summary>None draws plainly.</summary>
    public virtual Material? material { get; set; }

    public bool receivesPointers { get; set; } = true;

    /// <summary>When set, only this rectangle of the world shows, whatever masks lie above.</summary>
    public Rect? clipRect { get; private set; }

    public Canvas? canvas => GetInParents<Canvas>();

    /// <summary>The geometry has been marked as changed and not yet built again.</summary>
    public bool verticesDirty { get; private set; }

    /// <summary>
    /// Marks the geometry as changed, for a graphic that builds it from something that cannot tell it so. It is built
    /// again once, after layout and before the frame is drawn; a graphic that is not running waits until it is.
    /// </summary>
    public void SetVerticesDirty()
    {
        // One already marked is already waiting, or else waits until it runs.
        if (verticesDirty)
            return;

        verticesDirty = true;
        if (isActiveAndEnabled)
            rebuilds.Enqueue(this);
    }

    public void SetClipRect(Rect? worldRect) => clipRect = worldRect;

    internal bool IsHitAt(Vector2 worldPoint) => receivesPointers && rect.ContainsWorldPoint(worldPoint);

    /// <summary>Builds again the geometry of the graphics marked as changed.</summary>
    internal static void RebuildDirty()
    {
        // One marked again while it rebuilds waits for the next frame, so that this ends.
        for (var pending = rebuilds.Count; pending > 0 && rebuilds.TryDequeue(out var graphic); pending--)
            graphic.RebuildIfDirty();
    }

    internal static void ResetRebuilds() => rebuilds.Clear();

    internal void Paint(Painter painter, float groupAlpha)
    {
        // Something drawn before the frame's rebuild, such as a picture taken between frames, is still up to date.
        RebuildIfDirty();
        if (clipRect is { } clip)
        {
            painter.transform = Matrix3x2.Identity;
            painter.PushClip(clip);
        }

        var tint = color * stateTint;
        painter.transform = sceneObject.worldMatrix;
        painter.material = material;
        Draw(painter, tint.WithAlpha(tint.a * groupAlpha));
        if (clipRect is not null)
            painter.Pop();
    }

    /// <summary>Draws in the object's own space. The tint holds the graphic's colour and its groups' alpha.</summary>
    protected abstract void Draw(Painter painter, Color tint);

    /// <summary>
    /// Builds the geometry anew after <see cref="SetVerticesDirty"/>. Graphics that draw straight from their settings
    /// on every frame have nothing to build.
    /// </summary>
    protected virtual void RebuildMesh() { }

    private protected override void FollowRunning(bool running)
    {
        if (running && verticesDirty)
            rebuilds.Enqueue(this);
    }

    void RebuildIfDirty()
    {
        if (!verticesDirty || !isActiveAndEnabled)
            return;

        verticesDirty = false;
        try
        {
            RebuildMesh();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Rebuilding the mesh of {this}");
        }
    }
}
