/*
 * Times the noise function alone, sampling a whole grid per run. The offset grows with each run,
 * so successive runs sample different points, as a rolling surface would.
 */
using Peregrine.Engine.Platform;

namespace Peregrine.Benchmarks;

/// <summary>One frame of a rolling surface: a 33 × 33 vertex grid sampled once per vertex.</summary>
internal sealed class PerlinNoiseBenchmark : IBenchmark
{
    private const int Side = 33;

    public string Name => "Perlin noise: mesh surface frame";

    public void Run(Report report)
    {
        float offset = 0f;
        float sink = 0f;
        void Frame()
        {
            offset += 0.016f;
            for (int z = 0; z < Side; z++)
            {
                for (int x = 0; x < Side; x++)
                {
                    // Neighbours are a quarter unit apart, so the 33 points of a side span 8 units
                    // of noise.
                    sink += PerlinNoise.Sample(x * 0.25f + offset, z * 0.25f + offset);
                }
            }
        }

        report.Timings("noise surface, 1089 samples", Report.Time(Frame, samples: 5000, warmup: 3000), "under 0.05 ms");
        report.Figure("noise surface allocation", Report.AllocatedPerRun(Frame, repetitions: 5000), "bytes/frame", "0");
        // Using the sum keeps the samples from counting as dead work that could be optimised away.
        GC.KeepAlive(sink);
    }
}
