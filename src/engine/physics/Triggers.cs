/*
 * Gathers the overlapping pairs afresh in each step and compares them with the last step's to tell
 * handlers what ended, went on or began. A pair is stored from the listener's side, so two
 * colliders that both have handlers give two entries. Handlers run only after the search is
 * complete, and exits come before entries and stays.
 */
namespace Tervanholt.Engine;

/// <summary>Tracks which colliders overlap a trigger, and tells the handlers on either object.</summary>
sealed class Triggers
{
    List<(Collider listener, Collider other)> overlaps = [];
    List<(Collider listener, Collider other)> previous = [];

    public void Step(ActiveSet<Collider> colliders)
    {
        (previous, overlaps) = (overlaps, previous);
        // After the swap this is the list from two steps ago, emptied for reuse.
        overlaps.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Get<ITriggerHandler>() is not null)
                FindOverlaps(collider, colliders);
        }

        foreach (var overlap in previous)
        {
            if (!overlaps.Contains(overlap))
                Raise(overlap, static (handler, other) => handler.OnTriggerExit(other));
        }

        foreach (var overlap in overlaps)
        {
            if (previous.Contains(overlap))
                Raise(overlap, static (handler, other) => handler.OnTriggerStay(other));
            else
                Raise(overlap, static (handler, other) => handler.OnTriggerEnter(other));
        }
    }

    static void Raise((Collider listener, Collider other) overlap, Action<ITriggerHandler, Collider> call)
    {
        // The listener may have been destroyed since the pair was noted, even by a handler called
        // earlier in this pass.
        if (!overlap.listener.Exists())
            return;

        using var loan = ListPool<ITriggerHandler>.Rent(out var handlers);
        foreach (var handler in overlap.listener.sceneObject.GetAll(handlers))
        {
            // Caught for each handler, so that one failure does not keep the remaining handlers
            // and pairs from being told.
            try
            {
                call(handler, overlap.other);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Trigger of {handler}");
            }
        }
    }

    void FindOverlaps(Collider listener, ActiveSet<Collider> colliders)
    {
        foreach (var other in colliders)
        {
            if ((listener.isTrigger || other.isTrigger)
                && other.sceneObject != listener.sceneObject
                && listener.Meets(other)
                && listener.Overlaps(other))
            {
                overlaps.Add((listener, other));
            }
        }
    }
}
