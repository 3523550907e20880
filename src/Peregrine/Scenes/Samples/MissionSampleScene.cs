/*
 * Assembles the dusk street from the StreetLayout builders, adds an explosion far down the road
 * and gives the player's world camera a slow sway and two image effects. The cameras come last in
 * Build, since the drift and the grade are attached to the world camera's object.
 */
using System.Numerics;
using Peregrine.Content.Lighting;
using Peregrine.Content.Particles;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// The street at dusk, as a mission would look: a low sun, a vignette and a colour grade on
/// the world camera, and an explosion down the road.
/// </summary>
public sealed class MissionSampleScene : ISceneBuilder
{
    /// <summary>
    /// Fixes the row of houses, so the street comes out the same on each build.
    /// </summary>
    private const int HouseSeed = 101;

    public string Name => "Mission look";

    public IEnumerable<float> Build(Scene scene)
    {
        scene.World.Batch(() =>
        {
            StreetLayout.BuildSun(scene, TimeOfDayLooks.Dusk);
            StreetLayout.BuildGround(scene);
            StreetLayout.BuildHouses(scene, seed: HouseSeed);
            StreetLayout.BuildStreetFurniture(scene);
            StreetLayout.BuildPeople(scene);
            StreetLayout.BuildEffects(scene);
            var blast = scene.CreateObject("Explosion");
            blast.Transform.Position = new Vector3(2f, 1f, 90f);
            var explosion = blast.AddComponent<ParticleEmitter>();
            ParticlePresets.Apply(explosion, ParticlePreset.Explosion);
            // Set after the preset is applied, so this rate is the one that stays.
            explosion.EmissionRate = 12f;
            var (world, _) = SampleGeometry.PlayerCameras(scene, new Vector3(-2f, 1.7f, 2f), 8f, 3f);
            world.GameObject.AddComponent<SampleCameraDrift>();
            AddGrade(world.GameObject);
        });
        yield return 1f;
    }

    /// <summary>
    /// Takes any camera object and depends on nothing else in this scene, so other scenes in the
    /// assembly can give their view the same look.
    /// </summary>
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
