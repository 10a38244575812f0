/*
 * Checks particle emission, lifetime, motion and capacity by stepping frames and reading the live
 * particles. MakeSystem configures each system while its component is being added and then fixes
 * the random seed, so runs repeat. Expected counts come from rate times elapsed time plus bursts,
 * with a small range where rounding may shift a particle to the next frame.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : HostTest
{
    private ParticleSystem MakeSystem(Action<ParticleSystem> configure)
    {
        var system = new GameObject("Particles").AddComponent(configure);
        system.RandomSeed = 7;
        return system;
    }

    [Fact]
    public void EmittedParticlesLiveTheirLifetimeUnderGravity()
    {
        var system = MakeSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = 1f;
            p.StartSpeed = 0f;
            p.GravityModifier = 1f;
            p.MaxParticles = 20;
        });
        Assert.NotNull(system.GetComponent<ParticleSystemRenderer>());

        // The request for 30 is cut to MaxParticles, so 20 are alive. The system counts as playing
        // while they live, although it emits nothing itself.
        system.Emit(30);
        Assert.Equal(20, system.ParticleCount);
        Assert.True(system.IsPlaying && !system.IsEmitting);

        Step(30);
        Assert.Equal(20, system.ParticleCount);
        // Half a second has passed from a standing start, so falling more than 1 unit needs an
        // acceleration above 8.
        Assert.All(system.Particles.ToArray(), p => Assert.True(p.Position.Y < -1f, "Gravity pulls particles down."));
        // 30 + 32 = 62 frames pass the lifetime of one second, or 60 frames, so the last particle
        // has expired.
        Step(32);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void RateAndBurstsEmitOverACycleThenANonLoopingSystemStops()
    {
        var system = MakeSystem(p =>
        {
            p.Duration = 1f;
            p.Looping = false;
            p.RateOverTime = 30f;
            p.StartLifetime = 10f;
            p.Bursts.Add(new ParticleBurst(0.5f, 12));
        });

        // 29 frames at 30 a second give about 14 particles, and the burst at 0.5 s is still one
        // frame away.
        Step(29);
        Assert.InRange(system.ParticleCount, 13, 15);
        // After 61 frames the one-second cycle is over: 30 from the rate plus 12 from the burst
        // make 42.
        Step(32);
        Assert.InRange(system.ParticleCount, 41, 42);
        Assert.False(system.IsEmitting);
        // The lifetime of 10 s keeps every particle alive here, so an unchanged count shows that
        // emission has ended.
        Step(30);
        Assert.InRange(system.ParticleCount, 41, 42);

        system.Stop(clear: true);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void FixedStepSystemsFollowGameTimeAndStartColourAndConeHold()
    {
        var system = MakeSystem(p =>
        {
            p.SimulateInFixedStep = true;
            p.RateOverTime = 60f;
            p.StartColor = Color.Red;
            p.ConeAngle = 10f;
            p.StartLifetime = 5f;
        });
        system.Transform.Rotation = Rotation.LookRotation(Vector3.UnitX);

        Step(30);
        Assert.InRange(system.ParticleCount, 29, 30);
        // With game time stopped no fixed steps run, so ten more frames must not add particles.
        Host.Clock.TimeScale = 0f;
        Step(10);
        Assert.InRange(system.ParticleCount, 29, 30);
        Assert.All(system.Particles.ToArray(), p =>
        {
            Assert.Equal(Color.Red, system.ColorAt(p));
            // The cone opens around the object's forward axis, here turned to +X. The extra 0.01
            // degree allows for rounding at its edge.
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX) > MathF.Cos(10.01f * Rotation.Deg2Rad));
        });
    }

    /// <summary>
    /// Four particles go into three places: dropping refuses the fourth and keeps 1, 2, 3, while
    /// recycling gives up the first and keeps 2, 3, 4.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1f, 2f, 3f })]
    [InlineData(true, new[] { 2f, 3f, 4f })]
    public void ParticlesPlacedAtAPointStayThereAndAFullSystemDropsOrRecyclesTheOldest(bool recycle, float[] kept)
    {
        var system = MakeSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = 10f;
            p.MaxParticles = 3;
            p.RecycleOldestWhenFull = recycle;
        });

        for (var i = 1; i <= 4; i++)
        {
            system.Emit(new Vector3(i, 0f, 0f), Vector3.Zero, 0.5f);
            // A step between emissions gives each particle a different age, so the oldest is well
            // defined.
            Step();
        }
        Step(30);

        Assert.Equal(3, system.ParticleCount);
        // Sorting keeps the test independent of the order in which particles are stored.
        var xs = system.Particles.ToArray().Select(p => p.Position.X).Order().ToArray();
        Assert.Equal(kept, xs);
        Assert.All(system.Particles.ToArray(), p => Assert.Equal(0.5f, p.Rotation));
    }
}
