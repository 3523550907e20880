using System.Numerics;
using Peregrine.Content.Lighting;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// The street seen from the pavement with a rifle in hand, by day or at night (lamps and
/// windows lit); optionally shown as scene depth.
/// </summary>
public sealed class StreetSampleScene : ISceneBuilder
{
    private readonly TimeOfDay time;
    private readonly bool showDepth;

    public StreetSampleScene(TimeOfDay time = TimeOfDay.Day, bool showDepth = false)
    {
        this.time = time;
        this.showDepth = showDepth;
    }

    public string Name => showDepth ? "Street depth" : time switch
    {
        TimeOfDay.Dusk => "Street at dusk",
        TimeOfDay.Night => "Street at night",
        _ => "Street",
    };

    public IEnumerable<float> Build(Scene scene)
    {
        scene.World.Batch(() =>
        {
            var look = TimeOfDayLooks.For(time);
            StreetLayout.BuildSun(scene, look);
            StreetLayout.BuildGround(scene);
            StreetLayout.BuildHouses(scene, seed: 7);
            StreetLayout.BuildStreetFurniture(scene, lampsOn: look.IsDark);
            StreetLayout.BuildPeople(scene);
            StreetLayout.BuildEffects(scene);
            var (world, _) = SampleGeometry.PlayerCameras(scene, new Vector3(2.5f, 1.7f, 1f), 4f, 4f);
            world.GameObject.AddComponent<SampleCameraDrift>();
            if (showDepth)
            {
                world.RendersDepthTexture = true;
                CameraEffects.Add<SceneDepthFX>(world.GameObject).DepthPower = 2f;
            }
        });
        yield return 1f;
    }
}
