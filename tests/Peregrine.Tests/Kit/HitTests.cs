/*
 * Fires each kind of weapon at a target placed in front of the player and checks what the hit does
 * to the target, the weapon's counters, the time scale and the screen. Facing builds the kit,
 * selects the slot, removes the spread and aims by pitch. Fire presses the button for a given time
 * and releases it, which for the bow is the moment of the shot. Shots at civilians set the static
 * Weapon.isCivillionDead, so Dispose clears it after every test.
 */
using System.Numerics;
using Peregrine.Engine.Physics;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Kit;

[Collection(SessionCollection.Name)]
public sealed class HitTests : IDisposable
{
    public void Dispose() => Weapon.isCivillionDead = false;

    private static KitFixture Facing(Action<Engine.Core.Scene> add, int slot, float pitch)
    {
        var kit = new KitFixture(add).Ready();
        kit.Select(slot);
        var weapon = kit.Rig.WeaponAt(slot);
        // Without spread the aim alone decides where a round lands, so the results do not hang on
        // chance.
        weapon.Spread = weapon.ZoomSpread = 0f;
        kit.Rig.Look.Pitch = pitch;
        kit.Run(0.05f);
        return kit;
    }

    private static void Fire(KitFixture kit, float holdSeconds = 0.05f)
    {
        kit.World.Input.SetButton(InputNames.Fire, true);
        kit.Run(holdSeconds);
        kit.World.Input.SetButton(InputNames.Fire, false);
        // The release needs frames of its own, since the bow shoots only then.
        kit.Run(0.05f);
    }

    [Fact]
    public void A_head_shot_kills_disables_the_head_slows_time_to_a_hundredth_and_counts_for_the_weapon_that_fired()
    {
        CharacterDamage first = null!, second = null!;
        var kit = Facing(scene =>
        {
            first = RangeTargets.Soldier(scene, new Vector3(0f, 0f, 20f));
            second = RangeTargets.Soldier(scene, new Vector3(4f, 0f, 20f));
        }, WeaponSlots.Sniper1, pitch: 0f);
        var sniper = kit.Rig.WeaponAt(WeaponSlots.Sniper1);
        var head = first.GameObject.FindChild("Head")!.GetComponent<BoxCollider>()!;
        // A known count, so that one kill reads as 4.
        kit.Rig.Player.TotalEnemies = 5;

        Fire(kit);

        Assert.True(first.IsDead);
        Assert.False(head.Enabled);
        Assert.Equal(0.01f, kit.World.Time.TimeScale);
        Assert.Equal(1, sniper.HeadshotCounter);
        Assert.Equal(4, kit.Rig.Player.TotalEnemies);
        Assert.Single(kit.Rig.Hud.ScreenRoot.Transform.Children);
        Assert.Equal(kit.Now, kit.Rig.Player.hitTime, 0.01f);

        // The head shot left time at a hundredth. It is put back by hand so that the notice can
        // run out and the second shot is made at normal speed.
        kit.World.Time.TimeScale = 1f;
        kit.Run(1f);
        Assert.Empty(kit.Rig.Hud.ScreenRoot.Transform.Children);
        // The second soldier stands 4 to the side at a distance of 20, so the view turns by atan(4
        // / 20), about 11.3 degrees. The second kill shows that the counter adds up on the weapon
        // that fired and on no other.
        kit.Rig.Look.Yaw = MathF.Atan2(4f, 20f) * 180f / MathF.PI;
        Fire(kit);
        Assert.Equal(2, sniper.HeadshotCounter);
        Assert.Equal(0, kit.Rig.WeaponAt(WeaponSlots.AK47).HeadshotCounter);
        Assert.True(second.IsDead);
    }

    [Fact]
    public void The_head_of_a_soldier_already_dead_takes_an_ordinary_hit_and_counts_no_head_shot()
    {
        CharacterDamage soldier = null!;
        var kit = Facing(scene => soldier = RangeTargets.Soldier(scene, new Vector3(0f, 0f, 20f)), WeaponSlots.Sniper1, pitch: 0f);
        // One point is enough to bring the soldier down. The head's collider stays enabled, so the
        // shot can still strike it.
        soldier.ApplyDamage(1f, null);
        var head = soldier.GameObject.FindChild("Head")!.GetComponent<BoxCollider>()!;

        Fire(kit);

        Assert.Equal(0, kit.Rig.WeaponAt(WeaponSlots.Sniper1).HeadshotCounter);
        Assert.True(head.Enabled);
        Assert.Equal(1f, kit.World.Time.TimeScale);
        Assert.Empty(kit.Rig.Hud.ScreenRoot.Transform.Children);
    }

    [Fact]
    public void A_shot_at_the_body_kills_without_a_head_shot()
    {
        CharacterDamage soldier = null!;
        // Positive pitch looks down: 4 degrees over 10 units lowers the aim by about 0.7, from the
        // head to the body.
        var kit = Facing(scene => soldier = RangeTargets.Soldier(scene, new Vector3(0f, 0f, 10f)), WeaponSlots.M1911, pitch: 4f);

        Fire(kit);

        Assert.True(soldier.IsDead);
        Assert.Equal(0, kit.Rig.WeaponAt(WeaponSlots.M1911).HeadshotCounter);
        Assert.Equal(1f, kit.World.Time.TimeScale);
    }

    [Fact]
    public void A_shot_at_a_civilian_raises_the_process_wide_flag()
    {
        var kit = Facing(scene => RangeTargets.Civilian(scene, new Vector3(0f, 0f, 10f)), WeaponSlots.M1911, pitch: 4f);

        Fire(kit);

        Assert.True(Weapon.isCivillionDead);
    }

    [Fact]
    public void Nothing_is_hit_beyond_the_weapons_range()
    {
        CharacterDamage soldier = null!;
        // A level aim finds the head in the sniper tests, and there is no spread, so only the
        // distance of 50 can make this shot miss.
        var kit = Facing(scene => soldier = RangeTargets.Soldier(scene, new Vector3(0f, 0f, 50f)), WeaponSlots.Shotgun, pitch: 0f);

        Fire(kit);

        Assert.False(soldier.IsDead);
    }

    [Theory]
    [InlineData(false, 50f)]
    [InlineData(true, 500f)]
    public void The_knife_hits_in_reach_after_its_swing_delay_and_a_backstab_multiplies_it(bool backstab, float damage)
    {
        CharacterDamage dummy = null!;
        var kit = Facing(scene =>
        {
            var target = scene.CreateObject("Dummy");
            target.Transform.Position = new Vector3(0f, 0f, 1.2f);
            dummy = target.AddComponent<CharacterDamage>();
            dummy.HitPoints = 1000f;
            CharacterBodies.AddSoldierBody(target).Enabled = false;
        }, WeaponSlots.Knife, pitch: 30f);
        kit.Rig.Player.canBackstab = backstab;
        var knife = kit.Rig.WeaponAt(WeaponSlots.Knife);

        kit.World.Input.SetButton(InputNames.Fire, true);
        // Stops 0.05 s before the blow is due, when the swing has begun but must not have hurt
        // anything. The next run ends 0.05 s after it.
        kit.Run(knife.MeleeSwingDelay - 0.05f);
        Assert.Equal(1000f, dummy.HitPoints);
        Assert.True(knife.IsMeleeActive);
        kit.Run(0.1f);
        kit.World.Input.SetButton(InputNames.Fire, false);

        // The plain stab takes 50 and the backstab ten times that. The button stays down
        // throughout, and still only one blow may land.
        Assert.Equal(1000f - damage, dummy.HitPoints);
    }

    /// <summary>
    /// Half the draw gives half the damage, 45 against 90. A draw of 0.1 s would come to about 11
    /// on that scale but gives nothing, so there is a least draw below which no harm is done.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 90f)]
    [InlineData(0.4f, 45f)]
    [InlineData(0.1f, 0f)]
    public void The_bow_looses_on_release_as_strong_as_its_draw(float held, float damage)
    {
        CharacterDamage dummy = null!;
        var kit = Facing(scene =>
        {
            var target = scene.CreateObject("Dummy");
            target.Transform.Position = new Vector3(0f, 0f, 10f);
            dummy = target.AddComponent<CharacterDamage>();
            dummy.HitPoints = 1000f;
            var box = target.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, 1.6f, 0f);
        }, WeaponSlots.Bow, pitch: 0f);

        Fire(kit, held);

        // The tolerance of 2 leaves room for the draw being counted in whole frames.
        Assert.Equal(1000f - damage, dummy.HitPoints, 2f);
    }

    [Fact]
    public void A_shotgun_shot_sends_its_pellets_into_one_target()
    {
        CharacterDamage dummy = null!;
        var kit = Facing(scene =>
        {
            var target = scene.CreateObject("Dummy");
            target.Transform.Position = new Vector3(0f, 0f, 5f);
            dummy = target.AddComponent<CharacterDamage>();
            dummy.HitPoints = 1000f;
            var box = target.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, 1.6f, 0f);
            box.Size = new Vector3(3f, 3f, 0.2f);
        }, WeaponSlots.Shotgun, pitch: 0f);

        Fire(kit);

        // All eight pellets must count, each for 18: 8 * 18 = 144, which leaves 856. A single hit
        // per shot would leave 982.
        Assert.Equal(1000f - 8 * 18f, dummy.HitPoints, 0.01f);
    }
}
