/*
 * Turns messages into spaced hex and back so that encodings compare as text; writing also checks
 * that CalculateSize agrees with the bytes produced.
 */
namespace Tervanholt.Proto.Tests;

/// <summary>Encoded messages as text such as "0A 01 63".</summary>
static class Hex
{
    public static string Of(IMessage message)
    {
        var bytes = MessageWriter.ToBytes(message);
        Assert.Equal(bytes.Length, message.CalculateSize());
        return BitConverter.ToString(bytes).Replace('-', ' ');
    }

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static T Read<T>(string hex) where T : IMessage, new() => MessageReader.MergeFrom(new T(), Bytes(hex));
}
