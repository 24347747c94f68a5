namespace Tervanholt.Data;

/// <summary>
/// Registers the game's polymorphic subtypes. Construct one before parsing or writing a configuration; constructing
/// another changes nothing.
/// </summary>
public sealed class QelvorinPolyRegistry
{
    readonly PolymorphismRegistry registry = PolymorphismRegistry.Instance;
    readonly Dictionary<Type, List<Type>> abstractions = [];

    public QelvorinPolyRegistry()
    {
        Register(typeof(RoomItemTemplate), RoomItemTemplate.declaredSubtypes);
        Register(typeof(CharacterPartTemplate), CharacterPartTemplate.declaredSubtypes);
        Register(typeof(Requirement), Requirement.declaredSubtypes);
        Register(typeof(UnlockWheelItem), UnlockWheelItem.declaredSubtypes);
    }

    public List<Type> GetImplementations(Type interfaceType) => abstractions.GetValueOrDefault(interfaceType) ?? [];

    void Register(Type abstraction, IReadOnlyList<(Type type, int typeNumber)> subtypes)
    {
        foreach (var (type, typeNumber) in subtypes)
        {
            var id = new PolymorphismId(abstraction, typeNumber);
            registry.Register(type, new Polymorphism(id, new ReflectionCreator(type)));
        }

        abstractions[abstraction] = [.. subtypes.Select(subtype => subtype.type)];
    }
}
