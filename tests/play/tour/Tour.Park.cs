namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Fact]
    public void ThePark() => ShootRooms(
        "park", ("playground", 0), ("swing", 1900), ("pitch", 3456), ("hoop", 5000), ("fair", 6400), ("easel", 8000),
        ("garden", 9300), ("oak", 10944));
}
