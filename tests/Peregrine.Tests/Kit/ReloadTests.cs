/*
 * Checks how reloading moves rounds from those carried into the clip, how long it takes, and what
 * starts, refuses or abandons it. Each test readies a KitFixture, selects a slot, sets the
 * weapon's counts directly, then advances simulated time and compares the counts and the sights'
 * IsReloading flag.
 */
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Kit;

public sealed class ReloadTests
{
    /// <summary>
    /// A clip takes what it lacks or what is carried, whichever is less: the AK47 with 10 of 30
    /// takes 20 from 120 and leaves 100, but from 5 it takes all and stops at 15. The shotgun loads
    /// singly at 0.5 s a round plus 0.45 s to close, so going from 3 to 6 takes 1.95 s.
    /// </summary>
    [Theory]
    // slot, rounds in the clip, rounds carried, clip and carried after, seconds the reload takes
    [InlineData(WeaponSlots.AK47, 10, 120, 30, 100, 2.4f)]
    [InlineData(WeaponSlots.AK47, 10, 5, 15, 0, 2.4f)]
    [InlineData(WeaponSlots.M1911, 0, 40, 8, 32, 1.6f)]
    [InlineData(WeaponSlots.Shotgun, 3, 30, 6, 27, 3 * 0.5f + 0.45f)]
    [InlineData(WeaponSlots.Shotgun, 4, 1, 5, 0, 0.5f + 0.45f)]
    public void A_reload_fills_the_clip_from_the_rounds_carried_once_its_time_is_up(int slot, int clip, int carried, int clipAfter, int carriedAfter, float seconds)
    {
        var kit = new KitFixture();
        kit.Ready().Select(slot);
        var weapon = kit.Rig.WeaponAt(slot);
        weapon.BulletsLeft = clip;
        weapon.Ammo = carried;
        float start = kit.Now;

        Assert.True(weapon.StartReload());
        // Looking 0.05 s before and after the due time pins the duration from both sides, so a
        // reload that is too quick fails as well as one that is too slow.
        kit.RunUntil(start + seconds - 0.05f);
        Assert.True(kit.Rig.Sights.IsReloading);
        kit.RunUntil(start + seconds + 0.05f);

        Assert.False(kit.Rig.Sights.IsReloading);
        Assert.Equal(clipAfter, weapon.BulletsLeft);
        Assert.Equal(carriedAfter, weapon.Ammo);
    }

    [Fact]
    public void A_round_by_round_reload_ends_with_its_closing_work_under_the_last_reload_flag()
    {
        var kit = new KitFixture();
        kit.Ready().Select(WeaponSlots.Shotgun);
        var shotgun = kit.Rig.WeaponAt(WeaponSlots.Shotgun);
        shotgun.BulletsLeft = 5;
        float start = kit.Now;

        shotgun.StartReload();
        // With one round missing, the round goes in at 0.5 s and the closing work ends at 0.95 s.
        // The three looks, at 0.45, 0.55 and 1 s, fall before, during and after that closing
        // stretch.
        kit.RunUntil(start + 0.45f);
        Assert.False(shotgun.IsLastReload);
        kit.RunUntil(start + 0.55f);
        Assert.True(shotgun.IsLastReload);
        Assert.Equal(6, shotgun.BulletsLeft);
        kit.RunUntil(start + 1f);
        Assert.False(shotgun.IsLastReload);
    }

    /// <summary>
    /// The first case has a full clip and rounds to spare, the second has room in the clip but
    /// nothing carried.
    /// </summary>
    [Theory]
    [InlineData(30, 10)]
    [InlineData(10, 0)]
    public void No_reload_starts_with_a_full_clip_or_nothing_to_load(int clip, int carried)
    {
        var kit = new KitFixture();
        kit.Ready().Select(WeaponSlots.AK47);
        var weapon = kit.Rig.WeaponAt(WeaponSlots.AK47);
        weapon.BulletsLeft = clip;
        weapon.Ammo = carried;

        Assert.False(weapon.StartReload());
        Assert.False(kit.Rig.Sights.IsReloading);
    }

    [Fact]
    public void Holding_fire_empties_the_clip_at_the_fire_interval_then_reloads_by_itself()
    {
        var kit = new KitFixture();
        kit.Ready().Select(WeaponSlots.AK47);
        var ak = kit.Rig.WeaponAt(WeaponSlots.AK47);
        ak.BulletsLeft = 5;
        kit.World.Input.SetButton(InputNames.Fire, true);

        kit.Run(0.5f);
        Assert.Equal(0, ak.BulletsLeft);
        Assert.True(kit.Rig.Sights.IsReloading);
        // Fire is released while the reload is still running, otherwise the new clip would be shot
        // at once and the count of 30 could not be seen.
        kit.World.Input.SetButton(InputNames.Fire, false);
        kit.Run(2.6f);

        Assert.Equal(30, ak.BulletsLeft);
        Assert.Equal(90, ak.Ammo);
    }

    [Fact]
    public void Putting_the_weapon_away_abandons_its_reload()
    {
        var kit = new KitFixture();
        kit.Ready().Select(WeaponSlots.AK47);
        var ak = kit.Rig.WeaponAt(WeaponSlots.AK47);
        ak.BulletsLeft = 0;
        ak.StartReload();
        kit.Run(0.5f);

        kit.Select(WeaponSlots.M1911);
        // Three seconds outlast the AK47's 2.4 s reload, so one still running in the background
        // would have finished and changed the counts below.
        kit.Run(3f);

        Assert.False(kit.Rig.Sights.IsReloading);
        Assert.Equal(0, ak.BulletsLeft);
        Assert.Equal(120, ak.Ammo);
    }
}
