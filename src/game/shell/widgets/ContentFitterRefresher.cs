/*
 * Starts, at creation and on request, a routine that walks the tree depth first. A parent's size
 * depends on its children's, so each object is arranged only after its children's subtrees. An
 * object costs at least one frame: a root with two leaves takes three.
 */
namespace Tervanholt.Gameplay;

/// <summary>Lays out a newly made part of the UI once more, from the innermost rectangles outwards.</summary>
public sealed class ContentFitterRefresher : Component
{
    public void RefreshContentFitters() => StartRoutine(Refresh(sceneObject).GetEnumerator());

    protected override void OnCreated() => RefreshContentFitters();

    static IEnumerable<Wait> Refresh(SceneObject target)
    {
        if (!target.activeSelf)
            yield return Wait.NextFrame();
        yield return Wait.NextFrame();

        // The list is a snapshot, since children may come or go during the waits inside the loop.
        foreach (var child in target.children.Where(static child => child.rect is not null).ToList())
        {
            foreach (var wait in Refresh(child))
                yield return wait;
        }

        // The object may have been destroyed during those waits.
        if (!target.Exists())
            yield break;

        var group = target.Get<LayoutGroup>();
        group?.Arrange(Axis.Horizontal);
        group?.Arrange(Axis.Vertical);
        if (target.Get<ContentSizeFitter>() is not null)
            Layout.RebuildNow(target);
    }
}
