/*
 * Checks what CharacterDamage does when a character is hit: hit points, the enemy count, coins,
 * the on-screen notice and the removal of the body. Range sets up a soldier to shoot, a second one
 * who should be alerted, and known player totals; tests that need other characters build their own
 * scene. Damage is applied by direct calls, with no weapon fired, and Notices reads back the texts
 * shown on the HUD. The fixture disables the player's own script, yet its totals must still
 * change, so the accounting cannot depend on that script's update.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;
using Peregrine.State;

namespace Peregrine.Tests.Kit;

public sealed class KillAccountingTests
{
    /// <summary>
    /// EnemyName is "Boss" whatever the object is called, so a notice that shows "Boss" took it
    /// from the controller and not from the object's name.
    /// </summary>
    private static CharacterDamage AddSoldier(Scene scene, string name, Vector3 position, string tag = "Flesh")
    {
        var soldier = scene.CreateObject(name);
        soldier.Tag = tag;
        soldier.Transform.Position = position;
        soldier.AddComponent<Animator>();
        soldier.AddComponent<AudioSource>();
        soldier.AddComponent<SoldierController>().EnemyName = "Boss";
        return soldier.AddComponent<CharacterDamage>();
    }

    /// <summary>
    /// The notice template and the totals are set after construction, since the rig exists only
    /// then, but before the first step. The target stands on +Z from a player at the origin, so
    /// distance is also the number of metres the notice should give.
    /// </summary>
    private static (KitFixture Kit, CharacterDamage Hit, SoldierController Alerted) Range(float distance = 10f)
    {
        CharacterDamage hit = null!;
        SoldierController alerted = null!;
        var kit = new KitFixture(scene =>
        {
            hit = AddSoldier(scene, "Gangster", new Vector3(0f, 0f, distance));
            alerted = AddSoldier(scene, "Lookout", new Vector3(5f, 0f, 30f), "Target").GetComponent<SoldierController>()!;
        });
        hit.EnemyNameAndGunNameText = kit.Rig.Hud.KillNoticeTemplate;
        kit.Rig.Player.TotalEnemies = 3;
        kit.Rig.Player.PlayerCoins = 1000;
        kit.Run(0.05f);
        return (kit, hit, alerted);
    }

    [Fact]
    public void One_hit_of_any_strength_kills_a_living_soldier_and_the_kill_is_counted_once()
    {
        var (kit, hit, alerted) = Range();
        var player = kit.Rig.Player;

        // Half a point is enough: a soldier's hit points go straight to 0. The kill takes the
        // enemy count from 3 to 2 and coins from 1000 to 1050, and the new coin total is also
        // saved to preferences.
        hit.ApplyDamage(0.5f, player.Transform);

        Assert.Equal(0f, hit.HitPoints);
        Assert.Equal(16, hit.GetComponent<Animator>()!.GetInteger(SoldierPoses.Parameter));
        Assert.Equal(2, player.TotalEnemies);
        Assert.Equal(1050, player.PlayerCoins);
        Assert.Equal(1050, kit.World.Preferences.GetInt(PrefKeys.PlayerCoins));
        Assert.Equal("2", kit.Rig.Hud.EnemiesLeft.Value);
        Assert.Equal(1f, alerted.DelayPlayerHealthDecrease);

        // Sets a marker value to see whether a second hit is noticed. Hitting the corpse must
        // alert the other soldier again, putting back 1, but must not count, pay or announce the
        // kill a second time.
        alerted.DelayPlayerHealthDecrease = -3f;
        hit.ApplyDamage(500f, player.Transform);

        Assert.Equal(1f, alerted.DelayPlayerHealthDecrease);
        Assert.Equal(2, player.TotalEnemies);
        Assert.Equal(1050, player.PlayerCoins);
        Assert.Single(Notices(kit));
    }

    /// <summary>
    /// Both distances end in a half and go to the even neighbour: 123.5 becomes 124 and 122.5
    /// becomes 122. Rounding halves up would give 123 for the second.
    /// </summary>
    [Theory]
    [InlineData(123.5f, "Boss Killed By Sniper_2 from 124 Meter.")]
    [InlineData(122.5f, "Boss Killed By Sniper_2 from 122 Meter.")]
    public void The_kill_notice_names_the_enemy_the_saved_weapon_and_the_distance_rounded_half_to_even(float distance, string notice)
    {
        var (kit, hit, _) = Range(distance);
        kit.World.Preferences.SetString(PrefKeys.WeaponName, "Sniper_2");

        hit.ApplyDamage(1f, kit.Rig.Player.Transform);

        Assert.Equal(notice, Assert.Single(Notices(kit)).Value);
    }

    [Fact]
    public void Notices_of_quick_kills_stack_instead_of_overprinting_and_name_the_weapon_in_hand_when_none_was_chosen()
    {
        CharacterDamage first = null!, second = null!;
        var kit = new KitFixture(scene =>
        {
            first = AddSoldier(scene, "A", new Vector3(0f, 0f, 10f));
            second = AddSoldier(scene, "B", new Vector3(2f, 0f, 12f));
        });
        first.EnemyNameAndGunNameText = second.EnemyNameAndGunNameText = kit.Rig.Hud.KillNoticeTemplate;
        kit.Run(0.05f);
        // No weapon name is saved in this test, so the notice has to fall back on this weapon.
        string inHand = kit.Rig.Player.GetComponentInChildren<Peregrine.Platform.Kit.Weapons.WeaponInventory>()!.CurrentWeapon!.Name;

        first.ApplyDamage(1f, kit.Rig.Player.Transform);
        // Far shorter than a notice's 5 s life, so the first is still showing when the second
        // arrives and they must take different heights.
        kit.Run(0.05f);
        second.ApplyDamage(1f, kit.Rig.Player.Transform);

        var notices = Notices(kit);
        Assert.Equal(2, notices.Count);
        var positions = notices.Select(n => n.GetComponent<RectLayout>()!.AnchoredPosition.Y).ToArray();
        Assert.NotEqual(positions[0], positions[1]);
        Assert.All(notices, n => Assert.Contains(" Killed By " + inHand + " from ", n.Value));
    }

    [Fact]
    public void The_notice_goes_after_5_s_and_the_corpse_after_15_s()
    {
        var (kit, hit, _) = Range();
        hit.ApplyDamage(1f, kit.Rig.Player.Transform);

        // 5.1 s is just past the notice's end, and the further 10 s bring the total to 15.1 s,
        // just past the corpse's.
        kit.Run(5.1f);
        Assert.Empty(Notices(kit));
        Assert.False(hit.GameObject.IsDestroyed);
        kit.Run(10f);
        Assert.True(hit.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_character_that_is_not_a_soldier_loses_hit_points_until_it_dies_uncounted()
    {
        CharacterDamage dummy = null!;
        // With no SoldierController the damage is subtracted: 100 - 60 leaves 40, and the next 60
        // stops at 0 instead of going to -20. The enemy count stays at the 3 the player was built
        // with.
        var kit = new KitFixture(scene => dummy = scene.CreateObject("Dummy").AddComponent<CharacterDamage>());
        kit.Run(0.05f);

        dummy.ApplyDamage(60f, null);
        Assert.Equal(40f, dummy.HitPoints);
        dummy.ApplyDamage(60f, null);

        Assert.True(dummy.IsDead);
        Assert.Equal(0f, dummy.HitPoints);
        Assert.Equal(3, kit.Rig.Player.TotalEnemies);
    }

    /// <summary>
    /// Takes each Text found under ScreenRoot for a notice, so other text shown there would upset
    /// the counts.
    /// </summary>
    private static List<Text> Notices(KitFixture kit)
    {
        var notices = new List<Text>();
        kit.Rig.Hud.ScreenRoot.GetComponentsInChildren(notices);
        return notices;
    }
}
