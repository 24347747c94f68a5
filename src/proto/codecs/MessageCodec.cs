namespace Tervanholt.Proto;

/// <summary>Reads, writes and sizes one element of a list or map, its tag aside.</summary>
public abstract class MessageCodec<T>
{
    public abstract T ReadValue(CodedInputStream input);

    /// <summary>The size of every value when all have the same, else 0.</summary>
    public virtual int FixedSize() => 0;

    public abstract int MessageSize(T msg);

    public abstract void WriteMessage(CodedOutputStream output, T msg);
}
