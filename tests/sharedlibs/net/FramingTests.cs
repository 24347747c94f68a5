/*
 * Checks the byte-level layer: hex streams run through the decoder into a RecordingListener, gzip
 * data is packed, unpacked and cut short, and a ping is compared with its exact bytes.
 */
using Tervanholt.Proto;

namespace Tervanholt.Net.Tests;

public sealed class FramingTests
{
    /// <summary>
    /// A frame is a four-byte length, highest byte first, then the payload. A stream may end only
    /// between frames. 7FFFFFF0 claims over two billion bytes but brings one, so memory must not be
    /// reserved on the length alone.
    /// </summary>
    [Theory]
    [InlineData("00000000" + "00000003010203", "[]", "[010203]", "end")]
    [InlineData("", "end")]
    [InlineData("0000", "receive error")]
    [InlineData("0000000301", "receive error")]
    [InlineData("FFFFFFFF01", "receive error")]
    [InlineData("7FFFFFF001", "receive error")]
    public async Task AStreamEndsWithAnEmptyPayloadOrOneErrorAndIsNeverTakenAtItsWord(
        string hex, params string[] reports)
    {
        var listener = new RecordingListener();
        var allocated = GC.GetTotalAllocatedBytes();

        await new NetworkDecoder(new MemoryStream(Convert.FromHexString(hex)), listener, 4).ReadMessageContinuously();

        // The counter covers the whole process, so work running alongside adds to it.
        Assert.InRange(GC.GetTotalAllocatedBytes() - allocated, 0, 100_000_000);
        listener.Expect(reports);
        Assert.True(listener.isSilent);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9000)]
    public void GzipComesBackWholeOrNotAtAll(int length)
    {
        var raw = new Random(1).GetItems<byte>([0, 1, 2], length);
        var packed = Compression.Compress(raw);

        Assert.Equal(raw, Compression.Decompress(packed));
        // Cuts start at 0, so empty input must throw as well.
        for (var cut = 0; cut < packed.Length; cut++)
            Assert.Throws<InvalidDataException>(() => Compression.Decompress(packed[..cut]));
    }

    [Fact]
    public void ThePingIsTwoBytesAndTheDemonstrationReadsItByName()
    {
        using var host = new HeadlessHost();

        // 8 is the protobuf tag of field 1 as a varint, 2 its value.
        Assert.Equal([8, 2], MessageWriter.ToBytes(ShareProtoUtils.GetPingReqGatewayMessage()));
        Assert.Equal(5, Toolkit.DemoUtils.Add(2, 3));
        Assert.Equal(["DemoUtils: reqGatewayMessage: Ping", "DemoUtils: JsonReader: Ping"], host.log.lines);
    }
}
