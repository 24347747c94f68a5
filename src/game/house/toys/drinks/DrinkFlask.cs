/*
 * Plays a bubble effect and a water effect together each time SpawnParticles is called. Start
 * builds one pool for each kind, so it has to run before the first call. An effect taken from its
 * pool is switched on, moved to its parent's place and played, then handed back after a fixed
 * time, which switches it off until it is needed again.
 */
namespace Tervanholt.Gameplay;

/// <summary>A flask that puffs bubbles and a squirt of water, reusing its effects.</summary>
public sealed class DrinkFlask : Component
{
    /// <summary>
    /// How long an effect counts as in use. It does not depend on the particle system's own length,
    /// so an effect that runs longer is cut off when it is returned.
    /// </summary>
    const float EffectSeconds = 1;

    /// <summary>The most effects of one kind that play at once.</summary>
    public int maxCapacity = 10;

    public required ParticleSystem bubbleParticleTemplate;
    public required ParticleSystem waterSquirtParticleTemplate;
    public required SceneObject bubbleParticleParent;
    public required SceneObject waterSquirtParticleParent;

    ObjectPool<ParticleSystem> bubbleParticlePool = null!;
    ObjectPool<ParticleSystem> waterSquirtParticlePool = null!;

    public void SpawnParticles()
    {
        // Both pools are checked before either is touched, so the two effects come as a pair or
        // not at all. With a capacity of 10, an eleventh call within the same second does nothing.
        if (bubbleParticlePool.countInUse >= maxCapacity || waterSquirtParticlePool.countInUse >= maxCapacity)
            return;

        Puff(bubbleParticlePool);
        Puff(waterSquirtParticlePool);
    }

    protected override void Start()
    {
        bubbleParticlePool = CreatePool(bubbleParticleTemplate, bubbleParticleParent);
        waterSquirtParticlePool = CreatePool(waterSquirtParticleTemplate, waterSquirtParticleParent);
    }

    static ObjectPool<ParticleSystem> CreatePool(ParticleSystem template, SceneObject parent) => new(
        () => CreatePooledItem(template, parent), particle => OnTakeFromPool(particle, parent), OnReturnedToPool,
        OnDestroyPoolObject);

    // An effect plays where it was started: it stays behind when the flask is carried on.
    static ParticleSystem CreatePooledItem(ParticleSystem template, SceneObject parent)
    {
        var effect = template.sceneObject.Copy();
        (effect.position, effect.rotation) = (parent.position, parent.rotation);
        return effect.Place().Require<ParticleSystem>();
    }

    static void OnTakeFromPool(ParticleSystem particle, SceneObject parent)
    {
        particle.sceneObject.SetActive(true);
        // A reused effect still stands where it last played, and the flask may have been carried
        // elsewhere since.
        particle.sceneObject.position = parent.position;
    }

    static void OnReturnedToPool(ParticleSystem particle) => particle.sceneObject.SetActive(false);

    static void OnDestroyPoolObject(ParticleSystem particle) => particle.sceneObject.Destroy();

    void Puff(ObjectPool<ParticleSystem> pool)
    {
        var particle = pool.Take();
        particle.Play();
        ReleaseParticle(pool, particle).Forget();
    }

    async Task ReleaseParticle(ObjectPool<ParticleSystem> pool, ParticleSystem particle)
    {
        await Wait.Seconds(EffectSeconds, destroyToken);
        pool.Return(particle);
    }
}
