/*
 * Checks a particle emitter's bursts, steady emission, motion, colour and size over life,
 * capacity, quality scaling and freedom from allocation. Tests pick one of two base looks, Burst
 * or Plume, and pass it to Make, which builds the emitter at a height of 2 and applies any
 * per-test changes on top. Time then moves through World.RunFor, or through Simulate directly
 * where only the emitter's own work is to be measured.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    // A burst that falls, and a steady plume that rises: the two shapes an emitter is tuned to.
    private static readonly Action<ParticleEmitter> Burst = e =>
    {
        e.BurstCount = 20;
        e.EmissionRate = 0f;
        e.StartSpeed = 3f;
        e.SpreadAngle = 40f;
        e.Lifetime = 0.6f;
        e.GravityScale = 1f;
        e.StartSize = 0.2f;
        e.EndSize = 0.05f;
        e.StartColor = new Vector4(1f, 0.9f, 0.5f, 1f);
        e.EndColor = new Vector4(1f, 0.3f, 0f, 0f);
    };

    private static readonly Action<ParticleEmitter> Plume = e =>
    {
        e.EmissionRate = 10f;
        e.Lifetime = 3f;
        e.GravityScale = -0.04f;
        e.Drag = 0.4f;
    };

    private static ParticleEmitter Make(World world, Action<ParticleEmitter> look, Action<ParticleEmitter>? tune = null)
    {
        ParticleEmitter emitter = null!;
        // The emitter is added before it is tuned, yet the burst is out with its tuned count as
        // soon as Make returns. Keep the tuning inside the batch, with tune after look so that it
        // overrides the base values.
        world.Batch(() =>
        {
            var o = world.CreateObject("Emitter");
            o.Transform.Position = new Vector3(0f, 2f, 0f);
            emitter = o.AddComponent<ParticleEmitter>();
            look(emitter);
            tune?.Invoke(emitter);
        });
        return emitter;
    }

    [Fact]
    public void Enabling_emits_the_burst_which_dies_out_after_its_lifetime()
    {
        var world = new World();
        var sparks = Make(world, Burst);
        Assert.Equal(sparks.BurstCount, sparks.LiveCount);

        // Runs 0.84 s against a lifetime of 0.6 s; with an emission rate of zero nothing replaces
        // the dead particles.
        world.RunFor(sparks.Lifetime * 1.4f);

        Assert.Equal(0, sparks.LiveCount);
        sparks.Enabled = false;
        sparks.Enabled = true;
        Assert.Equal(sparks.BurstCount, sparks.LiveCount);
    }

    [Fact]
    public void Emission_stops_at_the_capacity_and_holds_still_while_time_is_paused()
    {
        var world = new World();
        // Half a second at 1000 a second asks for about 500 particles, so the limit of 12 is what
        // stops it; the long life keeps any from expiring.
        var smoke = Make(world, Plume, e => { e.MaxParticles = 12; e.EmissionRate = 1000f; e.Lifetime = 100f; });
        world.RunFor(0.5f);
        Assert.Equal(12, smoke.LiveCount);
        // Copied to an array so that the later comparison is with a snapshot and not with the
        // emitter's live data.
        var before = smoke.LiveParticles.ToArray();

        world.Time.TimeScale = 0f;
        world.RunFor(1f);

        Assert.Equal(before, smoke.LiveParticles.ToArray());
    }

    [Fact]
    public void Gravity_pulls_a_heavy_burst_down_and_a_negative_scale_lifts_a_plume()
    {
        var world = new World();
        var falling = Make(world, Burst, e => e.SpreadAngle = 0f);
        // Speed, drag and steady emission are all zero, which leaves the negative gravity scale as
        // the one thing that can lift these particles from y = 2.
        var rising = Make(world, Plume, e => { e.SpreadAngle = 0f; e.StartSpeed = 0f; e.Drag = 0f; e.EmissionRate = 0f; });
        rising.Emit(5);

        // Shorter than the burst's 0.6 s life: Assert.All passes on an empty list, so particles
        // must still be alive here.
        world.RunFor(0.5f);

        Assert.All(falling.LiveParticles.ToArray(), p => Assert.True(p.Velocity.Y < 0f));
        Assert.All(rising.LiveParticles.ToArray(), p => Assert.True(p.Position.Y > 2f));
    }

    [Fact]
    public void Colour_and_size_run_from_their_start_to_their_end_values_over_a_life()
    {
        var world = new World();
        var flash = Make(world, Burst);
        // Age 0 of 1 is the start of a life and age 1 of 1 its end; the size factor of 1 lets the
        // size be compared with EndSize directly.
        var young = new Particle { Lifetime = 1f, Age = 0f, SizeFactor = 1f };
        var old = young with { Age = 1f };

        Assert.Equal(flash.StartColor, flash.ColorOf(young));
        Assert.Equal(flash.EndColor, flash.ColorOf(old));
        Assert.Equal(flash.EndSize, flash.SizeOf(old), 1e-5f);
    }

    [Fact]
    public void Simulating_a_full_emitter_allocates_nothing()
    {
        var world = new World();
        var smoke = Make(world, Plume, e => { e.EmissionRate = 200f; e.MaxParticles = 400; });
        // Warms the emitter up first. The loop below then asks for roughly 333 steady and 300
        // extra particles, enough to reach the limit of 400 while measuring.
        world.RunFor(1f);

        // Counted for this thread alone, so tests running on other threads do not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            smoke.Simulate(1f / 60f);
            smoke.Emit(3);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(GraphicsQuality.Low, 10, 15)]
    [InlineData(GraphicsQuality.Medium, 20, 30)]
    [InlineData(GraphicsQuality.High, 20, 30)]
    public void The_graphics_quality_keeps_its_share_of_bursts_and_steady_emission(GraphicsQuality quality, int burst, int plume)
    {
        var world = new World();
        // Set before Make, because the burst is emitted there. Low keeps half, 10 of 20 and about
        // 15 of 30 a second, while Medium and High keep the full amounts.
        world.Graphics.Quality = quality;
        var sparks = Make(world, Burst);
        var smoke = Make(world, Plume, e => { e.EmissionRate = 30f; e.Lifetime = 100f; });
        Assert.Equal(burst, sparks.LiveCount);

        world.RunFor(1f);

        Assert.InRange(smoke.LiveCount, plume - 1, plume + 1);
        // A single particle is never cut away.
        sparks.Emit(1);
        // The first burst died during the one-second run, so the count is the single new particle,
        // even at Low where half is kept.
        Assert.Equal(1, sparks.LiveCount);
    }

    [Fact]
    public void A_particle_emitted_at_a_point_keeps_its_own_path_and_life_and_bounces_on_the_floor()
    {
        var world = new World();
        // Without a burst the particle emitted next is the sole one, so index 0 is sure to be it.
        var cases = Make(world, Burst, e => { e.BurstCount = 0; e.Drag = 0f; e.FloorHeight = 0f; e.Bounce = 0.5f; });
        cases.EmitAt(new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), 0.9f);

        world.RunFor(0.3f);
        var flying = cases.LiveParticles[0];
        // Starts at x = 1 and moves at 2 a second, so about 1.6 after 0.3 s; the tolerance allows
        // for time advancing in steps.
        Assert.Equal(1f + 2f * 0.3f, flying.Position.X, 0.05f);
        world.RunFor(0.4f);

        // At 0.7 s it has outlived the emitter's own 0.6 s, which shows that the 0.9 s given to
        // EmitAt is used; at 1.0 s it is gone.
        var landed = cases.LiveParticles[0];
        Assert.True(landed.Position.Y >= 0f, "the case fell through the floor");
        Assert.True(landed.Velocity.X < 2f, "a bounce slows it");
        world.RunFor(0.3f);
        Assert.Equal(0, cases.LiveCount);
    }
}
