namespace Tervanholt.Gameplay;

/// <summary>Empties a container of the items that pass a filter, as a bin does. The next save records it.</summary>
public sealed class ItemDestroyer : Component
{
    public readonly AuthoredEvent onItemDestroyed = new();
    public required RoomItemContainer container;
    public ObjectCategoryFilter filter = new();

    public void DestroyItemViews()
    {
        if (container.DestroyItems(filter))
            onItemDestroyed.Invoke();
    }
}
