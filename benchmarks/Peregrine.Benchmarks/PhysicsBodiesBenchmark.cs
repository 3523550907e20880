/*
 * Times single physics steps in two phases of one scenario: 100 grenades in flight, then the same
 * grenades once they have come to rest. The phases share one world and depend on their order,
 * since each measurement advances the simulation the next one starts from. A separate world is
 * played through first, only to warm up the code.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;

namespace Peregrine.Benchmarks;

/// <summary>Physics steps of 100 thrown grenades bouncing through the city and settling.</summary>
internal sealed class PhysicsBodiesBenchmark : IBenchmark
{
    private const int Grenades = 100;

    public string Name => "Physics rigid bodies";

    public void Run(Report report)
    {
        // Tiered compilation only reaches optimised code after many calls: play the scenario once unmeasured.
        var rehearsal = Throw(out _);
        for (int i = 0; i < 3000; i++)
        {
            rehearsal.Step(rehearsal.Time.FixedDeltaTime);
        }
        var world = Throw(out var bodies);
        float step = world.Time.FixedDeltaTime;
        // One frame of the fixed step length runs exactly one physics step.
        void StepOnce() => world.Step(step);

        // No warm-up here: extra steps would use up the flight that is to be measured.
        var flying = Report.Time(StepOnce, samples: 100, warmup: 0);
        report.Timings("100 grenades in flight and bouncing, one step", flying, "none");
        // The 400 warm-up steps let the grenades settle; sleepers are counted only after the 500
        // samples, 1,000 steps after the throw.
        var settled = Report.Time(StepOnce, samples: 500, warmup: 400);
        int sleeping = 0;
        foreach (var body in bodies)
        {
            sleeping += body.IsSleeping ? 1 : 0;
        }
        report.Timings("100 grenades after settling, one step", settled, "none");
        report.Figure("grenades asleep after settling", sleeping, "of 100", "none");
        report.Figure("100 settled grenades, allocated per step", Report.AllocatedPerRun(StepOnce, 200), "bytes", "0");
    }

    private static World Throw(out RigidBody[] bodies)
    {
        var world = PhysicsCity.Build();
        // The fixed seed gives the rehearsal and the measured world the same sequence of random
        // numbers for their throws.
        var random = new Random(5);
        bodies = new RigidBody[Grenades];
        for (int i = 0; i < Grenades; i++)
        {
            var grenade = world.CreateObject("grenade");
            grenade.Transform.Position = PhysicsCity.Crossing(random, 1.5f);
            grenade.AddComponent<SphereCollider>().Radius = 0.05f;
            bodies[i] = grenade.AddComponent<RigidBody>();
            bodies[i].Bounciness = 0.4f;
            // Each horizontal component falls between -15 and 15, and the upward speed is the same
            // for all.
            bodies[i].Velocity = new Vector3((float)random.NextDouble() * 30f - 15f, 6f, (float)random.NextDouble() * 30f - 15f);
        }
        return world;
    }
}
