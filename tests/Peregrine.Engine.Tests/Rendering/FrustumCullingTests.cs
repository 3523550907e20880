using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Engine.Tests.Rendering;

public class FrustumCullingTests
{
    private static Frustum LookingAlongZ(float fov = 60f, float near = 0.3f, float far = 100f)
    {
        var world = new World();
        var camera = world.CreateObject("Eye").AddComponent<Camera>();
        camera.FieldOfView = fov;
        camera.NearClipPlane = near;
        camera.FarClipPlane = far;
        return camera.GetFrustum();
    }

    // 16:9 at 60° vertical: the half-width at 10 m is about 10.26 m.
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, 120f, 0.5f, false)]
    [InlineData(0f, 0f, 100.4f, 0.5f, true)]
    [InlineData(12f, 0f, 10f, 0.5f, false)]
    [InlineData(10.5f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 7f, 10f, 0.5f, false)]
    [InlineData(0f, 6.3f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, 0.1f, 0.1f, false)]
    [InlineData(0f, 0f, 0f, 5f, true)]
    public void Boxes_outside_one_plane_are_culled_and_boxes_touching_the_view_are_kept(float x, float y, float z, float half, bool visible)
    {
        var frustum = LookingAlongZ();

        Assert.Equal(visible, frustum.Intersects(new BoundingBox(new Vector3(x, y, z), new Vector3(half))));
    }

    [Fact]
    public void A_turned_camera_culls_what_was_in_front_of_it_before()
    {
        var world = new World();
        var eye = world.CreateObject("Eye");
        var camera = eye.AddComponent<Camera>();
        var ahead = new BoundingBox(new Vector3(0f, 0f, 20f), Vector3.One);
        var right = new BoundingBox(new Vector3(20f, 0f, 0f), Vector3.One);

        eye.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        Assert.False(camera.GetFrustum().Intersects(ahead));
        Assert.True(camera.GetFrustum().Intersects(right));
    }

    [Fact]
    public void World_bounds_follow_the_object_pose_and_a_custom_mesh()
    {
        var world = new World();
        var o = world.CreateObject("Beam");
        o.Transform.Position = new Vector3(5f, 0f, 0f);
        o.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        o.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var renderer = o.AddComponent<MeshRenderer>();

        var bounds = renderer.WorldBounds;

        Assert.Equal(new Vector3(5f, 0f, 0f), bounds.Center);
        Assert.Equal(0.5f, bounds.Extents.X, 1e-4f);
        Assert.Equal(2f, bounds.Extents.Z, 1e-4f);

        renderer.Mesh = new Mesh("Spike") { Vertices = [new(0f, 0f, 0f), new(0f, 3f, 0f), new(0.1f, 0f, 0f)], Triangles = [0, 1, 2] };
        Assert.Equal(3f, renderer.WorldBounds.Max.Y, 1e-4f);
    }
}
