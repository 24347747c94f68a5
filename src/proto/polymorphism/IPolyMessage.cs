namespace Tervanholt.Proto;

/// <summary>A value of a polymorphic family: its abstraction's base fields and its subtype's own fields.</summary>
public interface IPolyMessage
{
    int GetInheritanceType();

    /// <summary>The size of the whole envelope, without its length prefix.</summary>
    int CalculateTotalPolySize();

    int CalculateSubMessageSize();

    void WriteSubMessageTo(CodedOutputStream output);

    void WriteAbstractMessageTo(CodedOutputStream output);

    /// <summary>Stores one base field; false when the number is not a base field's.</summary>
    bool SetAbstractMessageField(int fieldNumber, object? value);
}

/// <summary>Stands for a value whose type number has no registered subtype, and keeps it to be written back.</summary>
public interface IUnknownPolyMessage : IPolyMessage
{
    int _inheritanceType { get; }

    byte[]? _inheritanceBytes { get; }
}
