/*
 * Checks how CameraShake moves its object around a rest position. Shaking builds a world with a
 * camera placed at Rest, and the tests step that world and measure the offset from Rest. The rest
 * position is taken once, when the shake first becomes active, and later moves of the object do
 * not change it.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Fx;

namespace Peregrine.Tests.Fx;

public class CameraShakeTests
{
    private static readonly Vector3 Rest = new(10f, 2f, -5f);

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 10f)]
    public void With_defaults_the_object_stays_within_three_and_a_half_units_on_x_and_y_and_never_moves_in_depth(float frameSeconds)
    {
        var (world, shake) = Shaking();
        float widestX = 0f, widestY = 0f;

        // The 1200 steps last 20 seconds at 60 frames a second and 120 seconds at 10, so the limit
        // is tried with both short and long frames.
        for (int i = 0; i < 1200; i++)
        {
            world.Step(frameSeconds);
            var offset = shake.Transform.Position - Rest;
            widestX = MathF.Max(widestX, MathF.Abs(offset.X));
            widestY = MathF.Max(widestY, MathF.Abs(offset.Y));
            Assert.Equal(Rest.Z, shake.Transform.Position.Z);
        }

        // The lower bound proves that the object really shook, and the small addition to the upper
        // one absorbs float rounding.
        Assert.InRange(widestX, 0.5f, 3.5f + 1e-4f);
        Assert.InRange(widestY, 0.5f, 3.5f + 1e-4f);
    }

    [Fact]
    public void With_both_radii_zero_the_object_stays_at_its_rest_position()
    {
        var (world, shake) = Shaking(s =>
        {
            s.bigRadius = 0f;
            s.smallRadius = 0f;
        });

        for (int i = 0; i < 120; i++)
        {
            world.Step(1f / 60f);
            Assert.Equal(Rest, shake.Transform.Position);
        }
    }

    [Fact]
    public void Disabling_leaves_the_object_where_it_was_and_re_enabling_shakes_around_the_first_rest_position()
    {
        var (world, shake) = Shaking();
        world.RunFor(1f);
        shake.Enabled = false;
        var left = shake.Transform.Position;
        world.RunFor(0.5f);
        Assert.Equal(left, shake.Transform.Position);

        // The object is moved far off while the shake is disabled. If enabling took a new rest
        // position, the offsets below would be near 90 instead of within 3.5.
        shake.Transform.Position = new Vector3(100f, 100f, 100f);
        shake.Enabled = true;
        world.Step(1f / 60f);

        var offset = shake.Transform.Position - Rest;
        Assert.InRange(MathF.Abs(offset.X), 0f, 3.5f + 1e-4f);
        Assert.InRange(MathF.Abs(offset.Y), 0f, 3.5f + 1e-4f);
        Assert.Equal(Rest.Z, shake.Transform.Position.Z);
    }

    [Fact]
    public void A_shake_that_starts_switched_off_takes_its_rest_position_when_first_switched_on()
    {
        var world = new World(seed: 3);
        CameraShake shake = null!;
        world.Batch(() =>
        {
            var camera = world.CreateObject("Camera_");
            shake = CameraEffects.AddArrivalShake(camera);
        });
        world.RunFor(0.5f);
        // Still at the origin after half a second, so the shake has not run yet.
        Assert.Equal(Vector3.Zero, shake.Transform.Position);

        // The position must be set before enabling, since that is when the rest position is taken.
        shake.Transform.Position = Rest;
        shake.Enabled = true;
        world.RunFor(0.5f);

        // The lower bound shows movement. The upper one leaves room for 3.5 on both axes at once,
        // about 4.95 in a straight line.
        Assert.InRange(Vector3.Distance(shake.Transform.Position, Rest), 1e-4f, 5f);
    }

    private static (World World, CameraShake Shake) Shaking(Action<CameraShake>? tune = null)
    {
        var world = new World(seed: 9);
        CameraShake shake = null!;
        world.Batch(() =>
        {
            var camera = world.CreateObject("Camera");
            camera.Transform.Position = Rest;
            shake = camera.AddComponent<CameraShake>();
            // Tuning runs inside the batch, before the first step, so a test's radii apply from
            // the first frame.
            tune?.Invoke(shake);
        });
        return (world, shake);
    }
}
