/*
 * Fills the daytime street with furniture, people and effects, then adds the player's cameras and
 * turns the world one into a slowly drifting depth view, all within one batch.
 */
using System.Numerics;
using Peregrine.Content.Lighting;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Scenes.Samples;

/// <summary>The street by day, seen from the pavement with a rifle in hand, shown as scene depth.</summary>
public sealed class DepthSampleScene : ISceneBuilder
{
    public string Name => "Street depth";

    public IEnumerable<float> Build(Scene scene)
    {
        scene.World.Batch(() =>
        {
            StreetLayout.BuildSun(scene, TimeOfDayLooks.Day);
            StreetLayout.BuildGround(scene);
            StreetLayout.BuildHouses(scene, seed: 7);
            StreetLayout.BuildStreetFurniture(scene);
            StreetLayout.BuildPeople(scene);
            StreetLayout.BuildEffects(scene);
            // Only the first camera is kept: the drift, the depth texture and the depth effect all
            // have to sit on that one object.
            var (world, _) = SampleGeometry.PlayerCameras(scene, new Vector3(2.5f, 1.7f, 1f), 4f, 4f);
            world.GameObject.AddComponent<SampleCameraDrift>();
            world.RendersDepthTexture = true;
            CameraEffects.Add<SceneDepthFX>(world.GameObject).DepthPower = 2f;
        });
        yield return 1f;
    }
}
