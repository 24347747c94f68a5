namespace Tervanholt.Proto.Tests;

/// <summary>Fields that a newer writer added, which this version has no member for, and must not lose.</summary>
public sealed class UnknownFieldTests
{
    const string TypeTag = "F8 A3 E8 03";
    const string PayloadTag = "F2 A3 E8 03";

    // Field 20 as a varint, 22 as four bytes, 23 as eight, 24 as a group, 21 as a length: every wire type.
    const string Unknowns = "A0 01 AC 02 B5 01 01 02 03 04 B9 01 01 02 03 04 05 06 07 08 C3 01 08 05 C4 01 AA 01 01 00";

    // A name, then a child, a map element and the message itself, each with fields of a newer version.
    const string Newer = $"0A 01 61 12 03 A0 01 07 22 07 0A 01 62 AA 01 01 00 {Unknowns}";

    [Fact]
    public void ReadingAndWritingAgainKeepsThemInEveryMessage()
    {
        var node = Hex.Read<Node>(Newer);

        Assert.Equal(("a", "b"), (node.name, node.branches.Single().Key));
        Assert.Equal(Newer, Hex.Of(node));
        Assert.Equal(Newer, Hex.Of(Hex.Read<Node>(Hex.Of(node))));
    }

    [Fact]
    public void CopyingMergingAndEqualityCarryThem()
    {
        var node = Hex.Read<Node>(Newer);
        var merged = new Node();
        merged.MergeFrom(node);

        Assert.Equal(Newer, Hex.Of(node.Clone()));
        Assert.Equal(Newer, Hex.Of(merged));
        Assert.Equal(node, node.Clone());
        Assert.Equal(node.GetHashCode(), Hex.Read<Node>(Newer).GetHashCode());
        Assert.NotEqual(node, Hex.Read<Node>("0A 01 61 12 00 22 03 0A 01 62"));

        merged.MergeFrom(Hex.Read<Node>("A0 01 09"));
        Assert.EndsWith("A0 01 AC 02 A0 01 09", Hex.Of(merged).Split(" B5")[0]);
    }

    [Theory]
    [InlineData(true, $"4A 16 {TypeTag} 65 {PayloadTag} 09 A0 06 07 F0 06 01 F0 01 02 0A 01 62")]
    [InlineData(false, $"4A 16 {TypeTag} 65 {PayloadTag} 06 A0 06 07 F0 06 01 0A 01 62 F0 01 02")]
    public void APolymorphicValueKeepsThemInItsPayloadAndBesideIt(bool registered, string rewritten)
    {
        // Field 110 is in the payload, beside the ball's own bounce; field 30 is beside the base fields.
        const string Newer = $"4A 16 {TypeTag} 65 {PayloadTag} 06 A0 06 07 F0 06 01 0A 01 62 F0 01 02";
        PolymorphismRegistry.Instance.ClearRegistry();
        if (registered)
            PolymorphismRegistry.Instance.Register(
                typeof(Ball),
                new Polymorphism(new PolymorphismId(typeof(Toy), 101), new ReflectionCreator(typeof(Ball))));

        var node = Hex.Read<Node>(Newer);

        Assert.Equal(registered, node.toys[0] is Ball { bounce: 7 });
        Assert.Equal(rewritten, Hex.Of(node));
        Assert.Equal(rewritten, Hex.Of(node.Clone()));
        Assert.Equal(rewritten, Hex.Of(Hex.Read<Node>(rewritten)));
        Assert.Equal(node, Hex.Read<Node>(rewritten));
        Assert.NotEqual(node.toys[0], Hex.Read<Node>($"4A 10 {TypeTag} 65 {PayloadTag} 03 A0 06 07 0A 01 62").toys[0]);
    }
}
