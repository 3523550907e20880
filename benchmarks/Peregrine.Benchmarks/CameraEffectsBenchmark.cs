using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Benchmarks;

/// <summary>
/// The game-side cost of each camera effect per frame: its hooks, the property writes and the
/// keyword switches before the blit (headless, so the blit itself is only recorded), the camera
/// shake, and a 33 × 33 water grid rolled by the mesh noise.
/// </summary>
internal sealed class CameraEffectsBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;

    public string Name => "Camera effects: game side per frame";

    public void Run(Report report)
    {
        Measure<BSC_FX>(report, o => CameraEffects.Add<BSC_FX>(o));
        Measure<ColorFX>(report, o => CameraEffects.Add<ColorFX>(o));
        Measure<DistortionFX>(report, o => CameraEffects.Add<DistortionFX>(o));
        Measure<GrayscaleFX>(report, o => CameraEffects.Add<GrayscaleFX>(o));
        Measure<NightVisionFX>(report, o => CameraEffects.AddNightVision(o));
        Measure<SceneDepthFX>(report, o => CameraEffects.Add<SceneDepthFX>(o));
        Measure<VignetteFX>(report, o => CameraEffects.AddScopeVignette(o));
        Measure<CameraShake>(report, o => o.AddComponent<CameraShake>());
        // Every vertex is sampled each frame: 1,089 noise samples.
        Measure<MakeSomeNoise>(report, o => WaterSurface.Create(o.Scene, default, 8f, 32, o.World.Graphics.CreateLitMaterial(System.Numerics.Vector4.One)), "under 0.1 ms");
    }

    private static void Measure<T>(Report report, Action<SceneObject> add, string target = "under 0.05 ms")
    {
        var world = new World(seed: 1);
        Camera camera = null!;
        world.Batch(() =>
        {
            var o = world.CreateObject("Main Camera");
            o.Tag = GraphicsSettings.MainCameraTag;
            camera = o.AddComponent<Camera>();
            add(o);
        });
        var source = new RenderTexture(1280, 720, "Camera image");
        var screen = new RenderTexture(1280, 720, "Screen");
        void Step()
        {
            world.Step(Frame);
            world.Graphics.RunImageEffects(camera, source, screen);
        }

        string name = typeof(T).Name;
        report.Timings(name + " frame", Report.Time(Step, samples: 5000, warmup: 500), target);
        report.Figure(name + " allocation", Report.AllocatedPerRun(Step, repetitions: 5000), "bytes/frame", "0");
    }
}
