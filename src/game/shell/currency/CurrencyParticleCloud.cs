/*
 * Plays one burst from a particle system, with a sound and an optional callback. PlayParticles
 * moves the attractor onto the target, sizes the burst by the amount and starts it; ReportArrival
 * then waits as a routine before it calls back. isIdle turns true once the system has stopped and
 * its last particle is gone.
 */
namespace Tervanholt.Gameplay;

/// <summary>A burst of coins that flies to a target on the screen.</summary>
public sealed class CurrencyParticleCloud : Component
{
    public const int MaxParticles = 30;

    public ParticleSystem particleSystem = null!;
    public ParticleAttractor particleAttractor = null!;
    public AudioClip? audioClip;
    public float volume = 1;

    public float duration => particleSystem.duration + timeToReachTarget;

    public float timeToReachTarget => particleSystem.startLifetime.min;

    public bool isIdle => !particleSystem.isPlaying && particleSystem.particleCount == 0;

    /// <summary>The action is dropped if the object that it belongs to is destroyed during the flight.</summary>
    public void PlayParticles(long numParticles, UIRect target, Action? onParticlesReachedTarget = null)
    {
        Stop();
        particleAttractor.sceneObject.position = target.sceneObject.position.XY().WithZ(sceneObject.position.Z);
        particleSystem.maxParticles = (int)Math.Min(MaxParticles, numParticles);
        // Spreads the particles evenly over the emission time: an amount of 500 is capped at 30,
        // which over 2 seconds makes 15 a second.
        particleSystem.ratePerSecond = particleSystem.maxParticles / particleSystem.duration;
        particleSystem.Play();
        AudioService.instance.PlaySoundEffect(audioClip, volume);
        if (onParticlesReachedTarget is not null)
            StartRoutine(ReportArrival(onParticlesReachedTarget));
    }

    public void Stop() => particleSystem.Stop();

    IEnumerator<Wait> ReportArrival(Action onArrived)
    {
        yield return Wait.Seconds(duration);
        if (onArrived.Target.Exists())
            onArrived();
    }
}
