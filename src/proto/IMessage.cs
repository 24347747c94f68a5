namespace Tervanholt.Proto;

/// <summary>A record that reads and writes itself in the protobuf wire format.</summary>
public interface IMessage
{
    /// <summary>Reads fields until the input or its length limit ends, without clearing this message first.</summary>
    void ReadFrom(CodedInputStream input);

    /// <summary>Writes the fields, without a length prefix.</summary>
    void WriteTo(CodedOutputStream output);

    /// <summary>The exact number of bytes that <see cref="WriteTo"/> writes.</summary>
    int CalculateSize();

    /// <summary>A deep copy.</summary>
    object CloneMessage();
}

/// <summary>A message that can take over the fields of another of its type.</summary>
public interface IMessage<in T> : IMessage
{
    /// <summary>Overwrites single values, even with defaults; merges sub-messages; appends lists and maps.</summary>
    void MergeFrom(T? message);
}

/// <summary>Something that can copy itself and all that it owns.</summary>
public interface IDeepCloneable<out T>
{
    T Clone();
}
