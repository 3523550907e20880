/*
 * Follows the grenade button from the press to the return of the earlier weapon. A press selects
 * the grenade and holds fire, lets go after 0.8 s, which throws, and starts the switch back after
 * 1.4 s. The tests stop the clock just before and just after these times, using kit.Now for game
 * time and Slack for the frame in which a timed call lands. Counts are read from the weapon, the
 * label and the preferences, which do not all change at the same moment.
 */
using Peregrine.Platform.Kit.Weapons;
using Peregrine.State;

namespace Peregrine.Tests.Kit;

public sealed class GrenadeButtonTests
{
    // Each timed call of the chain runs in the first frame at or after its due time, so a link may end up to a frame late.
    private const float Slack = 0.03f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void One_press_draws_the_grenade_holds_fire_for_0_8_s_throws_it_and_returns_at_1_4_s(float timeScale)
    {
        var kit = new KitFixture().Ready();
        kit.World.Time.TimeScale = timeScale;
        var inventory = kit.Inventory;
        var input = kit.Rig.Input;
        var grenade = kit.Rig.WeaponAt(WeaponSlots.Grenade);
        float start = kit.Now;
        // Kept besides the game time because the delays must stretch with the time scale.
        double realStart = kit.World.Time.UnscaledTime;

        inventory.GrenadeFireDownFunc();

        Assert.True(input.FireHold);
        Assert.True(inventory.IsSwitching);
        kit.RunUntil(start + 0.79f);
        Assert.Equal(WeaponSlots.Grenade, inventory.CurrentSlot);
        Assert.True(input.FireHold);
        Assert.True(grenade.IsPinPulled);
        Assert.Equal(3, grenade.Ammo);

        kit.RunUntil(start + 0.8f + Slack);
        Assert.False(input.FireHold);
        Assert.Equal(2, grenade.Ammo);
        Assert.NotNull(grenade.LastProjectile);
        // At a time scale of 0.5 the 0.8 s of game time take 1.6 s of real time, so the accepted
        // range is 1.54 to 1.72 s.
        Assert.InRange(kit.World.Time.UnscaledTime - realStart, (0.8 - Slack) / timeScale, (0.8 + 2 * Slack) / timeScale);

        kit.RunUntil(start + 1.39f);
        Assert.Equal(WeaponSlots.Grenade, inventory.CurrentSlot);
        // The switch to the grenade is over by now, so the flag turning true again after 1.4 s can
        // only be the switch back.
        Assert.False(inventory.IsSwitching);
        kit.RunUntil(start + 1.4f + Slack);
        Assert.True(inventory.IsSwitching);
        kit.RunUntil(start + 2.5f);
        Assert.Equal(WeaponSlots.M1911, inventory.CurrentSlot);
        Assert.True(kit.Rig.WeaponAt(WeaponSlots.M1911).IsReady);
    }

    [Fact]
    public void The_label_shows_the_grenades_left_after_the_throw_and_the_tally_falls_by_one_per_press()
    {
        var kit = new KitFixture().Ready();
        var preferences = kit.World.Preferences;
        var tallies = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            kit.Inventory.GrenadeFireDownFunc();
            tallies.Add(preferences.GetInt(PrefKeys.FragGrenadeTally));
            // The label already shows the count after the throw, though the grenade itself leaves
            // only 0.8 s later: on the first press it reads 2 while Ammo is still 3.
            Assert.Equal((2 - i).ToString(), kit.Rig.Hud.GrenadeCount.Value);
            // Two seconds outlast the return at 1.4 s, so the next press does not interrupt this
            // one.
            kit.Run(2f);
        }
        Assert.Equal([0, -1, -2], tallies);
        Assert.Equal(0, kit.Rig.WeaponAt(WeaponSlots.Grenade).Ammo);
    }

    [Fact]
    public void Without_grenades_the_press_throws_nothing_and_only_returns_to_the_remembered_weapon()
    {
        var kit = new KitFixture().Ready();
        kit.Rig.WeaponAt(WeaponSlots.Grenade).Ammo = 0;
        kit.Inventory.WeaponIndex = WeaponSlots.AK47;

        kit.Inventory.GrenadeFireDownFunc();
        kit.Run(1f);

        Assert.False(kit.Rig.Input.FireHold);
        // With no ammunition the press must not touch the tally, so the key is never written.
        Assert.False(kit.World.Preferences.HasKey(PrefKeys.FragGrenadeTally));
        Assert.Equal(WeaponSlots.AK47, kit.Inventory.CurrentSlot);
        Assert.Equal(WeaponSlots.AK47, kit.Inventory.CurrentWeaponIndex);
    }

    [Fact]
    public void A_second_press_during_a_throw_starts_the_sequence_again_from_its_own_press()
    {
        var kit = new KitFixture().Ready();
        kit.Inventory.GrenadeFireDownFunc();
        kit.Run(0.5f);
        float second = kit.Now;

        kit.Inventory.GrenadeFireDownFunc();
        // The first press would have let go 0.3 s into the second one. Fire still being held here
        // shows that its timer no longer counts.
        kit.RunUntil(second + 0.79f);

        Assert.True(kit.Rig.Input.FireHold);
        kit.RunUntil(second + 0.8f + Slack);
        Assert.False(kit.Rig.Input.FireHold);
        // Two of the three grenades are gone, so the interrupted press costs one as well.
        Assert.Equal(1, kit.Rig.WeaponAt(WeaponSlots.Grenade).Ammo);
        kit.Run(1.5f);
        Assert.Equal(WeaponSlots.M1911, kit.Inventory.CurrentSlot);
    }

    [Fact]
    public void The_grenade_key_works_the_grenade_button()
    {
        var kit = new KitFixture().Ready();
        var grenade = kit.Rig.WeaponAt(WeaponSlots.Grenade);

        kit.World.Input.SetButton(Platform.Kit.Controls.InputNames.ThrowGrenade, true);
        kit.Run(0.05f);
        kit.World.Input.SetButton(Platform.Kit.Controls.InputNames.ThrowGrenade, false);
        // The key was down for 0.05 s and is followed by a full sequence, yet only one grenade may
        // be spent.
        kit.Run(2.5f);

        Assert.Equal(2, grenade.Ammo);
        Assert.Equal(0, kit.Inventory.CurrentSlot);
    }
}
