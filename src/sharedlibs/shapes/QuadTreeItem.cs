namespace Tervanholt.Toolkit.Shapes;

/// <summary>Something that a <see cref="QuadTree{T}"/> files by its bounding rectangle.</summary>
public abstract class QuadTreeItem<T>(Rectangle bound)
{
    public Rectangle bound = bound;

    /// <summary>The items of the node that holds this one.</summary>
    public List<T>? parentQuadTreeNodes { get; private set; }

    public abstract void DestroyFromCollision();

    public void SetParentQuadTreeNodes(List<T> list) => parentQuadTreeNodes = list;

    public void ResetParentQuadTreeNodes() => parentQuadTreeNodes = null;
}

/// <summary>Carries each found item to a handler.</summary>
public interface QuadTreeHandlerContext<T>
{
    void SetItem(T item);

    T GetItem();
}

/// <summary>Receives the items of a search one by one.</summary>
public interface QuadTreeItemHandler<T>
{
    /// <summary>False ends the search.</summary>
    bool ApplyFoundItem(QuadTreeHandlerContext<T> context);
}

/// <summary>Says which of the found items a search is after.</summary>
public interface QuadTreePredicate<in T>
{
    bool IsElementValid(T item);
}
