/*
 * Drives soldiers through their command flags and checks what the next frames make of them: the
 * pose, the flag's own clearing and the state of the waypoint mover. Most soldiers stand 40 to 60
 * units away, so range reactions do not overwrite the commanded pose. The remaining cases cover a
 * path index out of bounds, a soldier placed dead and the parent change at start-up. Commands are
 * consumed by a frame, so a test must step the world before it asserts.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Navigation;
using Peregrine.Menu;
using Peregrine.Npc;

namespace Peregrine.Tests.Npc;

public sealed class SoldierCommandTests : NpcTestBase
{
    [Fact]
    public void The_attack_command_is_applied_on_the_next_frame_cleared_after_it_and_leads_onto_the_attack_path_half_a_second_later()
    {
        SoldierController soldier = null!;
        WaypointPath attack = null!;
        var f = new NpcFixture(f =>
        {
            soldier = f.Soldier(new Vector3(0f, 0f, 60f), stationary: false);
            attack = f.Path("Attack path", new Vector3(10f, 0f, 60f), new Vector3(10f, 0f, 40f));
            soldier.WaypointsContainer = [attack, f.Path("Patrol", new Vector3(-10f, 0f, 60f))];
        });
        f.Run(1f);
        var mover = soldier.GetComponent<WaypointMover>()!;
        Assert.False(soldier.Idle);

        soldier.FalseAllConditionsBooleansFunc();
        soldier.FireRunningAttack = true;
        // One frame is enough for the pose, the cleared flag, the path index and the muzzle flash,
        // but the mover must still be on its old path.
        f.Step();

        Assert.Equal(SoldierPoses.FireRunning, Pose(soldier));
        Assert.False(soldier.FireRunningAttack);
        Assert.Equal(0, soldier.WaypointsContainerIndex);
        Assert.True(soldier.MuzzleFlash!.ActiveSelf);
        Assert.NotSame(attack, mover.Path);

        // These two runs bracket the half-second delay: after 0.45 s the path is unchanged, and
        // 0.1 s later the mover is on the attack path at running speed.
        f.Run(0.45f);
        Assert.NotSame(attack, mover.Path);
        f.Run(0.1f);
        Assert.Same(attack, mover.Path);
        Assert.True(mover.Enabled && mover.IsMoving);
        Assert.Equal(soldier.RuningSpeed, mover.Speed);
        f.Run(1f);
        Assert.True(soldier.Transform.Position.X > 1f, "the soldier runs towards the attack path's start");
    }

    [Theory]
    [InlineData(false, SoldierPoses.Walk)]
    [InlineData(true, SoldierPoses.Idle)]
    public void Idle_and_patrol_walk_together_show_the_last_applicable_action_but_stand_still(bool stationary, int pose)
    {
        SoldierController soldier = null!;
        var f = new NpcFixture(f =>
        {
            soldier = f.Soldier(new Vector3(0f, 0f, 60f), stationary);
            // Idle is set as well, because a fixture soldier starts with it. For a moving soldier
            // the patrol walk comes later and wins the pose; for a stationary one it does not
            // apply, so the idle pose remains.
            soldier.PetrolingWalk = true;
            soldier.GetComponent<WaypointMover>()!.SetPath(f.Path("Beat", new Vector3(0f, 0f, 60f), new Vector3(0f, 0f, 80f)));
        });
        var start = soldier.Transform.Position;

        f.Run(2f);

        Assert.Equal(pose, Pose(soldier));
        // The path leads 20 units away, yet idle has switched the mover off, so even the soldier
        // shown walking keeps its exact position.
        Assert.False(soldier.GetComponent<WaypointMover>()!.Enabled);
        Assert.Equal(start, soldier.Transform.Position);
        Assert.False(soldier.Idle || soldier.PetrolingWalk);
    }

    [Fact]
    public void Walk_idle_is_never_cleared_and_keeps_the_soldier_walking_its_path()
    {
        SoldierController soldier = null!;
        var f = new NpcFixture(f =>
        {
            soldier = f.Soldier(new Vector3(0f, 0f, 60f), stationary: false);
            // The starting idle command has to go first, since it would switch the mover off and
            // hold the soldier in place.
            soldier.Idle = false;
            soldier.walkIdle = true;
            var mover = soldier.GetComponent<WaypointMover>()!;
            mover.LoopMode = WaypointLoopMode.Loop;
            mover.SetPath(f.Path("Beat", new Vector3(0f, 0f, 60f), new Vector3(0f, 0f, 80f)));
        });
        f.Run(3f);

        Assert.True(soldier.walkIdle);
        Assert.Equal(SoldierPoses.WalkIdle, Pose(soldier));
        // Starting at 60, the soldier has covered more than 3 units in 3 s, so the flag that stays
        // set does not hold up the mover.
        Assert.True(soldier.Transform.Position.Z > 63f);
    }

    [Fact]
    public void A_path_index_outside_the_container_resumes_the_mover_on_its_current_path()
    {
        SoldierController soldier = null!;
        WaypointPath beat = null!;
        var f = new NpcFixture(f =>
        {
            soldier = f.Soldier(new Vector3(0f, 0f, 60f), stationary: false);
            beat = f.Path("Beat", new Vector3(0f, 0f, 60f), new Vector3(0f, 0f, 80f));
            soldier.WaypointsContainer = [beat];
            soldier.GetComponent<WaypointMover>()!.SetPath(beat);
        });
        f.Run(0.5f);
        var mover = soldier.GetComponent<WaypointMover>()!;
        // The starting idle command has disabled the mover by now, which makes its return below
        // the work of PathChangeFunc.
        Assert.False(mover.Enabled);

        // The container has one path, so index 3 points past its end. The call must neither throw
        // nor swap the path, but switch the mover back on with the one it had.
        soldier.WaypointsContainerIndex = 3;
        soldier.PathChangeFunc();

        Assert.True(mover.Enabled);
        Assert.True(mover.StartOnEnable && mover.MoveToPathStart);
        Assert.Same(beat, mover.Path);
    }

    [Fact]
    public void A_soldier_placed_dead_lies_dead_uncounted_and_is_removed_after_15_s()
    {
        SoldierController corpse = null!;
        var f = new NpcFixture(f =>
        {
            corpse = f.Soldier(20f);
            corpse.Death = true;
        });
        // The count is set before the first timed run, so a corpse counted as a kill would bring
        // it below 2.
        f.Rig.Player.TotalEnemies = 2;
        f.Run(1f);

        Assert.Equal(SoldierPoses.Death, Pose(corpse));
        Assert.Equal(2, f.Rig.Player.TotalEnemies);
        // Together with the first second this makes 15.1 s, just past the removal time.
        f.Run(14.1f);
        Assert.True(corpse.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(11, false)]
    [InlineData(13, false)]
    [InlineData(20, false)]
    public void At_start_up_a_soldier_leaves_its_level_root_except_in_missions_11_13_and_20(int mission, bool becomesRoot)
    {
        MainMenue.LevelNo = mission;
        SoldierController soldier = null!;
        var f = new NpcFixture(f =>
        {
            var level = f.Scene.CreateObject("Level");
            soldier = f.Soldier(40f);
            soldier.Transform.SetParent(level.Transform);
        });

        f.Step();

        Assert.Equal(becomesRoot, soldier.Transform.Parent is null);
        // The world position must be the same whether or not the parent was dropped, so leaving
        // the level root may not shift the soldier.
        Assert.Equal(new Vector3(0f, NpcFixture.ChestHeight, 40f), soldier.Transform.Position);
    }
}
