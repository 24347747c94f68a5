namespace Tervanholt.Proto;

/// <summary>Knows which subtype each type number names. It is filled at start-up, before anything is parsed.</summary>
public sealed class PolymorphismRegistry
{
    public static readonly PolymorphismRegistry Instance = new();

    readonly Dictionary<Type, Polymorphism> lookupByClass = [];
    readonly Dictionary<PolymorphismId, Polymorphism> lookupById = [];

    public static PolymorphismRegistry GetInstance() => Instance;

    public void Register(Type msgType, Polymorphism poly)
    {
        lookupByClass[msgType] = poly;
        lookupById[poly.id] = poly;
    }

    public Polymorphism GetPolymorphism(Type msgType) => lookupByClass.GetValueOrDefault(msgType)
        ?? throw new InvalidProtocolBufferException($"Polymorphism lookup for {msgType.Name} is not found");

    public Polymorphism? GetPolymorphism(PolymorphismId id) => lookupById.GetValueOrDefault(id);

    public void ClearRegistry()
    {
        lookupByClass.Clear();
        lookupById.Clear();
    }
}

/// <summary>The registration of one subtype.</summary>
public sealed record Polymorphism(PolymorphismId id, InstanceCreator creator);

/// <summary>Names a subtype. Type numbers are unique only within one abstraction.</summary>
public readonly record struct PolymorphismId(Type interfaceClass, int typeNumber);
