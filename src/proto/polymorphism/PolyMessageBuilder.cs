/*
 * Lets the coded streams handle an envelope as an ordinary message: reading replaces the held
 * value with the one PolyMessageReader builds, while writing, sizing and cloning use the held
 * value and throw when there is none.
 */
namespace Tervanholt.Proto;

/// <summary>Carries one polymorphic value through the coded streams: a message whose bytes are the envelope.</summary>
public sealed class PolyMessageBuilder<T>(IPolyMessageFieldReader reader, T? msg = null) : IMessage
    where T : PolyMessage
{
    public T? GetMessage() => msg;

    public void ReadFrom(CodedInputStream input) => msg = PolyMessageReader.ReadFrom<T>(reader, input);

    public void WriteTo(CodedOutputStream output) => PolyMessageWriter.WriteTo(output, Require("WriteTo failure."));

    public int CalculateSize() => Require("CalculateSize failure .").CalculateTotalPolySize();

    /// <summary>
    /// Returns what the held value's own CloneMessage gives, not another builder.
    /// </summary>
    public object CloneMessage() => Require("CloneMessage failure.").CloneMessage();

    T Require(string failure) => msg ?? throw new InvalidProtocolBufferException(
        $"{failure} poly msg is missing for abstract type {reader.GetAbstractionType().Name}");
}
