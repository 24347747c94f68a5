namespace Tervanholt.Content;

/// <summary>The object categories that containers and machines choose items by. The numbers are their ids.</summary>
public enum ItemCategory
{
    /// <summary>Every item that holds others is one; they do not go inside each other unless asked for.</summary>
    Holder = 1,

    /// <summary>Every item that can be thrown is one.</summary>
    Ball = 2,

    /// <summary>Too big for a shelf or a basket.</summary>
    Large = 3,

    Food = 4,
    Drink = 5,
    Kitchen = 6,
    Bathroom = 7,
    Toy = 8,
    Book = 9,
    Flower = 10,
    Instrument = 11,
    Clothing = 12,
    Treasure = 13,
    Animal = 14,

    /// <summary>What a juice tap fills.</summary>
    Cup = 15,

    /// <summary>Full of cream, and fit to be thrown.</summary>
    Pie = 16,

    PiePlate = 17,
    Dart = 18,
}
