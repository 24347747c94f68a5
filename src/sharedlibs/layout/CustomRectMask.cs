/*
 * Clips the graphics on its own object by another mask's rectangle, narrowed by the active masks
 * around that one. While enabled it is registered with the frame's clippers, and each clipping
 * pass gathers the graphics again and hands them the current rectangle. A change in the target's
 * size, and the end of the first frame, bring on a pass as well.
 */
namespace Tervanholt.Toolkit;

/// <summary>
/// Clips the graphics on its own object by the rectangle of another mask, wherever in the tree that is.
/// </summary>
public sealed class CustomRectMask : RectMask, IClipper
{
    public RectMask? targetMask;

    /// <summary>
    /// What the last search of this object found; clipTargets holds what is to be clipped, which
    /// can include graphics added from elsewhere.
    /// </summary>
    readonly List<Graphic> clippableObjects = [];
    readonly HashSet<Graphic> clipTargets = [];

    public void AddClippable(Graphic? clippable)
    {
        if (clippable.Exists())
            clipTargets.Add(clippable);
    }

    public void RemoveClippable(Graphic? clippable)
    {
        if (clippable is not null && clipTargets.Remove(clippable))
            clippable.SetClipRect(null);
    }

    public void RecalculateClipTargets()
    {
        // Drops only what the last search found, so graphics added through AddClippable alone stay
        // targets.
        foreach (var clippable in clippableObjects)
            RemoveClippable(clippable);
        clippableObjects.Clear();
        if (!isActiveAndEnabled)
            return;

        foreach (var clippable in sceneObject.GetAll(clippableObjects))
            AddClippable(clippable);
    }

    /// <summary>
    /// Looks at the targets and the masks afresh every frame, since either may have moved or changed.
    /// </summary>
    public void PerformClipping()
    {
        RecalculateClipTargets();
        // The graphics found on this object stay unclipped without a target, since gathering them
        // has just taken their old clip off.
        if (!targetMask.Exists())
            return;

        var clip = ClipRectOf(targetMask);
        foreach (var target in clipTargets)
            target.SetClipRect(clip);
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera) =>
        !isActiveAndEnabled || Admits(HitTest.ToWorld(screenPoint, camera));

    public void OnTargetMaskChanged()
    {
        rect.anchorMax = Vector2.One;
        RefreshMask();
    }

    public void RefreshMask()
    {
        if (isActiveAndEnabled)
            PerformClipping();
    }

    protected override bool Push(Painter painter) => false;

    protected override void OnCreated() => targetMask?.sceneObject.GetOrAdd<UIBehaviourEventTrigger>()
        .onRectTransformDimensionsChange.AddListener(OnTargetMaskChanged);

    protected override void OnEnabled() => UIFrame.clippers.Add(this);

    protected override void Start() => StartRoutine(FollowTargetAfterLayout());

    protected override void OnDisabled()
    {
        UIFrame.clippers.Remove(this);
        // A graphic would otherwise keep its last clip while the mask is off.
        foreach (var target in clipTargets)
            target.SetClipRect(null);
        clipTargets.Clear();
    }

    protected override void OnDestroyed() => targetMask?.Get<UIBehaviourEventTrigger>()?
        .onRectTransformDimensionsChange.RemoveListener(OnTargetMaskChanged);

    /// <summary>What a mask and those that enclose it leave open.</summary>
    static Rect ClipRectOf(RectMask mask)
    {
        var clip = mask.rect.worldRect;
        for (var ancestor = mask.sceneObject.parent; ancestor is not null; ancestor = ancestor.parent)
        {
            // Both corners are pulled into the outer mask. Across, a mask from 50 to 150 inside
            // one from 0 to 100 leaves 50 to 100; one from 120 to 150 shrinks to zero width at
            // 100.
            if (ancestor.Get<RectMask>() is { isActiveAndEnabled: true, rect.worldRect: var outer })
                clip = Rect.Between(outer.ClosestPoint(clip.min), outer.ClosestPoint(clip.max));
        }

        return clip;
    }

    IEnumerator<Wait> FollowTargetAfterLayout()
    {
        yield return Wait.EndOfFrame();
        OnTargetMaskChanged();
    }
}
