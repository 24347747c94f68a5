/*
 * Plays particle systems in a headless host, advances its time by whole stretches with Run, and
 * compares particle counts, positions and the playing state with what rate, lifetime and duration
 * predict.
 */
namespace Tervanholt.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(5, 20, 100, 15)]
    [InlineData(50, 20, 30, 30)]
    public void ARunEmitsItsBurstAndItsStreamAndEndsWithItsLastParticle(int burst, float rate, int max, int expected)
    {
        // Half a second at 20 a second adds 10 to the burst of 5, giving 15; a burst of 50 is
        // capped at 30. The last particle is born by 0.5 and lives 2, so all are gone by 3.
        var system = Play(
            new() { duration = 0.5f, burstCount = burst, ratePerSecond = rate, maxParticles = max, startLifetime = 2 });

        host.Run(1);
        Assert.Equal((expected, true), (system.particleCount, system.isPlaying));

        host.Run(2);
        Assert.Equal((0, false), (system.particleCount, system.isPlaying));
    }

    [Fact]
    public void PausingFreezesParticlesAndStoppingLetsThemLiveOn()
    {
        var system = Play(new() { loop = true, ratePerSecond = 10, direction = 90, startLifetime = 5 });
        host.Run(1.5);

        system.Pause();
        var frozen = system.particles.ToArray();
        host.Run(10);
        Assert.Equal(frozen, system.particles.ToArray());

        system.Stop();
        system.sceneObject.At(7, 7);
        host.Run(1);
        Assert.Equal(15, system.particleCount);
        // The particle rose one unit in the second after Stop, so stopping also ends the freeze,
        // and moving the emitter to (7, 7) did not carry it along.
        Assert.Equal(0, Vector2.Distance(frozen[0].position + Vector2.UnitY, system.particles[0].position), 0.001);
    }

    static ParticleSystem Play(ParticleSystem system)
    {
        new SceneObject { system }.Place();
        system.Play();
        return system;
    }
}
