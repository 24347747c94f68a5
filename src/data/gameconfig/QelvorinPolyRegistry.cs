/*
 * Copies the declared subtypes of each abstraction into the shared PolymorphismRegistry and keeps
 * its own list of them by abstraction. The constructor does all the registering, which is why one
 * must exist before messages are parsed; GetImplementations only reads the list.
 */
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

    /// <summary>
    /// An abstraction that was not registered gives an empty list, not null.
    /// </summary>
    public List<Type> GetImplementations(Type interfaceType) => abstractions.GetValueOrDefault(interfaceType) ?? [];

    void Register(Type abstraction, IReadOnlyList<DeclaredSubtype> subtypes)
    {
        foreach (var subtype in subtypes)
        {
            var id = new PolymorphismId(abstraction, subtype.typeNumber);
            registry.Register(subtype.type, new Polymorphism(id, new ReflectionCreator(subtype.type)));
        }

        // Set through the indexer, so registering an abstraction twice would replace its list, not
        // throw.
        abstractions[abstraction] = [.. subtypes.Select(subtype => subtype.type)];
    }
}
