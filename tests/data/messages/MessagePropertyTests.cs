/*
 * Checks rules that hold for all message types listed in RandomMessages, with CsCheck generating
 * the contents. ForEveryType runs a check on samples of each type in turn, and a check fails by
 * throwing. ReadLike parses bytes into a new message of the same type, and PartsOf flattens a
 * message into the objects it is built of.
 */
using System.Collections;
using CsCheck;

namespace Tervanholt.Data.Tests;

/// <summary>What must hold for every generated message, whatever it contains.</summary>
public sealed class MessagePropertyTests
{
    public MessagePropertyTests() => _ = new QelvorinPolyRegistry();

    [Fact]
    public void AMessageSurvivesWritingAndReading() => ForEveryType(message =>
    {
        var bytes = MessageWriter.ToBytes(message);
        var read = ReadLike(message, bytes);

        Assert.Equal(bytes.Length, message.CalculateSize());
        Assert.Equal(message, read);
        Assert.Equal(message.GetHashCode(), read.GetHashCode());
        // Writing again also catches differences that Equals might overlook, such as order.
        Assert.Equal(bytes, MessageWriter.ToBytes(read));
    });

    [Fact]
    public void ACloneIsEqualAndSharesNothingChangeable() => ForEveryType(message =>
    {
        var clone = Cloner.Clone(message);

        Assert.Equal(message, clone);
        Assert.Equal(MessageWriter.ToBytes(message), MessageWriter.ToBytes(clone));
        // Compared by reference, since equal parts are expected and only shared ones are wrong.
        Assert.Empty(PartsOf(message).Intersect(PartsOf(clone), ReferenceEqualityComparer.Instance));
    });

    [Fact]
    public void DamagedBytesEitherParseOrRaiseTheRuntimesOwnException()
    {
        var damage = Gen.Select(Gen.Int.NonNegative, Gen.Byte.Array[0, 6], Gen.Int[0, 6]).Array[1, 4];
        foreach (var type in RandomMessages.types)
        {
            Gen.Select(RandomMessages.Of(type), damage).Sample((message, edits) =>
            {
                // Each edit works on the result of the one before.
                var bytes = edits.Aggregate(MessageWriter.ToBytes(message), Splice);
                // Any other exception makes this false, which fails the sample.
                return Record.Exception(() => ReadLike(message, bytes)) is null or InvalidProtocolBufferException;
            });
        }

        static byte[] Splice(byte[] bytes, (int at, byte[] inserted, int removed) edit)
        {
            // The extra 1 allows an insertion at the very end and avoids dividing by zero for an
            // empty message: with 4 bytes, 9 becomes 4.
            var at = edit.at % (bytes.Length + 1);
            // Skip tolerates a count past the end, where a range would throw.
            return [.. bytes[..at], .. edit.inserted, .. bytes.Skip(at + edit.removed)];
        }
    }

    static void ForEveryType(Action<IMessage> check)
    {
        foreach (var type in RandomMessages.types)
            RandomMessages.Of(type).Sample(check);
    }

    /// <summary>
    /// The model supplies only its type; merging into a new instance keeps its values out of the
    /// result.
    /// </summary>
    static IMessage ReadLike(IMessage model, byte[] bytes) =>
        MessageReader.MergeFrom((IMessage)Activator.CreateInstance(model.GetType())!, bytes);

    /// <summary>Every message, list and map within a value.</summary>
    static IEnumerable<object> PartsOf(object? value)
    {
        // Map keys are left out. Null, strings, numbers and byte arrays yield nothing, while an
        // empty list or map still yields itself.
        var children = value switch
        {
            IMessage => RandomMessages.FieldsOf(value.GetType()).Select(field => field.GetValue(value)),
            IDictionary map => map.Values.Cast<object>(),
            IList list and not byte[] => list.Cast<object>(),
            _ => null,
        };
        return children is null ? [] : children.SelectMany(PartsOf).Prepend(value!);
    }
}
