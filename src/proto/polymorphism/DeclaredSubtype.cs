using System.Diagnostics.CodeAnalysis;

namespace Tervanholt.Proto;

/// <summary>
/// A subtype as its family's generated code declares it. The type keeps its default constructor in a published game,
/// since the registry creates instances of it by reflection.
/// </summary>
public readonly struct DeclaredSubtype(
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type,
    int typeNumber)
{
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)]
    public Type type { get; } = type;

    public int typeNumber { get; } = typeNumber;
}
