namespace Tervanholt.Proto;

/// <summary>Reads a family's base fields from an envelope, where they may come before the subtype is known.</summary>
public interface IPolyMessageFieldReader
{
    /// <summary>Reads the field whose tag was just read, or skips it when it is not a base field.</summary>
    IPolyFieldValue ReadField(uint tag, CodedInputStream input);

    Type GetAbstractionType();

    /// <summary>The family's record for a type number that is not registered.</summary>
    IUnknownPolyMessage UnknownInstance(int polyTypeNumber, byte[] data);
}

/// <summary>One base field read from an envelope; <c>ignore</c> marks a field that was skipped.</summary>
public readonly record struct IPolyFieldValue(int fieldNumber, object? value, bool ignore = false);
