/*
 * Makes particle systems that are ready to be placed, each configured by its own method and passed
 * through OnTop for a scene object and a sorting layer. Each call makes a new system, which a
 * caller can place with Piece.AddParticles and start or stop through the helpers in Motions.
 */
namespace Tervanholt.Content;

/// <summary>The particles of the houses' toys, each on an object of its own.</summary>
static class ToyEffects
{
    /// <summary>
    /// Leaves loop and playOnEnable unset, where Twinkles sets both; Motions.Bursts can play it at
    /// an event.
    /// </summary>
    public static ParticleSystem Confetti() => OnTop("confetti", new ParticleSystem
    {
        sprites = [Sprite.Named("park/confetti")],
        colors = [Palette.Red, Palette.Yellow, Palette.Blue, Palette.Violet, Palette.Orange, Palette.Cream],
        duration = 0.1f,
        burstCount = 50,
        area = new Vector2(1, 0.4f),
        direction = (45, 135),
        startSpeed = (5, 13),
        startLifetime = (1.4f, 2),
        startSize = (0.9f, 1.5f),
        startRotation = (0, 180),
        spin = (-400, 400),
        gravity = 7,
        drag = 2.4f,
    });

    /// <summary>Runs along its object's x axis until it is stopped.</summary>
    public static ParticleSystem Shower() => OnTop("shower", new ParticleSystem
    {
        sprites = [Sprite.Named("park/drop")],
        loop = true,
        ratePerSecond = 45,
        area = new Vector2(0.05f, 0.3f),
        direction = (-50, 20),
        startSpeed = (0.3f, 1.6f),
        startLifetime = (0.5f, 0.65f),
        startSize = (0.7f, 1.1f),
        gravity = 13,
    });

    /// <summary>Just enough to catch the eye.</summary>
    public static ParticleSystem Twinkles() => OnTop("twinkles", new ParticleSystem
    {
        sprites = [Sprite.Named("ui/sparkle")],
        startColor = Palette.Cream,
        playOnEnable = true,
        loop = true,
        duration = 2,
        ratePerSecond = 2.5f,
        area = new Vector2(2.4f, 3.4f),
        direction = 90,
        startSpeed = 0.2f,
        startLifetime = 1.3f,
        startSize = (0.2f, 0.35f),
        endSize = 2,
        fadeOut = 0.6f,
    });

    /// <summary>
    /// Returns the particles and not their object, which stays reachable as their sceneObject;
    /// Piece.AddParticles moves it that way.
    /// </summary>
    static ParticleSystem OnTop(string name, ParticleSystem particles)
    {
        // RoomOrder's numbers sort within the default layer, so a layer of their own keeps the
        // particles out of that order.
        particles.sortingLayer = SortingLayer.Foreground;
        return new SceneObject(name).Add(particles);
    }
}
