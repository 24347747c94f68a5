namespace Tervanholt.Net;

/// <summary>Frames a payload for a stream: its length, big-endian, and then its bytes.</summary>
public sealed class NetworkEncoder(int frameLengthSize)
{
    public byte[] Encode(byte[] payload)
    {
        var frame = new byte[frameLengthSize + payload.Length];
        NetworkUtils.intToByteArray(payload.Length).CopyTo(frame, 0);
        payload.CopyTo(frame, sizeof(int));
        return frame;
    }
}
