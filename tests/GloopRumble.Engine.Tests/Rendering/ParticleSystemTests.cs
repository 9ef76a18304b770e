/*
 * Drives a ParticleSystem through whole frames and checks how many particles live, where they fly
 * and when emission ends. Emitter builds each scene with one system at (5, 0), lets the test
 * configure it and runs a frame; the test then calls Play and counts frames from there, 60 to the
 * second. The expected numbers follow from rate, lifetime and elapsed time, so changing one
 * setting means working them out again.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests;

public sealed class ParticleSystemTests
{
    [Fact]
    public void A_burst_flies_falls_fades_and_dies_after_its_lifetime()
    {
        var (test, particles) = Emitter(system =>
        {
            system.Burst = 12;
            system.LifetimeMin = system.LifetimeMax = 0.5f;
            system.SpeedMin = system.SpeedMax = 2f;
            system.Direction = 0f;
            system.Gravity = new Vector2(0f, -10f);
            system.StartSize = 0.2f;
            system.EndSize = 0f;
            system.StartColor = Color.White;
            system.EndColor = Color.White.WithAlpha(0f);
        });

        particles.Play();
        // The burst comes out within Play itself, before another frame runs.
        Assert.Equal(12, particles.ParticleCount);
        test.RunFrames(15);

        var live = particles.Particles;
        Assert.Equal(12, live.Length);
        // After 15 frames, a quarter second, each particle is halfway through its life: x is 5 + 2
        // × 0.25 = 5.5, the size is down from 0.2 to 0.1 and the alpha from 1 to 0.5.
        for (var i = 0; i < live.Length; i++)
        {
            Assert.InRange(live[i].Position.X, 5.4f, 5.6f);
            Assert.True(live[i].Position.Y < 0f, "gravity pulls the particles down");
            Assert.InRange(live[i].Size, 0.09f, 0.11f);
            Assert.InRange(live[i].Color.A, 0.45f, 0.55f);
        }

        // This makes 31 frames, one more than the 30 of the lifetime. The system still counts as
        // playing with no particles left; it takes Stop to end it.
        test.RunFrames(16);
        Assert.Equal(0, particles.ParticleCount);
        Assert.True(particles.IsPlaying);
        particles.Stop();
        Assert.False(particles.IsAlive);
    }

    [Fact]
    public void A_rate_emits_steadily_up_to_the_cap_and_stopping_lets_the_live_ones_finish()
    {
        var (test, particles) = Emitter(system =>
        {
            system.Rate = 30f;
            system.LifetimeMin = system.LifetimeMax = 10f;
        });

        particles.Play();
        test.RunFrames(60);
        Assert.InRange(particles.ParticleCount, 29, 31);

        // The 30 particles live for ten seconds and cannot die of age in the next one, so reaching
        // 8 means that the lower cap or the second Play has removed the surplus.
        particles.MaxParticles = 8;
        particles.Play();
        test.RunFrames(60);
        Assert.Equal(8, particles.ParticleCount);

        particles.Stop();
        test.RunFrames(60);
        Assert.Equal(8, particles.ParticleCount);
        Assert.True(particles.IsAlive);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void A_duration_ends_the_emission_and_the_spread_stays_within_its_cone()
    {
        var (test, particles) = Emitter(system =>
        {
            system.Rate = 60f;
            system.Duration = 0.5f;
            system.MaxParticles = 200;
            system.LifetimeMin = system.LifetimeMax = 5f;
            system.Direction = 90f;
            system.Spread = 60f;
        });

        particles.Play();
        test.RunFrames(120);

        // Half a second at 60 per second gives about 30 particles, well under the cap of 200, and
        // lives of 5 seconds keep them all present after 2.
        Assert.False(particles.IsPlaying);
        Assert.InRange(particles.ParticleCount, 28, 31);
        foreach (var particle in particles.Particles)
        {
            var degrees = MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) * (180f / MathF.PI);
            // A spread of 60 is the full width of the cone, 30 degrees to each side of 90; the
            // extra 0.1 allows for rounding.
            Assert.InRange(degrees, 59.9f, 120.1f);
        }
    }

    [Fact]
    public void A_running_effect_allocates_nothing_per_frame()
    {
        var (test, particles) = Emitter(system =>
        {
            system.Rate = 100f;
            system.MaxParticles = 50;
            system.LifetimeMin = 0.2f;
            system.LifetimeMax = 0.4f;
        });
        particles.Play();
        // Half a second outlasts the longest lifetime of 0.4, so particles have already been born
        // and have died before the measuring starts. About 100 × 0.3 = 30 live at a time, below
        // the cap of 50.
        test.RunFrames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        test.RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static (TestScene Test, ParticleSystem System) Emitter(Action<ParticleSystem> configure)
    {
        ParticleSystem? created = null;
        var test = new TestScene(scene =>
        {
            var obj = scene.Create("sparks");
            obj.Position = new Vector2(5f, 0f);
            created = obj.AddComponent<ParticleSystem>();
            configure(created);
        });
        test.RunFrame();
        return (test, created!);
    }
}
