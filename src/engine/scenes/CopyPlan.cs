using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tervanholt.Engine;

/// <summary>What a copy takes from an instance of one type, worked out once by reflection.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Justification)]
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole.Justification)]
sealed class CopyPlan
{
    const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, CopyPlan> plans = [];

    CopyPlan(Type type)
    {
        var allFields = Lineage(type).SelectMany(level => level.GetFields(OwnMembers)).ToArray();
        isCopied = type.IsValueType || type.IsDefined(typeof(AuthoredAttribute));
        canConstruct = !type.IsValueType && type.GetConstructor(OwnMembers, []) is not null;
        fields = canConstruct ? [.. allFields.Where(IsAuthored)] : allFields;
        referenceFields = [.. allFields.Where(field => CanHoldReferences(field.FieldType))];
    }

    /// <summary>Whether instances belong to their holder, as opposed to being shared between copies.</summary>
    public bool isCopied { get; }

    /// <summary>Structs and classes that need arguments cannot start afresh, so all their fields are taken.</summary>
    public bool canConstruct { get; }

    public FieldInfo[] fields { get; }
    public FieldInfo[] referenceFields { get; }

    public static CopyPlan Of(Type type)
    {
        if (!plans.TryGetValue(type, out var plan))
            plans[type] = plan = new CopyPlan(type);
        return plan;
    }

    static IEnumerable<Type> Lineage(Type type) => type.BaseType is null ? [] : Lineage(type.BaseType).Append(type);

    static bool CanHoldReferences(Type type) => type.IsValueType
        ? !type.IsPrimitive && type.GetFields(OwnMembers).Any(field => CanHoldReferences(field.FieldType))
        : type != typeof(string) && !type.IsPointer;

    static bool IsAuthored(FieldInfo field) =>
        field.IsPublic || field.IsDefined(typeof(AuthoredAttribute)) || PropertyOver(field) is
        {
            GetMethod.IsPublic: true,
            SetMethod: null or { IsPublic: true },
        } property && (property.CanWrite || field.Name[0] == '<');

    // A property's field is either the compiler's "<name>k__BackingField" or our own "m_Name".
    static PropertyInfo? PropertyOver(FieldInfo field)
    {
        var name = field.Name switch
        {
            ['<', .. var rest] when rest.EndsWith("k__BackingField", StringComparison.Ordinal) => rest.Split('>')[0],
            ['m', '_', .. var rest] => rest,
            _ => null,
        };
        return name is null ? null : field.DeclaringType!.GetProperty(name, OwnMembers | BindingFlags.IgnoreCase);
    }
}
