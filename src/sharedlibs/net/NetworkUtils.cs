using System.Buffers.Binary;
using System.Net;

namespace Tervanholt.Net;

/// <summary>Big-endian numbers, as they travel.</summary>
public static class NetworkUtils
{
    public static byte[] intToByteArray(int len)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, len);
        return bytes;
    }

    /// <summary>Takes any number of bytes.</summary>
    public static int byteArrayToInt(byte[] data) => data.Aggregate(0, (value, next) => value << 8 | next);
}

/// <summary>Name resolution.</summary>
public static class NetUtils
{
    public static IPEndPoint GetIPEndPointFromHostName(string hostName, int port) =>
        Dns.GetHostAddresses(hostName) is [var first, ..]
            ? new IPEndPoint(first, port)
            : throw new ArgumentException("Unable to retrieve address from specified host name.", nameof(hostName));
}
