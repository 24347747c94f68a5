using System.Diagnostics.CodeAnalysis;

namespace Tervanholt.Proto;

/// <summary>Makes empty values of one subtype.</summary>
public interface InstanceCreator
{
    object NewInstance();
}

/// <summary>Makes values through their type's default constructor.</summary>
public sealed class ReflectionCreator(
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type objType)
    : InstanceCreator
{
    public object NewInstance() => Activator.CreateInstance(objType)!;
}
