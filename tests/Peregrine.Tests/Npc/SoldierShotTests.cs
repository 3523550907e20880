/*
 * Counts shots by the damage the player takes, at 2 a shot and one shot a second once the first 10
 * s are over. The tests read the total halfway between shots, so a small shift in frame timing
 * does not change the expected number. They cover the firing rate, a blocked ray, a ray that hits
 * nothing and the muzzle flash.
 */
using System.Numerics;
using Peregrine.Npc;

namespace Peregrine.Tests.Npc;

public sealed class SoldierShotTests : NpcTestBase
{
    [Fact]
    public void Two_soldiers_deal_nothing_in_the_first_10_s_then_at_most_their_damage_once_per_interval_each_with_a_shot_sound()
    {
        var f = new NpcFixture(f =>
        {
            f.Soldier(12f).SoldierAudioClip = NpcFixture.ShotSounds();
            // Off to the side (18 units exactly), so the first soldier does not stand in its line of fire.
            f.Soldier(new Vector3(10.8f, NpcFixture.ChestHeight, 14.4f)).SoldierAudioClip = NpcFixture.ShotSounds();
        });
        var sounds = f.RecordSounds();

        f.RunUntil(9.99f);
        Assert.Equal(0f, f.DamageTaken);

        for (float second = 10.5f; second < 20f; second += 1f)
        {
            f.RunUntil(second);
            float elapsed = second - 10f;
            // Two soldiers may deal at most 4 per started second: 4 at 10.5 s, and 40 at 19.5 s,
            // where 9.5 rounds up to 10.
            Assert.InRange(f.DamageTaken, 0f, 4f * MathF.Ceiling(elapsed));
        }
        Assert.Equal(40f, f.DamageTaken);
        Assert.Equal(20, sounds.Plays.Count);
    }

    [Fact]
    public void Shots_come_only_while_the_ray_rests_on_the_players_damage_collider()
    {
        Engine.Core.SceneObject wall = null!;
        var f = new NpcFixture(f =>
        {
            f.Soldier(12f);
            wall = Kit.RangeTargets.Wall(f.Scene, new Vector3(0f, 1.5f, 6f));
        });
        f.RunUntil(13f);
        Assert.Equal(0f, f.DamageTaken);

        wall.SetActive(false);
        f.RunUntil(15.5f);

        // Three shots fit into the 2.5 s after the wall goes, so firing resumes at once and the
        // blocked time is not made up for.
        Assert.Equal(6f, f.DamageTaken);
    }

    [Fact]
    public void A_ray_that_last_hit_the_player_and_then_hits_nothing_keeps_the_tag_and_the_soldier_keeps_shooting()
    {
        SoldierController soldier = null!;
        var f = new NpcFixture(f => soldier = f.Soldier(12f));
        f.RunUntil(10.5f);
        Assert.Equal(2f, f.DamageTaken);

        // An aim point above the player's head, still in the near range: the ray goes up into the empty sky.
        f.PlayerTarget.Transform.SetParent(null);
        // The target was detached first; otherwise moving it would not separate the aim point from
        // the player's body. Two more shots, at about 11 s and 12 s, bring the damage from 2 to 6.
        f.PlayerTarget.Transform.Position = new Vector3(0f, 4f, 3f);
        f.RunUntil(12.5f);

        Assert.Equal(SoldierController.PlayerDamageTag, soldier.HitObject);
        Assert.Equal(6f, f.DamageTaken);
    }

    [Fact]
    public void A_shot_at_the_player_flashes_the_muzzle_for_three_tenths_of_a_second()
    {
        SoldierController soldier = null!;
        var f = new NpcFixture(f => soldier = f.Soldier(18f));
        f.RunUntil(10.05f);
        Assert.Equal(2f, f.DamageTaken);
        Assert.True(soldier.MuzzleFlash!.ActiveSelf);

        // The shot falls at about 10 s, so the flash has ended by 10.4 s, well before the next
        // shot could light it again.
        f.RunUntil(10.4f);
        Assert.False(soldier.MuzzleFlash.ActiveSelf);
    }
}
