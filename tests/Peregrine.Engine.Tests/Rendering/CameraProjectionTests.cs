using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    private static Camera MakeCamera(World world, Vector3 position, Vector3 angles, ViewportRect? rect = null)
    {
        var o = world.CreateObject("Eye");
        o.Transform.Position = position;
        o.Transform.EulerAngles = angles;
        var camera = o.AddComponent<Camera>();
        camera.Rect = rect ?? ViewportRect.Full;
        return camera;
    }

    public static TheoryData<Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero },
        { new Vector3(3f, 2f, -7f), new Vector3(0f, 90f, 0f) },
        { new Vector3(-1f, 5f, 4f), new Vector3(30f, 200f, 0f) },
        { new Vector3(10f, 1.7f, 10f), new Vector3(-20f, 315f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_point_straight_ahead_lands_on_the_centre_with_its_distance(Vector3 position, Vector3 angles)
    {
        var world = new World();
        var camera = MakeCamera(world, position, angles);
        var ahead = position + camera.Transform.Forward * 12.5f;

        var screen = camera.WorldToScreenPoint(ahead);

        Assert.Equal(640f, screen.X, 0.01f);
        Assert.Equal(360f, screen.Y, 0.01f);
        Assert.Equal(12.5f, screen.Z, 0.001f);
    }

    [Fact]
    public void The_centre_of_a_part_of_the_screen_is_the_centre_of_that_part()
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, Vector3.Zero, new ViewportRect(0.5f, 0f, 0.5f, 0.5f));

        var screen = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));

        Assert.Equal(960f, screen.X, 0.01f);
        Assert.Equal(180f, screen.Y, 0.01f);
    }

    [Theory]
    [InlineData(1f, 0f, true, false)]
    [InlineData(-1f, 0f, false, false)]
    [InlineData(0f, 1f, false, true)]
    public void Right_and_up_in_the_world_are_right_and_up_on_screen(float x, float y, bool right, bool up)
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, Vector3.Zero);

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 10f));

        Assert.Equal(right, screen.X > 640f);
        Assert.Equal(up, screen.Y > 360f);
    }

    [Fact]
    public void A_point_behind_reports_a_negative_depth()
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, new Vector3(0f, 90f, 0f));

        Assert.True(camera.WorldToScreenPoint(new Vector3(-4f, 0f, 0f)).Z < 0f);
        Assert.True(float.IsFinite(camera.WorldToScreenPoint(Vector3.Zero).X));
    }

    [Theory]
    [InlineData(0f, 0f, 3f)]
    [InlineData(1280f, 720f, 40f)]
    [InlineData(200f, 600f, 0.5f)]
    public void Screen_to_world_and_back_returns_the_same_pixel(float x, float y, float depth)
    {
        var world = new World();
        var camera = MakeCamera(world, new Vector3(2f, 3f, 4f), new Vector3(15f, 40f, 0f));

        var point = camera.ScreenToWorldPoint(new Vector3(x, y, depth));
        var back = camera.WorldToScreenPoint(point);

        Assert.Equal(x, back.X, 0.05f);
        Assert.Equal(y, back.Y, 0.05f);
        Assert.Equal(depth, back.Z, 0.001f);
    }

    [Fact]
    public void A_ray_through_a_pixel_passes_through_what_shows_there()
    {
        var world = new World();
        var camera = MakeCamera(world, new Vector3(0f, 1.7f, 0f), new Vector3(10f, -25f, 0f));
        var target = new Vector3(-6f, 0.5f, 14f);
        var pixel = camera.WorldToScreenPoint(target);

        var ray = camera.ScreenPointToRay(pixel);

        Assert.Equal(1f, ray.Direction.Length(), 1e-4f);
        var along = Vector3.Dot(target - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f);
    }
}
