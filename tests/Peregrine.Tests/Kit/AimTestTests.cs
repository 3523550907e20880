/*
 * Places one target ten units ahead of the player and checks how automatic firing drives FireHold,
 * the two aiming images and the ammunition. Armed does the common setup: it builds the range
 * through Place, selects a weapon, turns automatic firing on, aims and runs a few frames. Tests
 * that need the flag on or off at another moment set it themselves. Shots can touch the static
 * Weapon.isCivillionDead, so the class belongs to the session collection and clears the flag after
 * each test.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Kit;

[Collection(SessionCollection.Name)]
public sealed class AimTestTests : IDisposable
{
    private static readonly Vector3 Ahead = new(0f, 0f, 10f);

    public void Dispose() => Weapon.isCivillionDead = false;

    // A soldier falls to the first round, after which its body no longer draws fire.
    public static TheoryData<string, bool, bool> Targets => new()
    {
        { "soldier", true, false },
        { "barrel", true, true },
        { "civilian", false, false },
        { "wall", false, false },
        { "nothing", false, false },
    };

    /// <summary>
    /// A name without a case, such as "nothing", leaves the line of fire empty.
    /// </summary>
    private static void Place(Scene scene, string target)
    {
        switch (target)
        {
            case "soldier":
                RangeTargets.Soldier(scene, Ahead);
                break;
            case "barrel":
                // Tough enough to stay standing while it draws fire.
                RangeTargets.Barrel(scene, Ahead).HitPoints = 1e6f;
                break;
            case "civilian":
                RangeTargets.Civilian(scene, Ahead);
                break;
            case "wall":
                RangeTargets.Wall(scene, Ahead);
                break;
        }
    }

    private static KitFixture Armed(string target, int slot = WeaponSlots.AK47)
    {
        var kit = new KitFixture(scene => Place(scene, target)).Ready();
        kit.Select(slot);
        kit.Rig.Input.AutomaticFiring = true;
        // Level with a soldier's chest and a barrel's middle.
        kit.Rig.Look.Pitch = 2.5f;
        // Automatic firing is already on here, so rounds may be gone before the test's own run
        // begins.
        kit.Run(0.05f);
        return kit;
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void With_automatic_firing_the_weapon_fires_only_while_a_living_soldier_or_a_barrel_is_in_line(string target, bool fires, bool stillHolding)
    {
        var kit = Armed(target);
        var ak = kit.Rig.WeaponAt(WeaponSlots.AK47);

        kit.Run(0.3f);

        Assert.Equal(stillHolding, kit.Rig.Input.FireHold);
        Assert.Equal(stillHolding, kit.Rig.Hud.Hitmarker.Enabled);
        Assert.Equal(!stillHolding, kit.Rig.Hud.Crosshair.Enabled);
        // Compared with the full clip and not with a count taken after Armed, because Armed may
        // already have fired.
        Assert.Equal(fires, ak.BulletsLeft < ak.ClipSize);
        Assert.False(Weapon.isCivillionDead);
    }

    [Fact]
    public void A_fallen_soldier_draws_no_more_fire()
    {
        var kit = new KitFixture(scene => Place(scene, "soldier")).Ready();
        kit.Select(WeaponSlots.AK47);
        kit.Rig.Look.Pitch = 2.5f;
        var soldier = kit.World.Find("Soldier")!.GetComponent<Peregrine.Platform.Kit.Damage.CharacterDamage>()!;
        // The soldier is emptied of hit points before automatic firing goes on. Armed would do it
        // the other way round and let the weapon shoot a living one.
        soldier.HitPoints = 0f;
        kit.Rig.Input.AutomaticFiring = true;
        var ak = kit.Rig.WeaponAt(WeaponSlots.AK47);
        int before = ak.BulletsLeft;

        kit.Run(0.3f);

        Assert.False(kit.Rig.Input.FireHold);
        Assert.True(kit.Rig.Hud.Crosshair.Enabled);
        Assert.Equal(before, ak.BulletsLeft);
    }

    [Fact]
    public void Turning_off_the_target_lets_go_of_fire_in_the_same_frame_and_the_fire_button_cannot_fight_it()
    {
        var kit = Armed("barrel");
        kit.World.Input.SetButton(InputNames.Fire, true);
        kit.Run(0.05f);
        Assert.True(kit.Rig.Input.FireHold);

        // At 30 degrees the line of sight passes the barrel's centre by 10 * sin 30 = 5 units. A
        // single step follows, so letting go even one frame late fails the test, although the fire
        // button is still down.
        kit.Rig.Look.Yaw = 30f;
        kit.World.Step(KitFixture.Frame);

        Assert.False(kit.Rig.Input.FireHold);
        Assert.True(kit.Rig.Hud.Crosshair.Enabled);
    }

    [Fact]
    public void With_the_bow_in_hand_the_aim_test_never_fires_and_the_fire_button_shows()
    {
        var kit = Armed("soldier", WeaponSlots.Bow);

        kit.Run(0.3f);

        Assert.False(kit.Rig.Input.FireHold);
        Assert.True(kit.Rig.Hud.FireButton.ActiveSelf);
        // The bow carries one arrow, so 1 means it was not loosed.
        Assert.Equal(1, kit.Rig.WeaponAt(WeaponSlots.Bow).BulletsLeft);
    }

    [Fact]
    public void With_automatic_firing_off_the_flag_and_both_images_are_left_alone()
    {
        var kit = Armed("soldier");
        // Switched off only after Armed, which ran with it on. The images are then set by hand, so
        // that a later write by the aim test would show up as a change.
        kit.Rig.Input.AutomaticFiring = false;
        kit.Rig.Hud.Crosshair.Enabled = false;
        kit.Rig.Hud.Hitmarker.Enabled = true;

        kit.Run(0.3f);

        Assert.False(kit.Rig.Input.FireHold);
        Assert.False(kit.Rig.Hud.Crosshair.Enabled);
        Assert.True(kit.Rig.Hud.Hitmarker.Enabled);
    }
}
