/*
 * Checks how the particle system emits, ages, moves, stops and draws, by running it in a headless
 * host for known stretches of time. `Emitter` creates a playing system with a fixed seed, and each
 * test then sets the properties it needs. Expected counts follow from rate, burst size, lifetime
 * and cycle length, with ranges where the frame timing can shift a result by a few particles.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Particles;

public class ParticleSystemTests
{
    private static ParticleSystem Emitter(float rate, float lifetime, bool loop = true, float duration = 5f)
    {
        var go = new GameObject("Sparkles");
        var ps = go.AddComponent<ParticleSystem>();
        // A fixed seed makes the random speeds and directions the same on every run.
        ps.randomSeed = 7;
        ps.rateOverTime = rate;
        ps.startLifetime = lifetime;
        ps.loop = loop;
        ps.duration = duration;
        return ps;
    }

    [Fact]
    public void RateEmitsSteadilyAndLifetimeCapsTheCount()
    {
        using var host = EngineHost.CreateHeadless();
        var ps = Emitter(rate: 10, lifetime: 1);
        Assert.True(ps.isPlaying);
        host.RunFor(0.5f);
        Assert.InRange(ps.particleCount, 4, 6);
        host.RunFor(3f);
        // At 10 particles a second, half a second gives about 5. Once the first ones reach their
        // lifetime of one second, as many expire as are born and the count stays near 10.
        Assert.InRange(ps.particleCount, 9, 11);
    }

    [Fact]
    public void BurstEmitsAtOnceAndExpiresWithItsLifetime()
    {
        using var host = EngineHost.CreateHeadless();
        var ps = Emitter(rate: 0, lifetime: 0.5f, loop: false, duration: 1f);
        ps.AddBurst(0, 20);
        host.RunFrames(2);
        Assert.Equal(20, ps.particleCount);
        // The burst lives 0.5 seconds, so it is gone by now, while the cycle lasts a full second
        // and ends only during the next 0.6.
        host.RunFor(0.6f);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isPlaying);     // the cycle is still running
        host.RunFor(0.6f);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
    }

    [Theory]
    [InlineData(2.2f, 2)]
    [InlineData(3.2f, 3)]
    public void LoopingBurstsFireOncePerCycle(float seconds, int cycles)
    {
        using var host = EngineHost.CreateHeadless();
        // With a lifetime of 100 nothing expires, so the count adds up all bursts fired. They come
        // at 0.5, 1.5 and 2.5 seconds: 2.2 seconds include two of them, 10 particles, and 3.2
        // include three, 15.
        var ps = Emitter(rate: 0, lifetime: 100, duration: 1f);
        ps.AddBurst(0.5f, 5);
        host.RunFor(seconds);
        Assert.Equal(5 * cycles, ps.particleCount);
    }

    [Fact]
    public void StopActionDestroysTheObjectAfterTheLastParticle()
    {
        using var host = EngineHost.CreateHeadless();
        var ps = Emitter(rate: 0, lifetime: 0.3f, loop: false, duration: 0.2f);
        ps.AddBurst(0, 8);
        ps.stopAction = ParticleStopAction.Destroy;
        var go = ps.gameObject;
        // The cycle is ending here, but the particles live 0.3 seconds, so the object must still
        // exist. A destroyed engine object compares equal to null, which the last check relies on.
        host.RunFor(0.2f);
        Assert.True(go != null);
        host.RunFor(0.5f);
        Assert.True(go == null);
    }

    [Fact]
    public void StopEndsEmissionButLetsParticlesFinish()
    {
        using var host = EngineHost.CreateHeadless();
        var ps = Emitter(rate: 50, lifetime: 0.5f);
        ps.stopAction = ParticleStopAction.Disable;
        host.RunFor(1f);
        int alive = ps.particleCount;
        // At 50 a second with half a second to live, about 25 are alive, so 15 leaves a wide
        // margin.
        Assert.True(alive > 15);
        ps.Stop();
        Assert.False(ps.isPlaying);
        Assert.False(ps.isEmitting);
        host.Step();
        Assert.InRange(ps.particleCount, 1, alive);
        // Longer than the 0.5-second lifetime, so the last particles expire, and only then does
        // the stop action deactivate the object.
        host.RunFor(0.6f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.gameObject.activeSelf);
    }

    [Fact]
    public void ClearAndMaxParticlesBoundTheCount()
    {
        using var host = EngineHost.CreateHeadless();
        var ps = Emitter(rate: 1000, lifetime: 10);
        ps.maxParticles = 30;
        // Without the limit this would emit about 500 particles, none of which would expire within
        // the test.
        host.RunFor(0.5f);
        Assert.Equal(30, ps.particleCount);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void ParticlesHoldAtTimeScaleZeroUnlessUnscaled()
    {
        using var host = EngineHost.CreateHeadless();
        var ps = Emitter(rate: 10, lifetime: 10);
        host.RunFor(0.5f);
        int n = ps.particleCount;
        Time.timeScale = 0;
        host.RunFor(1f);
        Assert.Equal(n, ps.particleCount);
        Assert.False(host.GetSystem<EffectsSystem>()!.IsBusy);
        ps.useUnscaledTime = true;
        host.RunFor(1f);
        // One unscaled second at 10 a second adds about 10 particles, and the lifetime of 10
        // seconds keeps the earlier ones alive.
        Assert.InRange(ps.particleCount, n + 8, n + 12);
    }

    [Fact]
    public void GravityAndSpaceDecideWhereParticlesGo()
    {
        using var host = EngineHost.CreateHeadless();
        var world = Emitter(rate: 0, lifetime: 10);
        world.simulationSpace = ParticleSimulationSpace.World;
        // With no start speed, gravity alone moves the particle, about 4.9 units down in one
        // second.
        world.startSpeed = 0;
        world.gravityModifier = 1;
        world.Emit(1);
        var local = Emitter(rate: 0, lifetime: 10);
        local.startSpeed = 0;
        local.Emit(1);
        host.RunFor(1f);
        Assert.InRange(world.Particles[0].position.Y, -5.5f, -4.5f); // about g t^2 / 2
        // Both emitters move after their particles were born. The world particle must stay near x
        // = 0, while the local one keeps its zero position because that is relative to the
        // emitter.
        world.transform.position = new Vector3(10, 0, 0);
        local.transform.position = new Vector3(10, 0, 0);
        host.Step();
        Assert.InRange(world.Particles[0].position.X, -0.01f, 0.01f);
        Assert.Equal(Vector2.Zero, local.Particles[0].position); // local particles ride along with their emitter
    }

    [Fact]
    public void ConeDirectionAndSpreadShapeTheVelocity()
    {
        using var host = EngineHost.CreateHeadless();
        var ps = Emitter(rate: 0, lifetime: 10);
        ps.shape = ParticleShape.Cone;
        ps.direction = 0;
        ps.angle = 10;
        ps.startSpeed = new FloatRange(2, 3);
        ps.Emit(50);
        foreach (var p in ps.Particles)
        {
            float deg = MathF.Atan2(p.velocity.Y, p.velocity.X) * Mathf.Rad2Deg;
            // The angle is the spread to each side of the direction, so 10 around 0 allows -10 to
            // 10 degrees. The slack here and in the speed check is for rounding.
            Assert.InRange(deg, -10.01f, 10.01f);
            Assert.InRange(p.velocity.Length(), 1.999f, 3.001f);
        }
    }

    [Fact]
    public void CameraDrawsOneSpritePerParticle()
    {
        using var host = EngineHost.CreateHeadless();
        new GameObject("Camera").AddComponent<Camera>();
        var ps = Emitter(rate: 0, lifetime: 10);
        ps.look = ParticleLook.Star;
        ps.colorOverLifetime = Gradient.Fade(Color.yellow);
        ps.sizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0);
        ps.Emit(12);
        var dev = ((HeadlessBackend)host.Backend).Device;
        int start = dev.DrawCalls;
        host.Step();
        int first = dev.DrawCalls - start;
        ps.Emit(12);
        host.Step();
        // The counter runs on across frames, so taking off `start` and `first` leaves the second
        // frame's calls. The first 12 particles are still alive, so that frame draws exactly 12
        // more than the one before.
        Assert.Equal(first + 12, dev.DrawCalls - start - first);
    }
}
