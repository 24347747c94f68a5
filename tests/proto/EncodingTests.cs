/*
 * Pins the wire format byte by byte: what a message writes, which other forms it reads, and which
 * input it must refuse. The tests state encodings as hex text and go through Hex, which calls
 * MessageWriter and MessageReader, so one line of hex stands for a whole message. Rewriting a
 * message that was read gives the normal form, and that shows how the input was understood. The
 * refusal tests also bound memory and nesting depth, so a short input cannot cost more than its
 * size warrants.
 */
using CodedOutputStream = Google.Protobuf.CodedOutputStream;
using WireFormat = Google.Protobuf.WireFormat;

namespace Tervanholt.Proto.Tests;

/// <summary>The bytes that plain messages write and accept.</summary>
public sealed class EncodingTests
{
    /// <summary>
    /// A member that was set is written even when its value equals the default: `on = false` gives
    /// 28 00 and an empty name gives 0A 00, while an unset one gives nothing. The exceptions to
    /// watch are the float, where -0 writes nothing, and the map, whose entries keep insertion
    /// order, b before a. A negative int32 is sign-extended to 64 bits, so -1 takes ten varint
    /// bytes.
    /// </summary>
    public static readonly TheoryData<string, Node> Encodings = new()
    {
        { "", new Node() },
        { "0A 00", new Node { name = "" } },
        { "12 00", new Node { child = new() } },
        { "18 01 18 02 18 03", new Node { numbers = [1, 2, 3] } },
        { "18 FF FF FF FF FF FF FF FF FF 01", new Node { numbers = [-1] } },
        { "22 03 0A 01 62 22 03 0A 01 61", new Node { branches = { ["b"] = Named("b"), ["a"] = Named("a") } } },
        { "28 00 30 00", new Node { on = false, track = 0 } },
        { "", new Node { weight = -0f } },
        { "3D 00 00 20 40 42 00", new Node { weight = 2.5f, data = [] } },
    };

    [Theory]
    [MemberData(nameof(Encodings), DisableDiscoveryEnumeration = true)]
    public void OnlyWhatDiffersFromTheDefaultsIsWritten(string hex, Node node)
    {
        Assert.Equal(hex, Hex.Of(node));
        // Reading back relies on Node comparing by value, including whether a member was set.
        Assert.Equal(node, Hex.Read<Node>(hex));
    }

    /// <summary>
    /// Known fields come out in field number order whatever order they arrived in. In the merge row
    /// two child records of length 2 become one of length 4, since the second adds to the first
    /// instead of replacing it.
    /// </summary>
    [Theory]
    [InlineData("18 01 0A 00 18 02", "0A 00 18 01 18 02")] // two runs of one list
    [InlineData("1A 02 01 02 18 03", "18 01 18 02 18 03")] // packed numbers
    [InlineData("0A 01 61 0A 01 62", "0A 01 62")] // the last single value wins
    [InlineData("12 02 18 01 12 02 28 00", "12 04 18 01 28 00")] // sub-messages merge
    [InlineData("A0 01 07 AA 01 01 00 18 01", "18 01 A0 01 07 AA 01 01 00")] // unknown fields follow the known ones
    public void OtherFormsOfAMessageAreAccepted(string input, string rewritten) =>
        Assert.Equal(rewritten, Hex.Of(Hex.Read<Node>(input)));

    [Theory]
    [InlineData("0A 05 61")] // a cut-off string
    [InlineData("12 05 18 01")] // a cut-off sub-message
    [InlineData("12 02 0A 03 61 62 63")] // a string that overruns its message
    [InlineData("18 FF FF FF FF FF FF FF FF FF FF FF")] // an endless varint
    [InlineData("00")] // field number 0
    [InlineData("0A FF FF FF FF 0F")] // a negative length
    [InlineData("22 03 0A 01 61 22 03 0A 01 61")] // a repeated key
    [InlineData("22 00")] // no key
    [InlineData("0A FF FF FF FF 07")] // two gigabytes of string,
    [InlineData("0A 80 80 80 80 04")] // or one,
    [InlineData("42 80 80 80 80 04")] // of bytes,
    [InlineData("1A 80 80 80 80 04")] // of packed numbers,
    [InlineData("12 FF FF FF FF 07 18 01")] // of sub-message,
    [InlineData("12 06 12 FF FF FF FF 07")] // of nested sub-message,
    [InlineData("AA 01 FF FF FF FF 07")] // of unknown field
    public void BadInputFailsWithoutAllocatingWhatItClaims(string hex)
    {
        // The counter covers the current thread only, so the read has to stay synchronous for the
        // figure to mean anything.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidProtocolBufferException>(() => Hex.Read<Node>(hex));
        // The bound is 1 MiB, exception included, while the inputs claim lengths such as 80 80 80
        // 80 04, which is 4 << 28 or 1 GiB. Reserving the claimed length up front would break it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Fact]
    public void ALengthThatOverflowsTheReadersPositionFails()
    {
        // The name record takes 5,003 bytes, and the tag and length after it bring the position to
        // 5,009. The claimed length is 2,147,480,703, so position plus length passes int.MaxValue
        // by 2,065. A bounds check that adds the two in 32 bits would wrap to a negative number
        // and let the length through.
        var longName = Hex.Of(Named(new string('x', 5000)));
        var numbers = string.Concat(Enumerable.Repeat("18 01 ", 5000));

        Assert.Throws<InvalidProtocolBufferException>(() => Hex.Read<Node>($"{longName} 12 FF E8 FF FF 07 {numbers}"));
    }

    [Fact]
    public void NestingStopsAtSixtyFourLevels()
    {
        // Chain(64) has 64 children below the root and is the deepest that reads; one more must
        // fail.
        Assert.Equal(Chain(64), MessageReader.MergeFrom(new Node(), MessageWriter.ToBytes(Chain(64))));
        Assert.Throws<InvalidProtocolBufferException>(() => Hex.Read<Node>(Hex.Of(Chain(65))));

        // A3 01 opens a group of unknown field 20, and none is closed here. The depth limit has to
        // hold for skipped fields too, because a stack overflow would end the test process instead
        // of throwing.
        var unknownGroups = string.Concat(Enumerable.Repeat("A3 01 ", 100_000));
        Assert.Throws<InvalidProtocolBufferException>(() => Hex.Read<Node>(unknownGroups));

        static Node Chain(int depth) => new() { child = depth == 0 ? null : Chain(depth - 1) };
    }

    [Fact]
    public void EveryElementKindHasItsOwnEncoding()
    {
        // The values are picked to tell similar encodings apart: -1 is five bytes FF FF FF FF 0F
        // only as uint.MaxValue, four bytes as sfixed32, and 01 as zigzag sint32, while -2 as
        // sint64 is 03. Size 9 has to survive the round trip as a plain number.
        var lists = new EveryList
        {
            bools = [true],
            blobs = [[7]],
            doubles = [1],
            floats = [1],
            int32s = [300],
            fixed32s = [1],
            uint32s = [uint.MaxValue],
            sfixed32s = [-1],
            sint32s = [-1],
            int64s = [1],
            fixed64s = [1],
            uint64s = [1],
            sfixed64s = [-1],
            sint64s = [-2],
            strings = ["é"],
            sizes = [Size.Large, (Size)9],
        };
        const string Expected = "08 01 12 01 07 19 00 00 00 00 00 00 F0 3F 25 00 00 80 3F 28 AC 02 35 01 00 00 00 "
            + "38 FF FF FF FF 0F 45 FF FF FF FF 48 01 50 01 59 01 00 00 00 00 00 00 00 60 01 "
            + "69 FF FF FF FF FF FF FF FF 70 03 7A 02 C3 A9 80 01 01 80 01 09";

        Assert.Equal(Expected, Hex.Of(lists));
        Assert.Equal(Expected, Hex.Of(Hex.Read<EveryList>(Expected)));
    }

    [Fact]
    public void APackedDescriptorWritesOneRecord()
    {
        // Tag 1A is field 3 with a length, and the payload is 01 followed by AC 02 for 300, three
        // bytes in all. The array is sized by CalculateSize, so a wrong size shows up as a failed
        // write or a differing array.
        var packed = new FieldMeta<int>(true, 3, WireFormat.WireType.LengthDelimited, new Int32MessageCodec());
        var bytes = new byte[FieldCodec.CalculateSize(packed, [1, 300])];

        FieldCodec.WriteTo(new CodedOutputStream(bytes), packed, [1, 300]);

        Assert.Equal(Hex.Bytes("1A 03 01 AC 02"), bytes);
    }

    static Node Named(string name) => new() { name = name };
}
