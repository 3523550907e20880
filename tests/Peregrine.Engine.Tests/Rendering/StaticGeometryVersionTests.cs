/*
 * Checks that StaticGeometryVersion changes when a static renderer does and stays put when a
 * movable one does. The version is a number to compare with an earlier reading, so the test reads
 * it, makes a change and reads again.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Engine.Tests.Rendering;

public class StaticGeometryVersionTests
{
    [Fact]
    public void Only_changes_to_static_renderers_ask_for_a_rebuild()
    {
        var world = new World();
        var graphics = world.Graphics;
        var wall = world.CreateObject("Wall").AddComponent<MeshRenderer>();
        wall.IsStatic = true;
        var crate = world.CreateObject("Crate").AddComponent<MeshRenderer>();

        // Read after both objects are set up, so that their creation does not count as a change.
        int version = graphics.StaticGeometryVersion;
        crate.Enabled = false;
        crate.GameObject.SetActive(false);
        crate.Material = graphics.CreateLitMaterial(System.Numerics.Vector4.One);
        Assert.Equal(version, graphics.StaticGeometryVersion);

        // Order matters: each switch-off is undone before the next change, and destruction comes
        // last because the others need a live wall.
        foreach (var change in new Action[]
        {
            () => wall.Enabled = false,
            () => wall.Enabled = true,
            () => wall.GameObject.SetActive(false),
            () => wall.GameObject.SetActive(true),
            () => wall.Primitive = PrimitiveKind.Cylinder,
            () => world.DestroyImmediate(wall.GameObject),
        })
        {
            // Read afresh each time, so every change has to move the version by itself.
            version = graphics.StaticGeometryVersion;
            change();
            Assert.NotEqual(version, graphics.StaticGeometryVersion);
        }
        Assert.DoesNotContain(wall, graphics.Renderers);
    }
}
