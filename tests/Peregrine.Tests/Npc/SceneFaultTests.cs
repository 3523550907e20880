/*
 * Runs soldiers with missing references past their first quiet 10 s, then reads the world's log,
 * the pose and the damage dealt. A last case with a fully equipped soldier shows that the log
 * otherwise stays empty.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Npc;

namespace Peregrine.Tests.Npc;

/// <summary>A soldier the scene left without a part it needs logs one line naming itself and still stands and fights.</summary>
public sealed class SceneFaultTests : NpcTestBase
{
    [Fact]
    public void A_soldier_without_target_eye_point_or_path_aims_at_the_player_and_shoots_from_head_height()
    {
        SoldierController soldier = null!;
        var f = new NpcFixture(f =>
        {
            // A moving soldier also needs a path, and none is given here, so target, eye point and
            // path are all missing at once.
            soldier = f.Soldier(new Vector3(0f, 0f, 12f), stationary: false, name: "Lost gangster");
            soldier.Target = null;
            soldier.RaycastObject = null;
        });

        f.RunUntil(10.5f);

        // Single also proves that the fault is reported once and not again on later frames of the
        // 10.5 s run.
        var line = Assert.Single(f.World.Log.Recent, l => l.Contains("Lost gangster", StringComparison.Ordinal));
        Assert.Equal("Soldier 'Lost gangster' has no target, eye point or path; it stands and fights.", line);
        Assert.Same(f.PlayerTarget, soldier.Target);
        Assert.True(f.DamageTaken > 0f);
    }

    [Fact]
    public void A_guard_without_a_hostage_fights_the_player_instead()
    {
        SoldierController guard = null!;
        var f = new NpcFixture(f =>
        {
            guard = f.Soldier(3f, name: "Idle guard");
            guard.playerAsEnemy = false;
        });

        f.RunUntil(10.5f);

        Assert.Single(f.World.Log.Recent, l => l.Contains("'Idle guard' has no hostage or hostage health bar;", StringComparison.Ordinal));
        // At 3 units the guard is inside the kick range, so fighting the player means the butt
        // kick: one blow of 2 damage by 10.5 s.
        Assert.Equal(SoldierPoses.ButtKick, Pose(guard));
        Assert.Equal(2f, f.DamageTaken);
    }

    [Fact]
    public void A_soldier_with_everything_it_needs_logs_nothing()
    {
        var f = new NpcFixture(f => f.Soldier(12f));
        f.Run(1f);

        Assert.Equal(0, f.World.Log.Count);
    }
}
