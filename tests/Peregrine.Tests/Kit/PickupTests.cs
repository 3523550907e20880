/*
 * Checks what weapon and ammo pickups give the player and when they disappear. WithPickup builds a
 * fixture with one weapon pickup, and Use sends the two messages a use can arrive by, then runs a
 * second for any weapon change. The tests first set what the player carries, because the outcome
 * depends on whether the weapon is already held, how much room its reserve has and how many
 * weapons are allowed.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Pickups;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Kit;

public sealed class PickupTests
{
    private static (KitFixture Kit, SceneObject Pickup) WithPickup(int slot)
    {
        SceneObject pickup = null!;
        var kit = new KitFixture(scene =>
        {
            pickup = PlayerRigBuilder.WeaponPickupObject(scene, WeaponCatalog.Slots[slot]!, slot, models: null);
            pickup.Transform.Position = new Vector3(0f, 1f, 1.5f);
        });
        return (kit.Ready(), pickup);
    }

    /// <summary>
    /// Both messages go out before the world steps, so they fall in the same frame and the pickup
    /// must act on only one of them.
    /// </summary>
    private static void Use(KitFixture kit, SceneObject target)
    {
        target.SendMessageUpwards("PickUpItem", kit.Rig.Body);
        target.SendMessageUpwards("ActivateObject");
        kit.Run(1f);
    }

    [Fact]
    public void A_weapon_not_carried_is_taken_drawn_and_its_pickup_removed_once_though_both_messages_arrive()
    {
        var (kit, pickup) = WithPickup(WeaponSlots.MP5);
        var mp5 = kit.Rig.WeaponAt(WeaponSlots.MP5);
        // Taken away by hand, so the pickup offers a new weapon. With the reserve at 0, one use
        // gives 30; counting both messages would give 60.
        mp5.IsCarried = false;
        mp5.Ammo = 0;

        Use(kit, pickup);

        Assert.True(mp5.IsCarried);
        Assert.Equal(30, mp5.Ammo);
        Assert.Equal(mp5.ClipSize, mp5.BulletsLeft);
        Assert.Equal(WeaponSlots.MP5, kit.Inventory.CurrentSlot);
        Assert.True(pickup.IsDestroyed);
    }

    [Fact]
    public void A_full_inventory_drops_the_weapon_in_hand_as_its_own_pickup_to_take_another()
    {
        var (kit, pickup) = WithPickup(WeaponSlots.MP5);
        var mp5 = kit.Rig.WeaponAt(WeaponSlots.MP5);
        var pistol = kit.Rig.WeaponAt(WeaponSlots.M1911);
        mp5.IsCarried = false;
        // Set after the MP5 is removed, so the inventory is exactly full. Taking the MP5 must cost
        // the M1911 in hand, and the total stays the same.
        kit.Inventory.MaximumWeapons = kit.Inventory.TotalWeapons;

        Use(kit, pickup);

        Assert.True(mp5.IsCarried);
        Assert.False(pistol.IsCarried);
        Assert.NotNull(kit.World.Find(PickupNames.M1911));
        Assert.Equal(kit.Inventory.MaximumWeapons, kit.Inventory.TotalWeapons);
    }

    /// <summary>
    /// A pickup holds 30 rounds: 100 + 30 = 130 fits under 150 and uses it up. At 150 nothing fits,
    /// so the pickup stays. In both cases the M1911 remains in hand.
    /// </summary>
    [Theory]
    [InlineData(100, 130, true)]
    [InlineData(150, 150, false)]
    public void A_weapon_already_carried_gives_only_its_rounds_up_to_the_maximum(int carried, int after, bool isTaken)
    {
        var (kit, pickup) = WithPickup(WeaponSlots.MP5);
        var mp5 = kit.Rig.WeaponAt(WeaponSlots.MP5);
        mp5.MaxAmmo = 150;
        mp5.Ammo = carried;

        Use(kit, pickup);

        Assert.Equal(after, mp5.Ammo);
        Assert.Equal(isTaken, pickup.IsDestroyed);
        Assert.Equal(WeaponSlots.M1911, kit.Inventory.CurrentSlot);
    }

    [Fact]
    public void An_ammo_box_that_stays_can_be_used_again_but_only_once_per_frame()
    {
        AmmoPickup box = null!;
        var kit = new KitFixture(scene =>
        {
            box = scene.CreateObject("Ammo Box").AddComponent<AmmoPickup>();
            box.WeaponNumber = WeaponSlots.AK47;
            box.AmmoToAdd = 10;
            box.RemoveOnUse = false;
        }).Ready();
        var ak = kit.Rig.WeaponAt(WeaponSlots.AK47);
        ak.Ammo = 0;

        Use(kit, box.GameObject);
        // The second use comes a second later and counts again. Two uses of 10 make 20, though
        // four messages were sent, and the box remains.
        Use(kit, box.GameObject);

        Assert.Equal(20, ak.Ammo);
        Assert.False(box.GameObject.IsDestroyed);
    }
}
