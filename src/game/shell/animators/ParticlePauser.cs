namespace Tervanholt.Gameplay;

/// <summary>Freezes the particles on its object where they are, just before their system would end.</summary>
public sealed class ParticlePauser : Component
{
    const float SecondsBeforeEnd = 0.1f;

    protected override void Start() => PauseLater(Require<ParticleSystem>()).Forget();

    async Task PauseLater(ParticleSystem particles)
    {
        await Wait.Seconds(particles.duration - SecondsBeforeEnd, destroyToken);
        particles.Pause();
    }
}
