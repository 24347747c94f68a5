using UnknownFieldSet = Google.Protobuf.UnknownFieldSet;

namespace Tervanholt.Proto;

/// <summary>
/// The base of every generated abstraction. As an <see cref="IMessage"/> a value has its plain form, base and own
/// fields at one level; lists and maps carry it in the envelope of <see cref="PolyMessageWriter"/>.
/// </summary>
public abstract class PolyMessage : IPolyMessage, IMessage
{
    /// <summary>
    /// What a newer version wrote that this one has no member for, in the payload or beside the base fields. A known
    /// subtype writes it back in its payload, where a newer reader looks for both; an unknown one, beside its base
    /// fields.
    /// </summary>
    protected internal UnknownFieldSet? _unknownFields { get; set; }

    public int GetInheritanceType() => this is IUnknownPolyMessage unknown
        ? unknown._inheritanceType
        : PolymorphismRegistry.Instance.GetPolymorphism(GetType()).id.typeNumber;

    public int CalculateTotalPolySize() => PolyMessageWriter.CalculateHeadSize(this) + CalculateAbstractMessageSize()
        + PolyMessageWriter.CalculateTailSize(this);

    public abstract int CalculateSubMessageSize();

    public abstract int CalculateAbstractMessageSize();

    public abstract void WriteSubMessageTo(CodedOutputStream output);

    public abstract void WriteAbstractMessageTo(CodedOutputStream output);

    public abstract bool SetAbstractMessageField(int fieldNumber, object? value);

    public abstract void ReadFrom(CodedInputStream input);

    public void WriteTo(CodedOutputStream output)
    {
        WriteAbstractMessageTo(output);
        WriteSubMessageTo(output);
    }

    public int CalculateSize() => CalculateAbstractMessageSize() + CalculateSubMessageSize();

    public abstract object CloneMessage();
}
