/*
 * Fits the skeleton by one uniform scale, retried each frame and on every resize. Refresh has
 * Initialize read the skeleton's size once it exists, then lets UpdateScale apply it. That size is
 * kept, so after a change of skeletonView Initialize must be called again.
 */
namespace Tervanholt.Toolkit;

/// <summary>Scales its object so that a skeleton's nominal size fits into the object's rectangle.</summary>
public sealed class UISkeletonSizer : UIComponent
{
    float skeletonDataSize;
    bool initialized;

    public SkeletonGraphic? skeletonView { get; set; }
    public float scaleMultiplier { get; set; } = 1;
    public bool allowEnlargement { get; set; }

    public void Initialize()
    {
        if (!skeletonView.Exists())
            return;

        skeletonDataSize = MathF.Max(skeletonView.data.size.X, skeletonView.data.size.Y);
        initialized = true;
    }

    public void UpdateScale()
    {
        // The skeleton's longer side is set against the shorter side here: 400 in a 300 by 100
        // rectangle gives 0.25.
        var room = MathF.Min(rect.width, rect.height);
        if (room <= 0 || skeletonDataSize <= 0)
            return;

        var factor = scaleMultiplier * room / skeletonDataSize;
        sceneObject.localScale = new Vector3(allowEnlargement ? factor : MathF.Min(factor, 1));
    }

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    protected override void OnRectResized() => Refresh();

    void Refresh()
    {
        if (!initialized)
            Initialize();
        UpdateScale();
    }
}
