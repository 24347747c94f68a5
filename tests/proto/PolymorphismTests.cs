/*
 * Checks how a list element of an abstract type travels: a type number and a payload with the
 * subtype's own fields, then the base fields beside them. Reading looks the number up in
 * PolymorphismRegistry and falls back to _UnknownToy, which must write back the same bytes.
 */
namespace Tervanholt.Proto.Tests;

/// <summary>The envelope of polymorphic values, with and without their subtype registered.</summary>
public sealed class PolymorphismTests
{
    const string TypeTag = "F8 A3 E8 03";
    const string PayloadTag = "F2 A3 E8 03";
    /// <summary>
    /// The envelope is 0x10 = 16 bytes: five for the type number 0x65 = 101, five for the payload's
    /// tag and length, three for bounce and three for the id.
    /// </summary>
    const string BallInNode = $"4A 10 {TypeTag} 65 {PayloadTag} 03 A0 06 07 0A 01 62";

    readonly Node withBall = new() { toys = [new Ball { id = "b", bounce = 7 }] };

    /// <summary>
    /// The registry is shared by the process, and xUnit builds a new instance for each test, so
    /// this clears what an earlier test registered.
    /// </summary>
    public PolymorphismTests() => PolymorphismRegistry.Instance.ClearRegistry();

    [Fact]
    public void OwnFieldsTravelInThePayloadAndBaseFieldsBesideIt()
    {
        RegisterBall();

        Assert.Equal(BallInNode, Hex.Of(withBall));
        Assert.Equal(withBall, Hex.Read<Node>(BallInNode));
    }

    [Fact]
    public void AnUnregisteredSubtypeIsWrittenBackAsItWasRead()
    {
        var node = Hex.Read<Node>(BallInNode);

        var unknown = Assert.IsType<_UnknownToy>(node.toys[0]);
        Assert.Equal((101, "b"), (unknown.GetInheritanceType(), unknown.id));
        Assert.Equal(BallInNode, Hex.Of(node));
        Assert.Equal(BallInNode, Hex.Of(node.Clone()));
        Assert.Equal($"4A 0A {TypeTag} 00 {PayloadTag} 00", Hex.Of(Hex.Read<Node>("4A 00")));
    }

    [Fact]
    public void TheLastTypeNumberAndTheTopLevelFieldsWin()
    {
        RegisterBall();
        // The payload carries an id and a tag of its own. The tag "t" beside it replaces "p", the
        // id has no rival and stays, and type 0x65 overrides the earlier 9.
        const string Payload = "0A 01 70 12 01 70 A0 06 07";
        var envelope = Hex.Bytes($"12 01 74 {TypeTag} 09 {PayloadTag} 09 {Payload} {TypeTag} 65");

        var toy = PolyMessageReader.ReadFrom<Toy>(ToyFieldReader.instance, envelope);

        Assert.Equal(new Ball { id = "p", tags = ["t"], bounce = 7 }, toy);
    }

    [Fact]
    public void WritingAnUnregisteredClassOrANullFails()
    {
        Assert.Equal("Polymorphism lookup for Ball is not found", WriteFailure(withBall));
        Assert.EndsWith("poly msg is missing for abstract type Toy", WriteFailure(new Node { toys = [null] }));

        static string WriteFailure(Node node) =>
            Assert.Throws<InvalidProtocolBufferException>(() => MessageWriter.ToBytes(node)).Message;
    }

    static void RegisterBall() => PolymorphismRegistry.Instance.Register(
        typeof(Ball), new Polymorphism(new PolymorphismId(typeof(Toy), 101), new ReflectionCreator(typeof(Ball))));
}
