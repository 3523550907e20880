/*
 * Checks which point lights PointLightSet picks for a camera: enabled ones in view, nearest first,
 * up to a limit and within the draw distance. View makes a world with a camera left at its default
 * place, and Lamp adds one light to it at a time. Each test then calls Choose and reads the result
 * from the set's count and indexer.
 */
using System.Numerics;
using Peregrine.Desktop.Rendering;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Tests.Rendering;

public class PointLightSetTests
{
    private static (World World, Camera Camera) View()
    {
        var world = new World();
        Camera camera = null!;
        world.Batch(() =>
        {
            var eye = world.CreateObject("Eye");
            camera = eye.AddComponent<Camera>();
            camera.FarClipPlane = 300f;
        });
        return (world, camera);
    }

    private static PointLight Lamp(World world, string name, Vector3 at, float range = 10f)
    {
        PointLight light = null!;
        world.Batch(() =>
        {
            var o = world.CreateObject(name);
            o.Transform.Position = at;
            light = o.AddComponent<PointLight>();
            light.Range = range;
        });
        return light;
    }

    [Fact]
    public void The_nearest_lights_in_view_are_chosen_up_to_the_limit()
    {
        var (world, camera) = View();
        var far = Lamp(world, "Far", new Vector3(0f, 4f, 80f));
        var near = Lamp(world, "Near", new Vector3(2f, 4f, 12f));
        var middle = Lamp(world, "Middle", new Vector3(-3f, 4f, 40f));
        Lamp(world, "Behind", new Vector3(0f, 4f, -60f));
        // The closest lamp of all, but switched off; were it counted, it would take the first
        // place from "Near".
        Lamp(world, "Off", new Vector3(0f, 4f, 5f)).Enabled = false;
        var set = new PointLightSet();

        set.Choose(world.Graphics, camera, camera.GetFrustum(), 300f, limit: 2);

        Assert.Equal(2, set.Count);
        Assert.Same(near, set[0]);
        Assert.Same(middle, set[1]);

        // Choosing again replaces the earlier choice: the count is 3, not 5. There is room for 8,
        // yet the lamps behind and switched off stay out.
        set.Choose(world.Graphics, camera, camera.GetFrustum(), 300f, limit: 8);
        Assert.Equal(3, set.Count);
        Assert.Same(far, set[2]);
    }

    [Fact]
    public void A_light_whose_pool_lies_past_the_draw_distance_is_left_out()
    {
        var (world, camera) = View();
        Lamp(world, "Distant", new Vector3(0f, 4f, 250f));
        var set = new PointLightSet();

        // The lamp stands 250 ahead with a range of 10, so even its near edge, at about 240, lies
        // past the draw distance of 200.
        set.Choose(world.Graphics, camera, camera.GetFrustum(200f), 200f, limit: 6);

        Assert.Equal(0, set.Count);
    }
}
