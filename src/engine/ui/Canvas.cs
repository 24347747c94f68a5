namespace Tervanholt.Engine;

/// <summary>
/// Draws the graphics below it in tree order, and finds them for pointers. A root canvas covers the screen: without a
/// camera it lies over everything, with pixels for world units; with one it stands in the world and sorts among the
/// sprites. A canvas inside another only sorts on its own, free of the masks above it.
/// </summary>
public sealed class Canvas : Renderer, IHitSource
{
    static readonly ActiveSet<Canvas> active = new();

    public Canvas() => sortingLayer = SortingLayer.UI;

    /// <summary>The least size in canvas units. The canvas is wider or taller as the screen's shape demands.</summary>
    public Vector2 referenceSize { get; set; } = new(1440, 1080);

    /// <summary>Stands in front of whichever camera is the main one, which a template cannot name.</summary>
    public bool usesMainCamera { get; set; }

    /// <summary>The camera in front of which the root canvas stands; none when it lies over the screen.</summary>
    public Camera? camera
    {
        get => isRoot ? field.OrNull() ?? (usesMainCamera ? Camera.main : null) : rootCanvas.camera;
        set;
    }

    public Canvas rootCanvas => outerCanvas?.rootCanvas ?? this;
    public UIRect rect => sceneObject.GetOrAdd<UIRect>();

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float scaleFactor =>
        MathF.Min(Screen.width / rootCanvas.referenceSize.X, Screen.height / rootCanvas.referenceSize.Y);

    public override bool isOverlay => camera is null;

    Canvas? outerCanvas => sceneObject?.parent?.GetInParents<Canvas>();
    bool isRoot => outerCanvas is null;

    public override void Draw(Painter painter) =>
        DrawTree(sceneObject, painter, CanvasGroup.AlphaOf(sceneObject.parent));

    void IHitSource.FindHits(HitQuery query)
    {
        var through = camera;
        if (CanvasGroup.BlocksPointersAt(sceneObject.parent)
            && FindFrontmost(sceneObject, HitTest.ToWorld(query.screenPoint, through)) is { } target)
        {
            query.Offer(CanvasGroup.AnswersPointersAt(target) ? target : null, through, rank);
        }
    }

    /// <summary>Catches up with the size of the screen and with the cameras.</summary>
    internal static void FitAll()
    {
        foreach (var canvas in active)
            canvas.Fit();
    }

    protected override void OnEnabled()
    {
        active.Add(this);
        HitTest.Add(this);
        Fit();
    }

    protected override void OnDisabled()
    {
        active.Remove(this);
        HitTest.Remove(this);
    }

    void Fit()
    {
        if (!isRoot)
            return;

        var through = camera;
        var size = Screen.size / scaleFactor;
        sceneObject.localScale = new Vector3(through is null ? scaleFactor : 2 * through.orthographicSize / size.Y);
        sceneObject.position = (through?.sceneObject.position.XY() ?? Screen.size / 2).WithZ(sceneObject.position.Z);
        rect.pivot = Anchor.Center;
        rect.size = size;
    }

    bool Holds(SceneObject node) => node.activeSelf && (node == sceneObject || node.Get<Canvas>() is null);

    void DrawTree(SceneObject node, Painter painter, float alpha)
    {
        if (node.Get<CanvasGroup>() is { enabled: true } group)
        {
            if (group is { alpha: <= 0, preparesUnseen: true } && alpha > 0 && Holds(node))
            {
                Prepare(group, painter, alpha);
                return;
            }

            alpha *= group.alpha;
        }

        if (alpha <= 0 || !Holds(node))
            return;
        DrawContents(node, painter, alpha);
    }

    void Prepare(CanvasGroup group, Painter painter, float alpha)
    {
        var notReady = VectorArt.picturesNotReady;
        painter.PushUnseen();
        DrawContents(group.sceneObject, painter, alpha);
        painter.Pop();
        group.NotePrepared(VectorArt.picturesNotReady == notReady);
    }

    void DrawContents(SceneObject node, Painter painter, float alpha)
    {
        var mask = node.Get<Mask>() is { enabled: true } found ? found : null;
        foreach (var component in node.componentSpan)
        {
            if (component is Graphic { enabled: true } graphic && mask?.showsGraphic != false)
                graphic.Paint(painter, alpha);
        }

        var isClipped = mask?.Push(painter) ?? false;
        foreach (var child in node.childSpan)
            DrawTree(child, painter, alpha);
        if (isClipped)
            painter.Pop();
    }

    SceneObject? FindFrontmost(SceneObject node, Vector2 worldPoint)
    {
        if (!Holds(node) || node.Get<CanvasGroup>() is { enabled: true, blocksPointers: false })
            return null;
        if (node.Get<Mask>() is { enabled: true } mask && !mask.Admits(worldPoint))
            return null;

        for (var i = node.children.Count - 1; i >= 0; i--)
        {
            if (FindFrontmost(node.children[i], worldPoint) is { } found)
                return found;
        }

        foreach (var component in node.componentSpan)
        {
            if (component is Graphic { enabled: true } graphic && graphic.IsHitAt(worldPoint))
                return node;
        }

        return null;
    }
}
