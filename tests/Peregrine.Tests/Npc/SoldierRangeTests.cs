/*
 * Places soldiers at chosen distances and reads the pose, the facing and the damage at times just
 * before and after the 10 s mark, when shooting begins. The distance picks the reaction, while the
 * mission number and the civilian-shot flag can override it. Both of those are process-wide and
 * are put back by the base class, so a test may change them freely. Exact damage sums rely on 2
 * damage once a second.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Navigation;
using Peregrine.Menu;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Npc;

public sealed class SoldierRangeTests : NpcTestBase
{
    /// <summary>
    /// A dot product above 0.999 allows about 2.5 degrees between the soldier's forward direction
    /// and the line to the target.
    /// </summary>
    private static bool FacesPlayer(SoldierController soldier, NpcFixture f) =>
        Vector3.Dot(soldier.Transform.Forward, Vector3.Normalize(f.PlayerTarget.Transform.Position - soldier.Transform.Position)) > 0.999f;

    /// <summary>
    /// A stationary soldier with the default ranges (kick 5, near 15, far 20), DelayInFire 1 and
    /// 2 damage a shot: what it shows, whether it turned to the player and the damage dealt by
    /// 10.5 s (one shot, the first 10 s being quiet) and by 11.5 s.
    /// </summary>
    [Theory]
    [InlineData(4f, SoldierPoses.ButtKick, true, 2f, 4f)]
    [InlineData(12f, SoldierPoses.FireStanding, true, 2f, 4f)]
    [InlineData(15f, SoldierPoses.Idle, false, 0f, 0f)]
    [InlineData(18f, SoldierPoses.Idle, true, 2f, 4f)]
    [InlineData(25f, SoldierPoses.Idle, false, 0f, 0f)]
    public void A_stationary_soldier_reacts_by_range(float distance, int pose, bool turns, float damageBy10_5, float damageBy11_5)
    {
        SoldierController soldier = null!;
        var f = new NpcFixture(f => soldier = f.Soldier(distance));

        // The pose and the turn are due long before the first shot. The row at exactly 15 units
        // belongs to neither range: the soldier stays idle, does not turn and deals nothing.
        f.RunUntil(9.95f);
        Assert.Equal(0f, f.DamageTaken);
        Assert.Equal(pose, Pose(soldier));
        Assert.Equal(turns, FacesPlayer(soldier, f));
        Assert.False(soldier.Idle);

        f.RunUntil(10.5f);
        Assert.Equal(damageBy10_5, f.DamageTaken);
        f.RunUntil(11.5f);
        Assert.Equal(damageBy11_5, f.DamageTaken);
        Assert.Equal(distance, soldier.SoldierDistanceFromPlayer, 0.001f);
    }

    [Fact]
    public void The_kick_lands_whatever_the_ray_sees_and_makes_no_sound()
    {
        SoldierController soldier = null!;
        var f = new NpcFixture(f =>
        {
            soldier = f.Soldier(4f);
            // A clip is assigned so that the empty sound list at the end means the kick is silent,
            // not that the soldier had nothing to play.
            soldier.SoldierAudioClip = NpcFixture.ShotSounds();
            // A wall between them: the ray sees the wall, not the player.
            Kit.RangeTargets.Wall(f.Scene, new Vector3(0f, 1.5f, 2.8f));
        });
        var sounds = f.RecordSounds();
        f.RunUntil(12.5f);

        Assert.NotEqual(SoldierController.PlayerDamageTag, soldier.HitObject);
        // Three kicks of 2 damage fall between 10 s and 12.5 s even though the ray ends on the
        // wall.
        Assert.Equal(6f, f.DamageTaken);
        Assert.Empty(sounds.Plays);
    }

    [Fact]
    public void In_the_near_range_fire_standing_is_issued_at_most_once_in_10_s()
    {
        SoldierController soldier = null!;
        var f = new NpcFixture(f => soldier = f.Soldier(12f));
        f.Run(1f);
        Assert.Equal(SoldierPoses.FireStanding, Pose(soldier));

        // Overwriting the pose by hand exposes a repeated command: the foreign pose survives until
        // 9.9 s and is replaced by 10.1 s, when the 10 s hold is over.
        soldier.SoldierAnim!.SetInteger(SoldierPoses.Parameter, SoldierPoses.Pointing);
        f.RunUntil(9.9f);
        Assert.Equal(SoldierPoses.Pointing, Pose(soldier));
        f.RunUntil(10.1f);
        Assert.Equal(SoldierPoses.FireStanding, Pose(soldier));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    public void In_missions_8_and_9_a_stationary_soldier_in_the_near_range_does_not_react(int mission)
    {
        MainMenue.LevelNo = mission;
        SoldierController soldier = null!;
        var f = new NpcFixture(f => soldier = f.Soldier(12f));

        // At this distance a soldier in mission 1 would have shot by now, so zero damage at 12 s
        // is not just the quiet start.
        f.RunUntil(12f);

        Assert.Equal(SoldierPoses.Idle, Pose(soldier));
        Assert.False(FacesPlayer(soldier, f));
        Assert.Equal(0f, f.DamageTaken);
    }

    [Fact]
    public void While_a_civilian_has_been_shot_every_soldier_runs_with_mover_and_agent_on_before_anything_else()
    {
        var f = new NpcFixture(f =>
        {
            f.Soldier(12f, name: "Near");
            f.Soldier(30f, name: "Far");
            f.Soldier(new Vector3(20f, 0f, 40f), stationary: false, name: "Patrol");
        });
        // Past the near soldier's first fire-standing issue, which holds for 10 s.
        f.Run(1f);
        int linesBefore = f.World.Log.Count;

        Weapon.isCivillionDead = true;
        f.Step();
        f.Step();

        foreach (var soldier in f.Soldiers)
        {
            Assert.Equal(SoldierPoses.Run, Pose(soldier));
            Assert.True(soldier.GetComponent<WaypointMover>()!.Enabled);
            Assert.True(soldier.GetComponent<NavAgent>()!.Enabled);
        }
        // Three soldiers over two frames log six lines, one per soldier and frame. The count is
        // taken as a difference so that earlier lines do not matter.
        Assert.Equal(2 * f.Soldiers.Count, f.World.Log.Count - linesBefore);
        Assert.True(f.World.Log.Contains(SoldierController.CivilianDeadLogLine));
    }
}
