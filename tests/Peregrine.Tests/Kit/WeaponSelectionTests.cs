/*
 * Covers how the inventory picks a weapon: from the name stored under CurrentWeapon, by the
 * next-weapon and number keys, and through a timed holster and draw. Preferences, ownership rules
 * and panel selectors are set on a KitFixture before Ready, and the tests then advance simulated
 * time and read the slot held. Changing slots takes time, so a test has to let the switch finish
 * before it looks at the result.
 */
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.State;

namespace Peregrine.Tests.Kit;

public sealed class WeaponSelectionTests
{
    /// <summary>
    /// The last three names are a thrown weapon, an unknown name and an empty one; each leaves the
    /// kit on the M1911 it holds by default.
    /// </summary>
    [Theory]
    [InlineData("Sniper_1", WeaponSlots.Sniper1)]
    [InlineData("Sniper_2", WeaponSlots.Sniper2)]
    [InlineData("Sniper_3", WeaponSlots.Sniper3)]
    [InlineData("Shotgun", WeaponSlots.Shotgun)]
    [InlineData("AK47", WeaponSlots.AK47)]
    [InlineData("Frag Grenade", WeaponSlots.M1911)]
    [InlineData("Pickup_Sniper", WeaponSlots.M1911)]
    [InlineData("", WeaponSlots.M1911)]
    public void The_mission_gives_the_weapon_named_under_CurrentWeapon_and_keeps_the_slot_for_a_thrown_weapon_or_an_unknown_name(string name, int slot)
    {
        var kit = new KitFixture();
        // Written before Ready, so that the name is already stored when the kit chooses its first
        // weapon.
        kit.World.Preferences.SetString(PrefKeys.CurrentWeapon, name);

        kit.Ready();

        Assert.Equal(slot, kit.Inventory.WeaponIndex);
        Assert.Equal(slot, kit.Inventory.CurrentWeaponIndex);
        Assert.Equal(slot, kit.Inventory.CurrentSlot);
        Assert.True(kit.Inventory.CurrentWeapon!.IsReady);
    }

    [Fact]
    public void Selecting_again_keeps_the_slot_held_when_the_name_is_unknown_and_marks_it_in_the_panel()
    {
        var selectors = new Engine.Core.SceneObject[WeaponSlots.Count];
        // The callback fills the captured array with one object per slot while the fixture builds
        // its scene, so the array is complete when it is handed to the player below.
        var kit = new KitFixture(scene =>
        {
            for (int i = 0; i < selectors.Length; i++)
            {
                selectors[i] = scene.CreateObject($"Selector {i}");
            }
        });
        kit.Rig.Player.WeaponsSelectors = selectors;
        kit.World.Preferences.SetString(PrefKeys.CurrentWeapon, "Sniper_3");
        kit.Ready();

        kit.World.Preferences.SetString(PrefKeys.CurrentWeapon, "Unknown");
        kit.Inventory.WeaponSelectionFunc();
        kit.Run(1f);

        Assert.Equal(WeaponSlots.Sniper3, kit.Inventory.CurrentSlot);
        // Lists the indices of the selectors that are active, so a second one left lit fails the
        // test just as a missing one does.
        Assert.Equal([WeaponSlots.Sniper3], selectors.Select((s, i) => (s, i)).Where(p => p.s.ActiveSelf).Select(p => p.i));
    }

    [Fact]
    public void Switching_puts_the_weapon_away_over_its_holster_time_then_draws_the_next_over_its_draw_time()
    {
        var kit = new KitFixture().Ready();
        var pistol = kit.Rig.WeaponAt(WeaponSlots.M1911);
        var ak = kit.Rig.WeaponAt(WeaponSlots.AK47);
        float start = kit.Now;

        kit.Inventory.SelectWeapon(WeaponSlots.AK47);
        // The looks fall 0.02 s before the holster ends, 0.02 s before the draw ends and 0.03 s
        // after it. In between, the AK47 is already the current weapon but is not yet ready, and
        // the switch still counts as under way.
        kit.RunUntil(start + pistol.HolsterDuration - 0.02f);
        Assert.True(pistol.GameObject.ActiveSelf);
        Assert.False(ak.GameObject.ActiveSelf);
        Assert.Equal(pistol, kit.Inventory.CurrentWeapon);
        kit.RunUntil(start + pistol.HolsterDuration + ak.DrawDuration - 0.02f);
        Assert.False(pistol.GameObject.ActiveSelf);
        Assert.Equal(ak, kit.Inventory.CurrentWeapon);
        Assert.False(ak.IsReady);
        Assert.True(kit.Inventory.IsSwitching);
        kit.RunUntil(start + pistol.HolsterDuration + ak.DrawDuration + 0.03f);
        Assert.True(ak.IsReady);
        Assert.False(kit.Inventory.IsSwitching);
    }

    /// <summary>
    /// Sniper1, the AK47 and the M1911 are visited even with no flags set, while the other slots
    /// need their flag. The grenade is passed over although the last row marks it as owned. Each
    /// row ends on the M1911, which shows the cycle wrapping round to where it began.
    /// </summary>
    public static TheoryData<string[], int[]> Ownership => new()
    {
        // store and sniper flags set to 1, slots "Select Next Weapon" visits from the M1911
        { [], [WeaponSlots.Sniper1, WeaponSlots.AK47, WeaponSlots.M1911] },
        { ["Shotgun", "Sniper_3"], [WeaponSlots.Sniper1, WeaponSlots.Sniper3, WeaponSlots.Shotgun, WeaponSlots.AK47, WeaponSlots.M1911] },
        { ["M4", "Sniper", "Frag Grenade"], [WeaponSlots.Sniper1, WeaponSlots.AK47, WeaponSlots.M4, WeaponSlots.Sniper, WeaponSlots.M1911] },
    };

    [Theory]
    [MemberData(nameof(Ownership))]
    public void The_next_weapon_key_skips_weapons_the_player_does_not_own_and_the_grenade(string[] owned, int[] visited)
    {
        var kit = new KitFixture();
        foreach (var name in owned)
        {
            kit.World.Preferences.SetInt(name, 1);
        }
        kit.Ready();

        var seen = new List<int>();
        // Presses the key once for each expected slot, so the expected list also sets how far the
        // cycle is followed.
        foreach (var _ in visited)
        {
            Press(kit, InputNames.SelectNextWeapon);
            seen.Add(kit.Inventory.CurrentSlot);
        }

        Assert.Equal(visited, seen);
    }

    /// <summary>
    /// No flag is set for the shotgun, so with SelectOwnedOnly on the key is ignored and the M1911
    /// stays in hand; with it off the same key draws the shotgun.
    /// </summary>
    [Theory]
    [InlineData(true, WeaponSlots.M1911)]
    [InlineData(false, WeaponSlots.Shotgun)]
    public void A_number_key_reaches_an_unowned_weapon_only_where_ownership_does_not_apply(bool ownedOnly, int slot)
    {
        var kit = new KitFixture();
        kit.Inventory.SelectOwnedOnly = ownedOnly;
        kit.Ready();

        Press(kit, InputNames.SelectWeapon5);

        Assert.Equal(slot, kit.Inventory.CurrentSlot);
    }

    /// <summary>
    /// Holds the button for 0.02 s of simulated time, then releases it and runs a full second so
    /// that the holster and draw are over before the caller reads the slot or presses again.
    /// </summary>
    private static void Press(KitFixture kit, string button)
    {
        kit.World.Input.SetButton(button, true);
        kit.Run(0.02f);
        kit.World.Input.SetButton(button, false);
        kit.Run(1f);
    }
}
