/*
 * Checks how civilians choose a pose from their flags, react to a shot, finish a path and hand
 * over a briefcase. Each test places its characters in the NpcFixture callback, runs simulated
 * time and then compares poses, component states and the failure panel. Weapon.isCivillionDead and
 * MainMenue.LevelNo are static, so they outlive a single fixture, and tests that depend on their
 * starting value set them before building.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Navigation;
using Peregrine.Engine.Physics;
using Peregrine.Menu;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Npc;

public sealed class CivilianTests : NpcTestBase
{
    /// <summary>
    /// When several flags are set, the later action overwrites the pose of the earlier one: "run
    /// walk" ends Walking and "hostage hit" ends Hit. With dead set, the walk and hit flags no
    /// longer change the pose.
    /// </summary>
    [Theory]
    [InlineData("run", CivilianPoses.Running)]
    [InlineData("idle", CivilianPoses.Idle)]
    [InlineData("hostage", CivilianPoses.Hostage)]
    [InlineData("walk", CivilianPoses.Walking)]
    [InlineData("hit", CivilianPoses.Hit)]
    [InlineData("run idle", CivilianPoses.Idle)]
    [InlineData("run walk", CivilianPoses.Walking)]
    [InlineData("hostage hit", CivilianPoses.Hit)]
    [InlineData("dead walk hit", CivilianPoses.Dead)]
    public void Every_set_flag_runs_its_action_each_frame_in_order_and_dead_is_final(string flags, int pose)
    {
        CivillianDamage civilian = null!;
        var f = new NpcFixture(f =>
        {
            civilian = f.Civilian(new Vector3(3f, 0f, 10f));
            civilian.isRunning = flags.Contains("run");
            civilian.isIdle = flags.Contains("idle");
            civilian.isHostage = flags.Contains("hostage");
            civilian.isWalk = flags.Contains("walk");
            civilian.isGetHit = flags.Contains("hit");
            civilian.isDead = flags.Contains("dead");
        });

        f.Run(0.5f);

        Assert.Equal(pose, Pose(civilian));
        // Standing idle also clears the movement flags, so "run idle" leaves isRunning false
        // instead of letting the two compete on the next frame.
        if (flags.Contains("idle"))
        {
            Assert.False(civilian.isRunning || civilian.isWalk);
        }
    }

    [Fact]
    public void Shooting_one_of_three_civilians_fells_all_three_within_a_frame_and_fails_the_mission_2_s_later()
    {
        var civilians = new List<CivillianDamage>();
        var f = new NpcFixture(f =>
        {
            civilians.Add(f.Civilian(new Vector3(0f, 0f, 10f), "Shot"));
            civilians.Add(f.Civilian(new Vector3(-8f, 0f, 30f), "Walker"));
            civilians.Add(f.Civilian(new Vector3(9f, 0f, 25f), "Bystander"));
        });
        // The other two are given different actions, so the test shows that falling overrides
        // walking and idling, and not just an unset state.
        civilians[1].isWalk = true;
        civilians[2].isIdle = true;
        f.Kit.Ready();
        f.Kit.Select(WeaponSlots.M1911);
        f.Rig.Look.Pitch = 4f;
        f.Run(0.1f);

        f.World.Input.SetButton(Platform.Kit.Controls.InputNames.Fire, true);
        f.Step();
        f.World.Input.SetButton(Platform.Kit.Controls.InputNames.Fire, false);
        // The bullet lands within the frame of the press, setting the shared flag. The further
        // step below gives the civilians a frame to react to it.
        Assert.True(Weapon.isCivillionDead);
        float shot = f.Now;
        f.Step();

        foreach (var civilian in civilians)
        {
            Assert.Equal(CivilianPoses.Dead, Pose(civilian));
            // Only the first civilian stood in the line of fire, yet the bars of the other two
            // must be empty too.
            Assert.Equal(0f, NpcFixture.Bar(civilian).Value);
            Assert.False(civilian.GetComponent<CapsuleCollider>()!.Enabled);
            Assert.True(civilian.GetComponent<BoxCollider>()!.Enabled);
        }
        // The two checks bracket the delay: at 1.9 s after the shot the panel is still down, and
        // at about 2.1 s it is up.
        f.RunUntil(shot + 1.9f);
        Assert.False(f.HasFailed);
        f.Run(0.2f);
        Assert.True(f.HasFailed);
    }

    /// <summary>
    /// The path is 3 units long and walked at 3 units per second, so its end comes after about 1 s
    /// of the 3 s run. PingPong counts as not looping here: the civilian stops instead of turning
    /// back.
    /// </summary>
    [Theory]
    [InlineData(WaypointLoopMode.Loop, true, false)]
    [InlineData(WaypointLoopMode.Once, false, true)]
    [InlineData(WaypointLoopMode.PingPong, false, true)]
    public void At_the_end_of_its_path_a_civilian_on_a_loop_runs_and_any_other_stops_and_stands(WaypointLoopMode mode, bool runs, bool stands)
    {
        CivillianDamage civilian = null!;
        var f = new NpcFixture(f =>
        {
            civilian = f.Civilian(new Vector3(5f, 0f, 10f));
            var mover = civilian.GetComponent<WaypointMover>()!;
            mover.LoopMode = mode;
            mover.Speed = 3f;
            mover.SetPath(f.Path("Stroll", new Vector3(5f, 0f, 10f), new Vector3(5f, 0f, 13f)));
        });
        f.Run(3f);

        Assert.Equal(runs, civilian.isRunning);
        Assert.Equal(stands, civilian.isIdle);
        // The mover stays on only for the civilian that keeps running; one that stands has it
        // switched off.
        Assert.Equal(!stands, civilian.GetComponent<WaypointMover>()!.Enabled);
        Assert.Equal(stands ? CivilianPoses.Idle : CivilianPoses.Running, Pose(civilian));
    }

    [Fact]
    public void In_mission_6_the_civilian_hands_the_briefcase_over_at_its_path_end_and_stops_for_good()
    {
        // Set before the fixture is built, so the courier sees mission 6 from its first frame.
        MainMenue.LevelNo = 6;
        CivillianDamage courier = null!;
        var f = new NpcFixture(f =>
        {
            courier = f.Civilian(new Vector3(5f, 0f, 10f), "Courier");
            courier.isWalk = true;
            courier.briefCase_Civillian = f.Scene.CreateObject("Carried case");
            courier.briefCase_Gangster = f.Scene.CreateObject("Received case");
            courier.briefCase_Gangster.SetActive(false);
            courier.GameObject.AddComponent<RigidBody>().UseGravity = false;
            var mover = courier.GetComponent<WaypointMover>()!;
            // A looping path would otherwise end in running, as the test above shows, so an idle
            // courier proves that the mission 6 handover takes precedence.
            mover.LoopMode = WaypointLoopMode.Loop;
            mover.Speed = 3f;
            mover.SetPath(f.Path("Delivery", new Vector3(5f, 0f, 10f), new Vector3(5f, 0f, 13f)));
        });
        f.Run(3f);
        // The 3-unit path is done after about 1 s, so the courier should already be at rest here.
        // The exact comparison after 2 more seconds catches even slight drift.
        var stoppedAt = courier.Transform.Position;
        f.Run(2f);

        Assert.False(courier.briefCase_Civillian!.ActiveSelf);
        Assert.True(courier.briefCase_Gangster!.ActiveSelf);
        Assert.Equal(CivilianPoses.Idle, Pose(courier));
        Assert.False(courier.GetComponent<WaypointMover>()!.Enabled);
        Assert.False(courier.GetComponent<NavAgent>()!.Enabled);
        Assert.True(courier.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal(stoppedAt, courier.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_civilian_shot_in_the_last_mission_leaves_no_flag_in_the_next_with_or_without_civilians(bool withCivilians)
    {
        // Raised before the fixture exists, as if left over from an earlier mission. The case
        // without civilians proves that clearing it does not depend on one being present.
        Weapon.isCivillionDead = true;
        SoldierController soldier = null!;
        var f = new NpcFixture(f =>
        {
            soldier = f.Soldier(30f);
            if (withCivilians)
            {
                f.Civilian(new Vector3(5f, 0f, 10f));
            }
        });

        f.Run(0.5f);

        Assert.False(Weapon.isCivillionDead);
        // The soldier must not be set running by the stale flag, and the empty log shows that the
        // reset raised no message.
        Assert.NotEqual(SoldierPoses.Run, Pose(soldier));
        Assert.Equal(0, f.World.Log.Count);
    }
}
