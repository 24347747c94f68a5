/*
 * Lays six segments out on an UnlockWheel and checks the angle, distance from the centre and size
 * of each at several offsets and canvas scales. Positions grow with the scale while rect sizes
 * stay in unscaled units, which is why the test keeps two radii.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class WheelRingTests : CanvasFixture
{
    const float Width = 600, Height = 400, Ratio = 0.35f;

    /// <summary>Six segments on a half circle stand 30 degrees apart; a scaled canvas must not stretch them.</summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 1, 3)]
    [InlineData(0.5f, 1, -1)]
    [InlineData(0, 2.5f, 2)]
    [InlineData(1, 0.5f, 3)]
    public void SegmentsFollowTheOffsetAndKeepTheirSizeWhateverTheScale(float offset, float scale, int atPointer)
    {
        var segments = Enumerable.Range(0, 6).Select(_ => new UnlockWheelSegment()).ToList();
        var ring = new UnlockWheel { segments = segments, rotationOffset = offset, segmentRadiusHeightRatio = Ratio };
        var wheel = Box("ring", width: Width, height: Height).With(ring)
            .With(segments.Select(segment => Box("segment").With(segment)));
        Show(wheel.Scaled(scale));

        var (radius, unscaledRadius) = (Height / 2 * scale, Height / 2);
        var pointer = ring.center + new Vector3(0, radius, 0);
        for (var i = 0; i < segments.Count; i++)
        {
            var segment = segments[i].sceneObject;
            // The segment at index 2 + offset stands upright at the pointer: 2 at offset 0, 3 at
            // offset 1. At 0.5 the nearest two are 15 degrees off, so none matches and atPointer
            // is -1.
            Assert.Equal(30 * (2 + offset - i), segment.localRotation, 0.01f);
            Assert.Equal(radius, Vector3.Distance(segment.position, ring.center), 0.01f);
            Assert.Equal(i == atPointer, Vector3.Distance(segment.position, pointer) < 0.01f);
            Assert.Equal(unscaledRadius * Ratio, segment.rect!.height, 0.01f);
            // Six segments share half the circumference: 200 times tau times 0.5, divided by 6, is
            // about 104.7.
            Assert.Equal(unscaledRadius * MathF.Tau * 0.5f / 6, segment.rect.width, 0.01f);
        }
    }
}
