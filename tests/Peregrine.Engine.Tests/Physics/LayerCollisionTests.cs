/*
 * Checks the switches that turn collisions off between two layers, first as a plain symmetric
 * table and then by their effect on a running world. The simulated tests set the switch before the
 * first step and look for missing entries in a ContactRecorder.
 */
using System.Numerics;
using Peregrine.Engine.Physics;

namespace Peregrine.Engine.Tests.Physics;

public class LayerCollisionTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void A_switch_works_both_ways_and_can_be_turned_back()
    {
        scene.Physics.IgnoreLayerCollision(8, 13);
        bool reversed = scene.Physics.GetIgnoreLayerCollision(13, 8);
        bool unrelated = scene.Physics.GetIgnoreLayerCollision(8, 12);
        // Turned back with the layers in the opposite order, so both setting and clearing are
        // shown to ignore order.
        scene.Physics.IgnoreLayerCollision(13, 8, ignore: false);

        Assert.True(reversed);
        Assert.False(unrelated);
        Assert.False(scene.Physics.GetIgnoreLayerCollision(8, 13));
    }

    /// <summary>
    /// One case goes below the range in the first argument, the other above it in the second.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 32)]
    public void Layers_outside_0_to_31_are_refused(int a, int b)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Physics.IgnoreLayerCollision(a, b));
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Physics.GetIgnoreLayerCollision(a, b));
    }

    [Fact]
    public void Switched_off_layers_stop_contacts_but_not_rays()
    {
        var ground = scene.Ground(layer: 10);
        var ball = scene.Ball(new Vector3(0f, 1f, 0f), layer: 8);
        var heard = scene.Record<ContactRecorder>(ground);
        scene.Physics.IgnoreLayerCollision(8, 10);

        scene.Run(1f);

        // The slab spans y from -1 to 0, so a centre below -1 means the ball went through it
        // rather than missing an entry while resting on top.
        Assert.True(ball.Transform.Position.Y < -1f);
        Assert.Empty(heard.Contacts);
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(ground, hit.Collider);
    }

    [Fact]
    public void Switched_off_layers_stop_trigger_entries_too()
    {
        var volume = scene.Box(Vector3.Zero, new Vector3(2f, 2f, 2f), "zone", layer: 2, trigger: true);
        var ball = scene.Ball(new Vector3(0f, 3f, 0f), layer: 8);
        var heard = scene.Record<ContactRecorder>(volume);
        scene.Physics.IgnoreLayerCollision(8, 2);

        // One second of falling from y = 3 takes the ball into the volume, whose top is at y = 1,
        // so only the switch keeps the list empty.
        scene.Run(1f);

        Assert.Empty(heard.Triggers);
    }
}
