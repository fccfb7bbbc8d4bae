/*
 * Checks the life of a particle system: what it emits, how particles move and fade, when it counts
 * as playing and when it allocates. Each test configures an emitter through a callback, runs the
 * headless host for some frames or seconds and reads the particle list and the playing flag.
 * Random values come from the world's seed, which makes runs repeatable.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

using Engine.Tests.Physics;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// The object is turned by -40 degrees, so its up direction points at 50 degrees instead of 90.
    /// An inactive emitter is hidden while the scene is built, before any frame has run.
    /// </summary>
    private static (HeadlessHost Host, ParticleSystem System) Emitter(Action<ParticleSystem> configure, bool active = true, int? seed = null)
    {
        ParticleSystem? system = null;
        var host = Stage.Host(scene =>
        {
            var o = scene.Add("Spray").At(1f, 2f).Rotated(-40f).With<ParticleSystem>(out system, configure);
            if (!active)
            {
                o.Inactive();
            }
        }, seed: seed);
        return (host, system!);
    }

    /// <summary>
    /// At 30 particles a second that live 0.8 seconds, the rate alone keeps about 24 alive, with
    /// the burst of 5 on top.
    /// </summary>
    private static void Spray(ParticleSystem p)
    {
        p.EmissionRate = 30f;
        p.BurstCount = 5;
        p.Gravity = 3f;
        p.StartLifetime = 0.8f;
    }

    [Fact]
    public void The_same_run_seed_gives_the_same_particles_frame_for_frame_and_another_seed_other_ones()
    {
        var (hostA, a) = Emitter(Spray, seed: 7);
        var (hostB, b) = Emitter(Spray, seed: 7);
        var (hostC, c) = Emitter(Spray, seed: 8);

        for (var frame = 0; frame < 40; frame++)
        {
            hostA.StepFrame();
            hostB.StepFrame();
            hostC.StepFrame();
            // Compared in each frame, so a difference that evens out later is caught too. The
            // count check after the loop rules out a match between empty or nearly empty lists.
            Assert.Equal(a.Particles, b.Particles);
        }

        Assert.True(a.ParticleCount > 5);
        Assert.NotEqual(a.Particles, c.Particles);
    }

    [Fact]
    public void Two_sprays_side_by_side_differ()
    {
        ParticleSystem? left = null;
        ParticleSystem? right = null;
        var host = Stage.Host(scene =>
        {
            scene.Add("Left").At(0f, 0f).With<ParticleSystem>(out left, Spray);
            scene.Add("Right").At(0f, 0f).With<ParticleSystem>(out right, Spray);
        });

        host.StepFrames(10);

        // Equal settings emit equally many particles, but each system must draw its own random
        // values, or two sprays at one spot would look like one.
        Assert.Equal(left!.ParticleCount, right!.ParticleCount);
        Assert.NotEqual(left.Particles, right.Particles);
    }

    [Fact]
    public void A_one_cycle_burst_fades_out_and_dies_after_its_lifetime_and_then_stops_playing()
    {
        var (host, system) = Emitter(p =>
        {
            p.Looping = false;
            p.Duration = 0.2f;
            p.EmissionRate = 0f;
            p.BurstCount = 12;
            p.StartLifetime = 0.5f;
            p.StartColor = Color.Red;
        });

        host.StepFrame();
        Assert.Equal(12, system.ParticleCount);
        Assert.True(system.IsPlaying);

        // About half of the 0.5 second lifetime has passed, so alpha is near 0.5 while red stays
        // full. The cycle of 0.2 seconds is over by now, yet the system still counts as playing
        // because its particles live. After the next 0.25 seconds they are gone and it stops.
        host.Run(0.25f);
        Assert.All(system.Particles, p => Assert.InRange(p.Color.A, 0.4f, 0.6f));
        Assert.All(system.Particles, p => Assert.Equal(1f, p.Color.R));

        Assert.True(system.IsPlaying);
        host.Run(0.25f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Cone_particles_leave_along_the_emitter_up_direction_and_gravity_bends_them_down()
    {
        var (host, system) = Emitter(p =>
        {
            p.ConeAngle = 10f;
            p.Gravity = 20f;
            p.EmissionRate = 0f;
            p.BurstCount = 20;
        });

        host.StepFrame();
        var (sin, cos) = MathF.SinCos(50f * MathF.PI / 180f);
        Assert.All(system.Particles, p =>
        {
            // Adding back gravity times age recovers the launch velocity. Its part along the 50
            // degree direction must exceed 0.98 of the start speed; the cosine of 10 degrees is
            // 0.985, so a launch at the edge of the cone still passes.
            var launch = p.Velocity + new Vector3(0f, system.Gravity * p.Age, 0f);
            Assert.True((launch.X * cos) + (launch.Y * sin) > 0.98f * system.StartSpeed);
        });

        host.Run(0.5f);
        Assert.All(system.Particles, p => Assert.True(p.Velocity.Y < 0f));
    }

    [Fact]
    public void It_plays_when_its_object_is_shown_and_is_cleared_when_hidden()
    {
        var (host, system) = Emitter(Spray, active: false);
        host.StepFrames(3);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);

        system.SceneObject.SetActive(true);
        host.StepFrames(3);
        Assert.True(system.IsPlaying);
        Assert.True(system.ParticleCount > 0);

        // Hiding clears the particles within a frame, unlike Stop, which lets them live out their
        // time.
        system.SceneObject.SetActive(false);
        host.StepFrame();
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_live_particles_finish()
    {
        var (host, system) = Emitter(Spray);
        host.StepFrames(10);
        system.Stop();
        // Counted before the next step, as an upper limit: with emission ended the number can only
        // fall. At least one must remain, and one second outlasts the lifetime of 0.8.
        var live = system.ParticleCount;

        host.StepFrame();
        Assert.False(system.IsPlaying);
        Assert.InRange(system.ParticleCount, 1, live);

        host.Run(1f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_frozen_clock_freezes_the_particles()
    {
        var (host, system) = Emitter(Spray);
        host.StepFrames(5);
        // A copy, so that later steps cannot change the values being compared.
        var before = system.Particles.ToArray();

        host.World.Clock.TimeScale = 0f;
        host.StepFrames(5);

        Assert.Equal(before, system.Particles);
    }

    /// <summary>
    /// The looping case passes through six cycles of 0.5 seconds in the measured 3 seconds. The
    /// other case ends after 2, so its last particles die inside the measurement as well.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 2f)]
    public void A_playing_spray_makes_room_for_its_particles_once_and_then_allocates_nothing(bool looping, float duration)
    {
        var (host, system) = Emitter(p =>
        {
            Spray(p);
            p.BurstCount = 20;
            p.Looping = looping;
            p.Duration = duration;
        });
        // The first frame may allocate room for the particles; all later ones must manage with it.
        host.StepFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(3f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_hidden_spray_shown_later_plays_without_allocating()
    {
        var (host, system) = Emitter(Spray, active: false);
        // The object is still hidden in this frame. Showing it and its first emission fall inside
        // the measurement, so the room must exist before the system ever plays. The checks at the
        // end prove that it really did emit.
        host.StepFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        system.SceneObject.SetActive(true);
        host.Run(0.5f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(system.IsPlaying);
        Assert.NotEmpty(system.Particles);
    }
}
