using System.Numerics;
using Peregrine.Content.Models;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Scenes.Range;

namespace Peregrine.Tests.Kit;

[Collection(SessionCollection.Name)]
public sealed class ViewModelTests : IDisposable
{
    public void Dispose() => Weapon.isCivillionDead = false;

    private static (World World, WeaponInventory Inventory) Range()
    {
        var world = new World();
        world.Scenes.Register(0, new RangeScene(withTour: false));
        world.Scenes.LoadNow(0);
        return (world, world.FindObjectOfType<WeaponInventory>()!);
    }

    // Long frames too: a slow machine steps the world a tenth of a second at a time.
    [Theory]
    [InlineData(WeaponSlots.M1911, 1f / 60f)]
    [InlineData(WeaponSlots.AK47, 1f / 60f)]
    [InlineData(WeaponSlots.AK47, 0.1f)]
    [InlineData(WeaponSlots.Shotgun, 1f / 60f)]
    [InlineData(WeaponSlots.Sniper, 0.1f)]
    public void The_hands_keep_hold_of_the_weapon_through_firing_and_reloading(int slot, float frameSeconds)
    {
        var (world, inventory) = Range();
        world.RunFor(0.5f);
        inventory.SelectWeapon(slot);
        world.RunFor(1f);
        var weapon = inventory.WeaponAt(slot)!;
        var animator = weapon.Model!.Transform.GetChild(0).Owner.GetComponent<ViewModelAnimator>()!;
        var eye = inventory.ViewCamera!.Transform;
        float farthest = 0f;
        int frames = (int)(6f / frameSeconds);
        for (int frame = 0; frame < frames; frame++)
        {
            world.Input.SetButton(InputNames.Fire, frame * frameSeconds % 0.66f < 0.33f && frame * frameSeconds < 3.3f);
            world.Step(frameSeconds);
            foreach (var hand in new[] { animator.RightHand!, animator.LeftHand! })
            {
                float distance = Vector3.Distance(hand.Position, eye.Position);
                Assert.True(float.IsFinite(distance), $"a hand left for nowhere at frame {frame}");
                farthest = MathF.Max(farthest, distance);
            }
        }

        Assert.True(weapon.LastShotStartTime > 0f, "the weapon never fired");
        Assert.InRange(farthest, 0.1f, 1.2f);
    }

    // The sight picture, held zoomed: the eye looks along the line over the rear sight to the
    // front post's tip, with the view model posed as the frame draws it.
    [Theory]
    [InlineData(WeaponSlots.M1911)]
    [InlineData(WeaponSlots.Shotgun)]
    [InlineData(WeaponSlots.MP5)]
    [InlineData(WeaponSlots.AK47)]
    [InlineData(WeaponSlots.M4)]
    public void Zoomed_iron_sights_show_the_post_in_the_notch_with_the_view_above_it_open(int slot)
    {
        var (world, inventory) = Range();
        world.RunFor(0.5f);
        inventory.SelectWeapon(slot);
        world.RunFor(1f);
        world.Input.SetButton(InputNames.Zoom, true);
        world.RunFor(0.6f);
        var weapon = inventory.WeaponAt(slot)!;
        Assert.Equal(1f, weapon.AimBlend);
        var eye = inventory.ViewCamera!.Transform;
        var triangles = ViewModelTriangles(weapon.Model!);
        var sight = models.Get(WeaponCatalog.Slots[slot]!.ModelName).Anchors[AnchorNames.Sight];
        float rearSight = Vector3.Distance(eye.Position, weapon.Model!.Transform.GetChild(0).TransformPoint(sight));

        // Above the line, and either side of the post inside the notch or ring, the view is open
        // as far as the rear sight and a hand's breadth past it.
        foreach (var (right, up) in new[] { (0f, 0.004f), (-0.004f, 0.003f), (0.004f, 0.003f), (-0.0025f, -0.003f), (0.0025f, -0.003f) })
        {
            float? hit = FirstHit(triangles, eye, new Vector3(right, up, rearSight));
            Assert.True(hit is null || hit > rearSight + 0.1f, $"the view {right * 1000:0.#} mm right, {up * 1000:0.#} mm up at the rear sight is shut at {hit:0.###} m");
        }
        // Just under the line is the post's tip, well ahead of the rear sight.
        float? post = FirstHit(triangles, eye, new Vector3(0f, -0.0008f, rearSight));
        Assert.True(post > rearSight + 0.1f, $"the post is hidden: the line just under it stops at {post:0.###} m, the rear sight being at {rearSight:0.###} m");
    }

    // Each sleeve ends at its hand's wrist whatever the weapon's own motion does to the hand.
    [Theory]
    [InlineData(WeaponSlots.Knife, InputNames.Zoom)]
    [InlineData(WeaponSlots.Bow, InputNames.Fire)]
    [InlineData(WeaponSlots.Shotgun, InputNames.Zoom)]
    [InlineData(WeaponSlots.AK47, InputNames.Reload)]
    [InlineData(WeaponSlots.M1911, InputNames.Fire)]
    public void The_sleeves_end_at_the_wrists_in_every_pose(int slot, string held)
    {
        var (world, inventory) = Range();
        world.RunFor(0.5f);
        inventory.SelectWeapon(slot);
        world.RunFor(1f);
        if (held == InputNames.Reload)
        {
            inventory.WeaponAt(slot)!.BulletsLeft = 1;
        }
        var animator = inventory.WeaponAt(slot)!.Model!.Transform.GetChild(0).Owner.GetComponent<ViewModelAnimator>()!;
        for (int frame = 0; frame < 60; frame++)
        {
            world.Input.SetButton(held, true);
            world.Step(1f / 60f);
            foreach (var (hand, sleeve) in new[] { (animator.RightHand, animator.RightForearm), (animator.LeftHand, animator.LeftForearm) })
            {
                if (hand is null || sleeve is null || !hand.Owner.ActiveInHierarchy)
                {
                    continue;
                }
                // The sleeve's model is a metre long, its wrist end at z = 1, scaled to the forearm.
                float gap = Vector3.Distance(sleeve.TransformPoint(Vector3.UnitZ), hand.Position);
                Assert.True(gap < 0.002f, $"a sleeve ends {gap * 1000:0} mm from its wrist at frame {frame}");
            }
        }
    }

    private static readonly ModelLibrary models = new();

    private static List<(Vector3 A, Vector3 B, Vector3 C)> ViewModelTriangles(SceneObject model)
    {
        var triangles = new List<(Vector3, Vector3, Vector3)>();
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || !renderer.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var toWorld = renderer.Transform.LocalToWorldMatrix;
            var vertices = mesh.Vertices;
            var indices = mesh.Triangles;
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                triangles.Add((Vector3.Transform(vertices[indices[i]], toWorld), Vector3.Transform(vertices[indices[i + 1]], toWorld), Vector3.Transform(vertices[indices[i + 2]], toWorld)));
            }
        }
        return triangles;
    }

    /// <summary>How far from the eye the ray towards <paramref name="towards"/> (in the eye's own space) first meets a triangle, or null.</summary>
    private static float? FirstHit(List<(Vector3 A, Vector3 B, Vector3 C)> triangles, Transform eye, Vector3 towards)
    {
        var origin = eye.Position;
        var direction = Vector3.Normalize(Vector3.Transform(towards, eye.Rotation));
        float? nearest = null;
        foreach (var (a, b, c) in triangles)
        {
            // Both faces count: a part seen from inside still hides what is behind it.
            var ab = b - a;
            var ac = c - a;
            var p = Vector3.Cross(direction, ac);
            float determinant = Vector3.Dot(ab, p);
            if (MathF.Abs(determinant) < 1e-12f)
            {
                continue;
            }
            var t = origin - a;
            float u = Vector3.Dot(t, p) / determinant;
            var q = Vector3.Cross(t, ab);
            float v = Vector3.Dot(direction, q) / determinant;
            float distance = Vector3.Dot(ac, q) / determinant;
            if (u >= 0f && v >= 0f && u + v <= 1f && distance > 0f && (nearest is null || distance < nearest))
            {
                nearest = distance;
            }
        }
        return nearest;
    }
}
