/*
 * Pins down how version texts are read, refused and compared.
 */
namespace Tervanholt.Data.Tests;

public sealed class SymanticVersionTests
{
    /// <summary>
    /// Pieces are read as whole numbers, so leading zeros, a plus sign and spaces vanish. A fourth
    /// piece is ignored, and fewer than three give 0.0.0 without an error.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3")]
    [InlineData("1.02.3", "1.2.3")]
    [InlineData(" 1.+2.3 ", "1.2.3")]
    [InlineData("1.2.3.4", "1.2.3")]
    [InlineData("1.2", "0.0.0")]
    [InlineData("", "0.0.0")]
    public void AVersionReadsItsFirstThreePiecesOrNone(string text, string read) =>
        Assert.Equal(read, new SymanticVersion(text).ToString());

    /// <summary>
    /// With three pieces present a bad one throws. A number too large for the field is reported as
    /// a FormatException too.
    /// </summary>
    [Theory]
    [InlineData("1.2.x")]
    [InlineData("1..3")]
    [InlineData("1.2.99999999999")]
    public void APieceThatIsNoWholeNumberFailsToParse(string text) =>
        Assert.Throws<FormatException>(() => new SymanticVersion(text));

    [Fact]
    public void ANullTextFails() => Assert.Throws<ArgumentNullException>(() => new SymanticVersion(null));

    /// <summary>
    /// The fields compare as numbers: 10 is above 9, and 3.0.1 comes before 3.0.10.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.9", 1)]
    [InlineData("2.0.0", "2.0.0", 0)]
    [InlineData("1.9.9", "2.0.0", -1)]
    [InlineData("3.0.1", "3.0.10", -1)]
    public void VersionsCompareFieldByField(string a, string b, int order)
    {
        var (first, second) = (new SymanticVersion(a), new SymanticVersion(b));
        Assert.Equal(order, first.CompareTo(second));
        Assert.Equal((order > 0, order < 0), (first > second, first < second));
    }
}
