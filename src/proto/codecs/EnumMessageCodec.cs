namespace Tervanholt.Proto;

/// <summary>The codec of elements that are members of an enumeration.</summary>
public sealed class EnumMessageCodec<T>(Func<T, int> toInt32, Func<int, T> fromInt32) : MessageCodec<T>
{
    public override T ReadValue(CodedInputStream input) => fromInt32(input.ReadEnum());

    public override int MessageSize(T msg) => CodedOutputStream.ComputeEnumSize(toInt32(msg));

    public override void WriteMessage(CodedOutputStream output, T msg) => output.WriteEnum(toInt32(msg));
}
