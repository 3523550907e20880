/*
 * Checks the marks that WeaponEffects.ImpactAt leaves, in a world that holds just a ground box and
 * the effects object. Both tests build that world with Range, report impacts directly instead of
 * firing a weapon, and then collect the enabled "Shot Mark" renderers with ShownMarks. No frame is
 * stepped between the impact and the reading, so a mark has to be in place when ImpactAt returns.
 */
using System.Numerics;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Kit;

public sealed class ImpactMarkTests
{
    /// <summary>
    /// The box is 1 high and centred at y = -0.5, so its top is y = 0, and it reaches 20 units from
    /// the origin along x and z. The tests depend on both figures.
    /// </summary>
    private static (World World, WeaponEffects Effects) Range()
    {
        var world = new World();
        WeaponEffects effects = null!;
        world.Batch(() =>
        {
            var ground = world.ActiveScene.CreateObject("Ground").AddComponent<BoxCollider>();
            ground.Center = new Vector3(0f, -0.5f, 0f);
            ground.Size = new Vector3(40f, 1f, 40f);
            effects = world.ActiveScene.CreateObject("Effects").AddComponent<WeaponEffects>();
            effects.Textures = new TextureLibrary();
        });
        world.RunFor(0.02f, 0.01f);
        return (world, effects);
    }

    private static MeshRenderer[] ShownMarks(World world)
    {
        var renderers = new List<MeshRenderer>();
        world.ActiveScene.FindObjectsOfType(renderers);
        return renderers.Where(r => r.GameObject.Name == "Shot Mark" && r.Enabled).ToArray();
    }

    [Fact]
    public void A_shot_marks_the_surface_it_struck_and_blood_marks_the_ground_behind_the_one_hit()
    {
        var (world, effects) = Range();

        effects.ImpactAt(new Vector3(0f, 1.2f, 5f), -Vector3.UnitZ, SurfaceKind.Stone);
        effects.ImpactAt(new Vector3(3f, 1.3f, 5f), -Vector3.UnitZ, SurfaceKind.Flesh);

        var marks = ShownMarks(world);
        Assert.Equal(2, marks.Length);
        // Both hits are above y = 1, but blood is looked for on the ground, so height alone tells
        // the two marks apart.
        var hole = marks.Single(m => m.Transform.Position.Y > 1f);
        // A mark stands 0.012 off its surface along the normal: the wall hit at z = 5 facing -Z
        // gives 4.988.
        Assert.Equal(5f - 0.012f, hole.Transform.Position.Z, 3);
        var blood = marks.Single(m => m.Transform.Position.Y < 1f);
        Assert.Equal(0.012f, blood.Transform.Position.Y, 3);
        Assert.True(blood.Transform.Position.Z > 5f, "blood lands behind the one hit, along the shot");
        Assert.True(blood.Transform.LocalScale.X > hole.Transform.LocalScale.X * 3f);
        Assert.NotSame(hole.Material, blood.Material);
    }

    [Fact]
    public void Blood_with_no_ground_under_it_leaves_no_mark()
    {
        var (world, effects) = Range();

        // x = 30 is past the ground's edge at 20. The second hit is over the ground but 6 up,
        // which must be too far for blood to reach, while 1.3 up is not.
        effects.ImpactAt(new Vector3(30f, 1.3f, 5f), -Vector3.UnitZ, SurfaceKind.Flesh);
        effects.ImpactAt(new Vector3(0f, 6f, 5f), -Vector3.UnitZ, SurfaceKind.Flesh);

        Assert.Empty(ShownMarks(world));
    }
}
