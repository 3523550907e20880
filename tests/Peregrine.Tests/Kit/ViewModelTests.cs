using System.Numerics;
using Peregrine.Engine.Core;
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
}
