namespace Tervanholt.Proto;

/// <summary>Reads a family's base fields from an envelope, where they may come before the subtype is known.</summary>
public interface IPolyMessageFieldReader
{
    /// <summary>
    /// Reads the field whose tag was just read. A field that is not a base field is marked to be ignored as one, and
    /// its value is the field as an unknown field, to be kept.
    /// </summary>
    IPolyFieldValue ReadField(uint tag, CodedInputStream input);

    Type GetAbstractionType();

    /// <summary>The family's record for a type number that is not registered.</summary>
    IUnknownPolyMessage UnknownInstance(int polyTypeNumber, byte[] data);
}

/// <summary>One field read from an envelope; <c>ignore</c> marks one that is not a base field.</summary>
public readonly record struct IPolyFieldValue(int fieldNumber, object? value, bool ignore = false);
