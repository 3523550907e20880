/*
 * Measures the engine's per-frame overhead in two separate worlds, so neither load disturbs the
 * other. The first holds 2,000 behaviours with a trivial update, the second 1,000 behaviours that
 * each keep a repeating timed call. Both are stepped before timing, and the allocation figure
 * follows on the same warmed-up world.
 */
using Peregrine.Engine.Core;

namespace Peregrine.Benchmarks;

/// <summary>The engine's frame loop with many live behaviours, and the timed-call dispatcher.</summary>
internal sealed class FrameLoopBenchmark : IBenchmark
{
    public string Name => "Frame loop";

    public void Run(Report report)
    {
        var world = new World();
        for (int i = 0; i < 2000; i++)
        {
            world.CreateObject("b" + i).AddComponent<Spinner>();
        }
        world.Step(1 / 60f);
        var frame = Report.Time(() => world.Step(1 / 60f), samples: 2000, warmup: 300);
        report.Timings("frame with 2,000 live behaviours", frame, "median under 0.3 ms");
        report.Figure("bytes allocated per frame (steady state)", Report.AllocatedPerRun(() => world.Step(1 / 60f), 1000), "bytes", "0");

        var timedWorld = new World();
        var callers = new Caller[1000];
        for (int i = 0; i < callers.Length; i++)
        {
            callers[i] = timedWorld.CreateObject("c" + i).AddComponent<Caller>();
        }
        timedWorld.Step(1 / 60f);
        foreach (var caller in callers)
        {
            // With no delay and no interval, a call comes due in every frame, so one step
            // dispatches 1,000 of them. The method is passed by name, and nameof keeps that string
            // right if Tick is renamed.
            caller.InvokeRepeating(nameof(Caller.Tick), 0f, 0f);
        }
        timedWorld.Step(1 / 60f);
        var dispatch = Report.Time(() => timedWorld.Step(1 / 60f), samples: 2000, warmup: 300);
        report.Timings("frame dispatching 1,000 timed calls", dispatch, "no allocation");
        report.Figure("bytes allocated per frame dispatching 1,000 timed calls", Report.AllocatedPerRun(() => timedWorld.Step(1 / 60f), 1000), "bytes", "0");
    }

    private sealed class Spinner : Behaviour
    {
        private float angle;

        /// <summary>
        /// Kept to one addition, so the time measured is mostly the loop's own.
        /// </summary>
        protected override void Update() => angle += World.Time.DeltaTime;
    }

    private sealed class Caller : Behaviour
    {
        public int Count;

        public void Tick() => Count++;
    }
}
