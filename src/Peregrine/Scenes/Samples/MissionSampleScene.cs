using System.Numerics;
using Peregrine.Content.Particles;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// The street at dusk, as a mission would look: heavier fog, a vignette and a colour grade on
/// the world camera, and an explosion down the road.
/// </summary>
public sealed class MissionSampleScene : ISceneBuilder
{
    private const int HouseSeed = 101;

    public string Name => "Mission look";

    public IEnumerable<float> Build(Scene scene)
    {
        var environment = scene.World.Graphics.Environment;
        environment.SkyZenithColor = new Vector4(0.2f, 0.26f, 0.45f, 1f);
        environment.SkyHorizonColor = new Vector4(0.92f, 0.62f, 0.42f, 1f);
        environment.FogColor = new Vector4(0.78f, 0.6f, 0.48f, 1f);
        environment.FogDensity = 0.012f;
        scene.World.Batch(() =>
        {
            StreetLayout.BuildSun(scene, new Vector3(18f, -60f, 0f));
            scene.FindIncludingInactive("Sun")!.GetComponent<Light>()!.Color = new Vector4(1f, 0.72f, 0.5f, 1f);
            StreetLayout.BuildGround(scene);
            StreetLayout.BuildHouses(scene, seed: HouseSeed);
            StreetLayout.BuildStreetFurniture(scene);
            StreetLayout.BuildPeople(scene);
            StreetLayout.BuildEffects(scene);
            var blast = scene.CreateObject("Explosion");
            blast.Transform.Position = new Vector3(2f, 1f, 90f);
            var explosion = blast.AddComponent<ParticleEmitter>();
            ParticlePresets.Apply(explosion, ParticlePreset.Explosion);
            explosion.EmissionRate = 12f;
            var (world, _) = SampleGeometry.PlayerCameras(scene, new Vector3(-2f, 1.7f, 2f), 8f, 3f);
            world.GameObject.AddComponent<SampleCameraDrift>();
            AddGrade(world.GameObject);
        });
        yield return 1f;
    }

    internal static void AddGrade(SceneObject camera)
    {
        var grade = CameraEffects.Add<BSC_FX>(camera);
        grade.BrightnessAmount = 1.05f;
        grade.SaturationAmount = 1.25f;
        grade.ContrastAmount = 1.1f;
        var vignette = CameraEffects.Add<VignetteFX>(camera);
        vignette.vignetteTexture = EffectTextures.Vignette();
        vignette.blendMode = VignetteBlendMode.Multiply;
        vignette.VignetteAmount = 0.8f;
    }
}
