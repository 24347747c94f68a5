using System.Runtime.InteropServices;

namespace Tervanholt.Engine;

/// <summary>
/// Sends out small sprites that fly, fall, turn and fade: a burst at the start of a run, a stream during it.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>The length of one run, in seconds.</summary>
    public float duration = 1;
    public bool loop;
    public bool playOnEnable;
    public int burstCount;
    public float ratePerSecond;
    public int maxParticles = 100;

    /// <summary>Whether particles stay where they are when the system moves.</summary>
    public bool simulatesInWorld = true;

    /// <summary>Each particle takes one of these at random.</summary>
    public Sprite[] sprites = [];

    /// <summary>Each particle takes one of these at random, multiplied by <see cref="startColor"/>.</summary>
    public Color[] colors = [];
    public Color startColor = Color.White;

    /// <summary>The box, centred on the object, in which particles are born.</summary>
    public Vector2 area;

    /// <summary>In degrees, anticlockwise from the object's x axis.</summary>
    public Spread direction = (0, 360);
    public Spread startSpeed = 1;
    public Spread startLifetime = 1;

    /// <summary>A factor on the sprite's own size.</summary>
    public Spread startSize = 1;
    public Spread startRotation;

    /// <summary>In degrees a second.</summary>
    public Spread spin;

    /// <summary>Downwards acceleration in units a second squared; below zero, particles rise.</summary>
    public float gravity;

    /// <summary>How quickly particles slow down, per second.</summary>
    public float drag;

    /// <summary>The factor on a particle's size at the end of its life.</summary>
    public float endSize = 1;

    /// <summary>The last fraction of its life, over which a particle fades away.</summary>
    public float fadeOut = 0.3f;

    readonly List<Particle> live = [];
    bool isEmitting;
    bool burstIsDue;
    float runTime;
    float owedParticles;

    /// <summary>True from <see cref="Play"/> until it is paused or stopped, or its last particle has died.</summary>
    public bool isPlaying { get; private set; }

    public bool isPaused { get; private set; }
    public int particleCount => live.Count;

    /// <summary>The live particles, to be read and changed in place.</summary>
    public Span<Particle> particles => CollectionsMarshal.AsSpan(live);

    /// <summary>Starts a run. A paused system goes on instead, and one that is still emitting is left alone.</summary>
    public void Play()
    {
        if (!isEmitting && !isPaused)
            (isEmitting, burstIsDue, runTime, owedParticles) = (true, true, 0, 0);
        (isPlaying, isPaused) = (true, false);
    }

    /// <summary>Stops emitting. The live particles see out their lives.</summary>
    public void Stop() => (isEmitting, isPlaying, isPaused) = (false, false, false);

    /// <summary>Freezes the particles where they are.</summary>
    public void Pause() => (isPlaying, isPaused) = (false, isEmitting || live.Count > 0);

    public void Clear() => live.Clear();

    public override void Draw(Painter painter)
    {
        var placement = painter.transform;
        var (scale, space) = simulatesInWorld ? (ScaleOf(placement), Matrix3x2.Identity) : (1, placement);
        foreach (ref var particle in particles)
        {
            if (particle.sprite is null)
                continue;
            painter.transform = Matrix3x2.CreateScale(scale * particle.size * float.Lerp(1, endSize, particle.age))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.rotation))
                * Matrix3x2.CreateTranslation(particle.position)
                * space;
            var opacity = fadeOut > 0 ? Math.Min(1, (1 - particle.age) / fadeOut) : 1;
            painter.DrawSprite(particle.sprite, particle.color.WithAlpha(particle.color.a * opacity));
        }
    }

    protected override void OnEnabled()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
    }

    protected override void Update()
    {
        if (isPaused || (!isPlaying && live.Count == 0))
            return;
        Move(Time.deltaTime);
        if (isEmitting)
            Emit(Time.deltaTime);
        isPlaying &= isEmitting || live.Count > 0;
    }

    void Move(float seconds)
    {
        var fall = gravity * seconds * (simulatesInWorld ? ScaleOf(sceneObject.worldMatrix) : 1);
        var slowing = MathF.Exp(-drag * seconds);
        foreach (ref var particle in particles)
        {
            particle.remainingLifetime -= seconds;
            particle.velocity = (particle.velocity - new Vector2(0, fall)) * slowing;
            particle.position += particle.velocity * seconds;
            particle.rotation += particle.spin * seconds;
        }

        live.RemoveAll(static particle => particle.remainingLifetime <= 0);
    }

    void Emit(float seconds)
    {
        owedParticles += (burstIsDue ? burstCount : 0) + ratePerSecond * Math.Min(seconds, duration - runTime);
        burstIsDue = false;
        // Half a particle is rounded up, so that a run's count does not hang on the last frame's rounding.
        for (; owedParticles >= 0.5f; owedParticles--)
        {
            if (live.Count < maxParticles)
                live.Add(CreateParticle());
        }

        runTime += seconds;
        if (runTime >= duration)
            (isEmitting, burstIsDue, runTime) = (loop, true, 0);
    }

    Particle CreateParticle()
    {
        var space = simulatesInWorld ? sceneObject.worldMatrix : Matrix3x2.Identity;
        var place = area * new Vector2(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f));
        var lifetime = startLifetime.Pick();
        return new Particle
        {
            position = Vector2.Transform(place, space),
            velocity = Vector2.TransformNormal(new Vector2(startSpeed.Pick(), 0).Rotated(direction.Pick()), space),
            rotation = startRotation.Pick(),
            spin = spin.Pick(),
            size = startSize.Pick(),
            color = colors.Length > 0 ? startColor * Rng.Pick(colors) : startColor,
            sprite = sprites.Length > 0 ? Rng.Pick(sprites) : null,
            startLifetime = lifetime,
            remainingLifetime = lifetime,
        };
    }

    static float ScaleOf(Matrix3x2 matrix) => MathF.Sqrt(Math.Abs(matrix.GetDeterminant()));
}
