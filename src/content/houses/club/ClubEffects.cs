/*
 * Builds the confetti as a new, unattached object on each call, which the caller must add to a
 * piece and set off.
 */
namespace Tervanholt.Content;

/// <summary>The ways in which the club's toys answer.</summary>
static class ClubEffects
{
    /// <summary>
    /// Directions from 10 to 170 degrees throw every scrap upwards, until gravity and drag take
    /// over.
    /// </summary>
    public static ParticleSystem Confetti() => new SceneObject("confetti").Add(new ParticleSystem
    {
        sprites = ["club/confetti#strip", "club/confetti#dot", "club/confetti#star"],
        colors = [Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Pink, Palette.Cream],
        sortingOrder = PieceOrder.Lids,
        duration = 0.1f,
        burstCount = 60,
        area = Vector2.One,
        direction = (10, 170),
        startSpeed = (4, 11),
        startLifetime = (1.1f, 1.7f),
        startSize = (0.8f, 1.4f),
        spin = (-400, 400),
        gravity = 7,
        drag = 2,
    });
}
