/*
 * Measures the time and allocation of moving 50 character controllers by one frame through the box
 * city. Run sets them on street crossings, steps the world once, then hands the local MoveAll to
 * Report, first for timing and then for allocation. Both passes advance the same walks, fall
 * speeds and frame counter, so the grounded count at the end describes the state after all of
 * those frames.
 */
using System.Numerics;
using Peregrine.Engine.Physics;

namespace Peregrine.Benchmarks;

/// <summary>One frame of 50 character controllers walking the city's streets, sliding along its buildings.</summary>
internal sealed class PhysicsCharacterBenchmark : IBenchmark
{
    private const int Characters = 50;
    private const float Frame = 1f / 60f;

    public string Name => "Physics character controllers";

    public void Run(Report report)
    {
        var world = PhysicsCity.Build();
        var random = new Random(3);
        var controllers = new CharacterController[Characters];
        var walks = new Vector3[Characters];
        var fallSpeeds = new float[Characters];
        for (int i = 0; i < Characters; i++)
        {
            var character = world.CreateObject("character");
            character.Transform.Position = PhysicsCity.Crossing(random, 0.5f);
            controllers[i] = character.AddComponent<CharacterController>();
            controllers[i].Center = new Vector3(0f, 1f, 0f);
            // Mostly along a street, a little across it, so they meet the buildings and slide.
            float yaw = random.Next(4) * MathF.PI / 2f + ((float)random.NextDouble() - 0.5f) * 0.6f;
            // The yaw stays within 0.3 rad of a grid axis, so at most about 1.5 of the 5 units per
            // second points across the street.
            walks[i] = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * 5f;
        }
        world.Step(Frame);
        int frame = 0;
        void MoveAll()
        {
            // At 5 units per second, 240 frames cover 20 units, one street pitch; turning back
            // then keeps the characters near their start over thousands of frames.
            if (++frame % 240 == 0)
            {
                for (int i = 0; i < Characters; i++)
                {
                    walks[i] = -walks[i];
                }
            }
            for (int i = 0; i < Characters; i++)
            {
                var controller = controllers[i];
                // A grounded character keeps a downward speed of 1, so its move still presses
                // towards the ground; in the air the speed grows by about 0.16 per frame.
                fallSpeeds[i] = controller.IsGrounded ? 1f : fallSpeeds[i] + 9.81f * Frame;
                controller.Move((walks[i] - Vector3.UnitY * fallSpeeds[i]) * Frame);
            }
        }

        // A long warm-up: tiered compilation only reaches optimised code after many calls.
        var timings = Report.Time(MoveAll, samples: 2000, warmup: 3000);
        report.Timings("50 character controllers, one frame", timings, "< 0.5 ms");
        report.Figure("50 character controllers, allocated per frame", Report.AllocatedPerRun(MoveAll, 500), "bytes", "0");
        int grounded = 0;
        foreach (var controller in controllers)
        {
            grounded += controller.IsGrounded ? 1 : 0;
        }
        report.Figure("characters standing on the ground at the end", grounded, "of 50", "50");
    }
}
