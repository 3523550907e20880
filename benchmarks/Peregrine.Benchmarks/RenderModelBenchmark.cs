using System.Numerics;
using Peregrine.Content;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Scenes;

namespace Peregrine.Benchmarks;

/// <summary>
/// The engine side of a drawn frame, without a window: stepping the loaded sample (2,000 static
/// objects, 20 walking figures, one image effect) and culling every renderer against the main
/// camera, as the backend does each frame, plus the effect chain on the recording device.
/// </summary>
internal sealed class RenderModelBenchmark : IBenchmark
{
    public string Name => "Render model";

    public void Run(Report report)
    {
        var world = new World(seed: 1);
        SceneTable.Register(world, new ContentLibraries());
        world.Scenes.LoadNow(SceneTable.SampleNumber("bench"));
        world.RunFor(1f);
        var camera = world.Graphics.MainCamera!;
        var source = new RenderTexture(1280, 720, "image");
        var screen = new RenderTexture(1280, 720, "screen");
        int visible = 0;

        void Step() => world.Step(1f / 60f);

        void Cull()
        {
            var frustum = camera.GetFrustum();
            visible = 0;
            var renderers = world.Graphics.Renderers;
            for (int i = 0; i < renderers.Count; i++)
            {
                if (renderers[i].IsLive && frustum.Intersects(renderers[i].WorldBounds))
                {
                    visible++;
                }
            }
            world.Graphics.RunImageEffects(camera, source, screen);
        }

        report.Timings("world step of the loaded sample", Report.Time(Step, samples: 600), "under 1 ms");
        report.Timings("cull 2,000 renderers + effect chain", Report.Time(Cull, samples: 600), "under 0.5 ms");
        report.Figure("allocated per frame", Report.AllocatedPerRun(() => { Step(); Cull(); }, repetitions: 600), "B", "0");
        report.Figure("renderers in view", visible, "of " + world.Graphics.Renderers.Count, "culling drops some");

        var point = new Vector3(3f, 1f, 40f);
        report.Timings("world-to-screen point", Report.Time(() => camera.WorldToScreenPoint(point), samples: 10_000), "under 1 µs");
    }
}
