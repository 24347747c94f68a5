namespace Tervanholt.Content;

/// <summary>The particles and puffs that go with what characters do. Those of an act start from the face.</summary>
public static class CharacterEffects
{
    const string Folder = $"{CharacterSkeleton.ArtFolder}/effects";
    const int SmokeFrames = 6;

    /// <summary>Small things that float up from around the head.</summary>
    public static ParticleSystem Rising(string sprite, float ratePerSecond = 3) => Emitting(sprite, new ParticleSystem
    {
        loop = true,
        ratePerSecond = ratePerSecond,
        area = new Vector2(2.8f, 0.8f),
        direction = (70, 110),
        startSpeed = (1, 1.6f),
        startLifetime = (1.3f, 1.8f),
        startSize = (0.7f, 1.1f),
        startRotation = (-20, 20),
        endSize = 1.3f,
    });

    /// <summary>Small things that spray from the face and fall.</summary>
    public static ParticleSystem Spraying(string sprite, float ratePerSecond) => Emitting(sprite, new ParticleSystem
    {
        loop = true,
        ratePerSecond = ratePerSecond,
        area = new Vector2(1.6f, 0.2f),
        direction = (10, 170),
        startSpeed = (2.6f, 3.6f),
        startLifetime = (0.7f, 0.9f),
        startSize = (0.8f, 1.1f),
        gravity = 8,
    });

    /// <summary>A burst of stars for a change of clothes.</summary>
    public static ParticleSystem Sparkles() => Emitting("star", new ParticleSystem
    {
        duration = 0.1f,
        burstCount = 18,
        area = new Vector2(1, 1.4f),
        startSpeed = (5, 10),
        startLifetime = (0.6f, 0.9f),
        startSize = (1, 1.6f),
        spin = (-240, 240),
        drag = 3,
        endSize = 0.4f,
    });

    /// <summary>A puff as large as a child's clothes. It is inactive until someone plays it.</summary>
    public static SpriteAnimation Smoke()
    {
        var smoke = new SceneObject("smoke").Inactive();
        var drawing = Sprite.Named($"{Folder}/smoke");
        var puff = new SpriteAnimationClip
        {
            name = "puff",
            frameRate = 14,
            sprites = [.. Enumerable.Range(1, SmokeFrames).Select(frame => drawing.Part($"frame_{frame}"))],
        };
        return smoke.Add(new SpriteAnimation
        {
            spriteRenderer = smoke.Add<SpriteRenderer>(),
            clips = [puff],
            defaultClipName = puff.name,
            playAutomatically = false,
        });
    }

    static ParticleSystem Emitting(string sprite, ParticleSystem system)
    {
        system.sprites = [Sprite.Named($"{Folder}/{sprite}")];
        return new SceneObject(sprite).Add(system);
    }
}
