/*
 * Plays the range's scripted tour from start to finish in a bare World, without a fixture, then
 * checks ammunition, the headshot count and the enemies left for traces of what the tour did.
 */
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Scenes.Range;

namespace Peregrine.Tests.Kit;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the civilian flag
/// is static and shared.
/// </summary>
[Collection(SessionCollection.Name)]
public sealed class RangeTourTests : IDisposable
{
    public void Dispose() => Weapon.isCivillionDead = false;

    [Fact]
    public void The_scripted_tour_fires_every_kind_of_weapon_throws_a_grenade_and_picks_things_up()
    {
        var world = new World();
        world.Scenes.Register(0, new RangeScene(withTour: true));
        world.Scenes.LoadNow(0);
        var inventory = world.FindObjectOfType<WeaponInventory>()!;
        var tour = world.FindObjectOfType<RangeTour>()!;
        var soldiers = new List<CharacterDamage>();
        world.ActiveScene.FindObjectsOfType(soldiers);
        // Counted before the first step as the baseline for the enemies left, and limited to
        // objects with a SoldierController because other things can carry CharacterDamage.
        int living = soldiers.Count(s => s.GetComponent<Peregrine.Npc.SoldierController>() is not null);

        // The limit is 2400 frames, or 40 simulated seconds; a tour still running then fails the
        // next assertion.
        for (int frame = 0; frame < 60 * 40 && !tour.IsFinished; frame++)
        {
            world.Step(1f / 60f);
        }

        Assert.True(tour.IsFinished);
        Assert.True(inventory.WeaponAt(WeaponSlots.MP5)!.IsCarried);
        Assert.Equal(2, inventory.WeaponAt(WeaponSlots.Grenade)!.Ammo);
        Assert.True(inventory.WeaponAt(WeaponSlots.AK47)!.Ammo > 120);
        Assert.Equal(1, inventory.WeaponAt(WeaponSlots.Sniper1)!.HeadshotCounter);
        Assert.True(world.FindObjectOfType<Player.FPSPlayer>()!.TotalEnemies < living);
        Assert.False(Weapon.isCivillionDead);
    }
}
