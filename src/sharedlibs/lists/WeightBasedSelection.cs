namespace Tervanholt.Toolkit;

/// <summary>A seeded source of random whole numbers.</summary>
public interface PRNG
{
    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    int GetInRange(int min, int max);

    int GetRandom();

    void Seed(uint seed);
}

/// <summary>Picks one item at random, each as often as its weight says.</summary>
public sealed class WeightBasedSelection<T>(PRNG randomGenerator)
{
    readonly List<WeightedItem> items = [];

    public int TotalWeight { get; private set; }

    public void AddItem(int weight, T item)
    {
        TotalWeight += weight;
        items.Add(new WeightedItem(weight, item));
    }

    public T Select()
    {
        var draw = randomGenerator.GetInRange(0, TotalWeight);
        foreach (var (weight, item) in items)
        {
            draw -= weight;
            if (draw < 0)
                return item;
        }

        throw new InvalidOperationException("Cannot find any element suitable in the weighted selection!");
    }

    readonly record struct WeightedItem(int weight, T item);
}
