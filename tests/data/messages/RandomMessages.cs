/*
 * Builds random message graphs by reflection from a single integer seed, so the same seed gives
 * the same message again. Of draws the seed, Message creates an instance and passes a random share
 * of its writable properties to Fill, and Fill gets the contents from Value. Value calls Message
 * again for nested messages, so the three recurse. They share one Random, which means that adding
 * or moving a draw changes what an existing seed produces.
 */
using System.Collections;
using System.Reflection;
using CsCheck;

namespace Tervanholt.Data.Tests;

/// <summary>Fills any generated message with random values, found through its properties.</summary>
sealed class RandomMessages(Random random)
{
    public static readonly Type[] types =
    [
        .. new[] { typeof(GameConfig), typeof(sharedlibs.cps.CpsConfig) }
            .SelectMany(type => type.Assembly.GetExportedTypes())
            .Where(type => type.IsAssignableTo(typeof(IMessage)) && !type.IsAbstract),
    ];

    public static Gen<IMessage> Of(Type type) =>
        Gen.Int.Select(seed => new RandomMessages(new Random(seed)).Message(type));

    public static IEnumerable<PropertyInfo> FieldsOf(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.CanWrite);

    IMessage Message(Type type)
    {
        // Only a direct subtype can stand in for an abstract type, because BaseType must equal it.
        // If there is none, Pick fails on index 0 of an empty array.
        if (type.IsAbstract)
            type = Pick([.. types.Where(subtype => subtype.BaseType == type)]);

        var message = (IMessage)Activator.CreateInstance(type)!;
        // Next(3) gives 0, 1 or 2, so about a third of the properties keep their defaults, which
        // also thins out the nesting.
        foreach (var field in FieldsOf(type).Where(_ => random.Next(3) > 0))
            Fill(message, field);
        // Comes after the loop, so its two values replace whatever the loop put there.
        if (message is IUnknownPolyMessage)
            MakeUnknown(message, type);
        return message;
    }

    // An envelope always has a payload, and a registered number would come back as that subtype.
    void MakeUnknown(IMessage message, Type type)
    {
        type.GetProperty(nameof(IUnknownPolyMessage._inheritanceType))!.SetValue(message, random.Next(-50, 50));
        type.GetProperty(nameof(IUnknownPolyMessage._inheritanceBytes))!.SetValue(message, Value(typeof(byte[])));
    }

    void Fill(IMessage message, PropertyInfo field)
    {
        if (!field.PropertyType.IsGenericType)
        {
            field.SetValue(message, Value(field.PropertyType));
            return;
        }

        // Maps need this static method to learn an element's key; lists never use it, so it may be
        // null for them.
        var keyOf = field.DeclaringType!.GetMethod($"Get{field.Name}ItemKey");
        for (var count = random.Next(4); count > 0; count--)
        {
            // The last type argument is the element of a list and the value of a map.
            var element = Value(field.PropertyType.GenericTypeArguments[^1]);
            if (field.GetValue(message) is IList list)
                list.Add(element);
            else if (keyOf!.Invoke(null, [element]) is { } key)
                ((IDictionary)field.GetValue(message)!)[key] = element;
        }
    }

    /// <summary>
    /// The enum arm must stay first, since GetTypeCode reports an enum as its underlying integer
    /// type.
    /// </summary>
    object Value(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.ToObject(type, random.Next(-1, 12)),
        TypeCode.Boolean => Pick(false, true),
        TypeCode.Int32 => (int)Number(),
        TypeCode.UInt32 => (uint)Number(),
        TypeCode.Int64 => Number(),
        TypeCode.UInt64 => (ulong)Number(),
        TypeCode.Single => Number() / 8f,
        TypeCode.String => Pick("", "a", "ตุ๊กตา🧸", new string('x', 130), $"id{random.Next()}"),
        _ when type == typeof(byte[]) => random.GetItems<byte>([0, 1, 0x80, 0xFF], random.Next(6)),
        _ => Message(type),
    };

    /// <summary>
    /// The random shift spreads the magnitudes: a shift of 60 leaves -8 to 7, a shift of 0 the full
    /// range. The sign survives it.
    /// </summary>
    long Number() => random.NextInt64(long.MinValue, long.MaxValue) >> random.Next(64);

    T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];
}
