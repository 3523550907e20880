/*
 * Measures the time, allocation and hit rate of ray casts through the box city. Run prepares all
 * 10,000 rays first, so the random numbers and array setup stay out of the measurements. CastBatch
 * then casts 100 rays per call and moves on to the next 100 through a shared counter, while Report
 * times the calls.
 */
using System.Numerics;

namespace Peregrine.Benchmarks;

/// <summary>Nearest-hit ray casts at eye height through the 5,000-box city.</summary>
internal sealed class PhysicsRaycastBenchmark : IBenchmark
{
    private const int RaysPerBatch = 100;

    // 10,000 rays per measured run.
    private const int Batches = 100;

    public string Name => "Physics ray casts";

    public void Run(Report report)
    {
        var physics = PhysicsCity.Build().Physics;
        var random = new Random(7);
        var origins = new Vector3[RaysPerBatch * Batches];
        var directions = new Vector3[origins.Length];
        for (int i = 0; i < origins.Length; i++)
        {
            origins[i] = PhysicsCity.Crossing(random, 1.7f) + new Vector3((float)random.NextDouble() * 4f - 2f, 0f, (float)random.NextDouble() * 4f - 2f);
            float yaw = (float)random.NextDouble() * MathF.Tau;
            float pitch = ((float)random.NextDouble() - 0.5f) * 0.5f;
            // Scaling the horizontal part by cos(pitch) keeps each direction at unit length.
            directions[i] = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        }
        int batch = 0;
        void CastBatch()
        {
            // The batch number wraps before it is scaled: call 105 gives batch 5 and starts at ray
            // 500.
            int first = batch++ % Batches * RaysPerBatch;
            for (int i = first; i < first + RaysPerBatch; i++)
            {
                physics.Raycast(origins[i], directions[i], out _, 1000f);
            }
        }

        // A long warm-up: tiered compilation only reaches optimised code after many calls.
        var timings = Report.Time(CastBatch, samples: Batches, warmup: 50 * Batches);
        // Timings are milliseconds per batch: 0.15 ms would be 1.5 µs per ray.
        report.Figure("ray cast, 5,000 boxes, median per ray", Report.Percentile(timings, 50) * 1000.0 / RaysPerBatch, "µs", "< 2 µs");
        report.Figure("ray cast, p99 batch of 100, per ray", Report.Percentile(timings, 99) * 1000.0 / RaysPerBatch, "µs", "none");
        report.Figure("ray cast, allocated per batch of 100", Report.AllocatedPerRun(CastBatch, Batches), "bytes", "0");
        // Hits are counted in a separate pass, which takes each ray once and keeps the counting
        // out of the timed code.
        int hits = 0;
        for (int i = 0; i < origins.Length; i++)
        {
            hits += physics.Raycast(origins[i], directions[i], out _, 1000f) ? 1 : 0;
        }
        report.Figure("ray cast, share of rays that hit", hits * 100.0 / origins.Length, "%", "none");
    }
}
