using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Engine.Tests.Rendering;

public class CameraRegistryTests
{
    private static Camera Add(World world, string name, float depth, string tag = SceneObject.Untagged)
    {
        var o = world.CreateObject(name);
        o.Tag = tag;
        var camera = o.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void The_main_camera_is_the_live_one_tagged_so_else_the_lowest_depth()
    {
        var world = new World();
        var low = Add(world, "Low", -1f);
        var tagged = Add(world, "Tagged", 5f, GraphicsSettings.MainCameraTag);
        Assert.Same(tagged, world.Graphics.MainCamera);

        tagged.Enabled = false;
        Assert.Same(low, world.Graphics.MainCamera);

        tagged.Enabled = true;
        tagged.GameObject.SetActive(false);
        Assert.Same(low, world.Graphics.MainCamera);

        world.DestroyImmediate(low.GameObject);
        Assert.Null(world.Graphics.MainCamera);
    }

    [Fact]
    public void Live_cameras_come_by_depth_with_ties_in_creation_order()
    {
        var world = new World();
        var weapon = Add(world, "Weapon", 1f);
        var worldView = Add(world, "World", 0f);
        var overlayA = Add(world, "A", 2f);
        var overlayB = Add(world, "B", 2f);
        Add(world, "Off", -5f).Enabled = false;
        var result = new List<Camera>();

        world.Graphics.GetLiveCamerasByDepth(result);

        Assert.Equal([worldView, weapon, overlayA, overlayB], result);
    }

    [Fact]
    public void Cameras_of_a_scene_go_with_it()
    {
        var world = new World();
        world.Scenes.Register(0, new OneCameraScene());
        world.Scenes.LoadNow(0);
        Assert.Single(world.Graphics.Cameras);

        world.Scenes.LoadNow(0);

        Assert.Single(world.Graphics.Cameras);
        Assert.True(world.Graphics.Cameras[0].IsLive);
    }

    private sealed class OneCameraScene : ISceneBuilder
    {
        public string Name => "One camera";

        public IEnumerable<float> Build(Scene scene)
        {
            scene.CreateObject("Eye").AddComponent<Camera>();
            yield return 1f;
        }
    }
}
