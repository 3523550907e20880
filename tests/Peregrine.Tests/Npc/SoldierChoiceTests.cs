/*
 * Places groups of moving soldiers in a half circle round the player and checks the spread of
 * their random choices, not any single draw. The near tests look at the attack pose and how long
 * it holds; the far test looks at patrol paths and damage. Paths are kept very short or on the
 * spot so that walking does not carry a soldier into another range.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Navigation;
using Peregrine.Npc;

namespace Peregrine.Tests.Npc;

/// <summary>Moving soldiers that fight the player choose at random how to attack when near and how to patrol when farther off.</summary>
public sealed class SoldierChoiceTests : NpcTestBase
{
    private static readonly int[] AttackPoses = [SoldierPoses.FireRunning, SoldierPoses.FireStanding, SoldierPoses.FireWalking, SoldierPoses.FireSitting];

    /// <summary>
    /// Spreads the soldiers evenly over a half circle, so none stands in front of another as seen
    /// from the centre. With 12 soldiers, index 0 gets 0.5 / 12 of 180 degrees = 7.5 degrees and
    /// index 11 gets 172.5, with 15 degrees between neighbours.
    /// </summary>
    private static Vector3 Around(float distance, int index, int count)
    {
        float angle = (index + 0.5f) / count * MathF.PI;
        return new Vector3(distance * MathF.Cos(angle), NpcFixture.ChestHeight, distance * MathF.Sin(angle));
    }

    [Fact]
    public void In_the_near_range_each_takes_an_attack_and_holds_it_for_10_s()
    {
        const int Count = 12;
        var f = new NpcFixture(f =>
        {
            for (int i = 0; i < Count; i++)
            {
                var soldier = f.Soldier(Around(12f, i, Count), stationary: false, name: "Patrol " + i);
                soldier.WaypointsContainer = [f.Path("Attack " + i, soldier.Transform.Position, Vector3.Zero)];
            }
        });
        f.Step();
        f.Step();
        var chosen = f.Soldiers.Select(Pose).ToArray();

        Assert.All(chosen, pose => Assert.Contains(pose, AttackPoses));
        Assert.True(chosen.Distinct().Count() > 1, "the choice is drawn, not fixed");
        foreach (var soldier in f.Soldiers)
        {
            soldier.SoldierAnim!.SetInteger(SoldierPoses.Parameter, SoldierPoses.FireStanding);
        }
        f.Run(0.5f);
        // A delay still above 9 half a second later means the 10 s hold has barely begun to run
        // down.
        Assert.All(f.Soldiers, soldier => Assert.True(soldier.DelayNear > 9f));
    }

    [Fact]
    public void Attacking_soldiers_shoot_once_their_first_10_s_are_over_unless_shown_walking_or_running()
    {
        var f = new NpcFixture(f => f.Soldier(12f, stationary: false).WaypointsContainer = [f.Path("Attack", new Vector3(0f, 0f, 12f))]);

        // 9.9 s is just inside the quiet first 10 s, so no damage may have arrived whatever attack
        // was drawn.
        f.RunUntil(9.9f);
        Assert.Equal(0f, f.DamageTaken);
        f.RunUntil(12f);

        Assert.True(f.DamageTaken > 0f);
    }

    [Fact]
    public void In_the_far_range_they_change_patrol_but_never_take_the_attack_path_and_shoot_only_when_shown_firing()
    {
        const int Count = 12;
        var f = new NpcFixture(f =>
        {
            for (int i = 0; i < Count; i++)
            {
                var soldier = f.Soldier(Around(18f, i, Count), stationary: false, name: "Patrol " + i);
                var at = soldier.Transform.Position;
                // Index 0 leads to the player, index 1 is a half-unit beat and index 2 a spare. At
                // 18 units the beat keeps a soldier between the near limit of 15 and the far limit
                // of 20.
                soldier.WaypointsContainer = [f.Path("Attack " + i, Vector3.Zero), f.Path("Beat " + i, at, at + new Vector3(0f, 0f, 0.5f)), f.Path("Spare " + i, at)];
            }
        });
        f.Run(1f);

        var onPatrolPath = f.Soldiers.Where(s => s.GetComponent<WaypointMover>()!.Path == s.WaypointsContainer[1]).ToArray();
        Assert.NotEmpty(onPatrolPath);
        Assert.All(f.Soldiers, s => Assert.NotSame(s.WaypointsContainer[0], s.GetComponent<WaypointMover>()!.Path));
        Assert.All(f.Soldiers, s => Assert.NotSame(s.WaypointsContainer[2], s.GetComponent<WaypointMover>()!.Path));

        // The choices are drawn again at about 10 s; between 10.5 s and 19.5 s they hold.
        f.RunUntil(10.5f);
        float before = f.DamageTaken;
        int firing = f.Soldiers.Count(s => Pose(s) is >= SoldierPoses.FireLying and <= SoldierPoses.FireSitting);
        // At least one soldier must fire and at least one must not, or the damage sum below could
        // not tell the two groups apart.
        Assert.InRange(firing, 1, Count - 1);
        f.RunUntil(19.5f);
        // From 10.5 s to 19.5 s a firing soldier gets nine shots of 2 damage. With 4 firing that
        // is 72, and any shot from a soldier in another pose would break the equality.
        Assert.Equal(2f * 9 * firing, f.DamageTaken - before);
    }
}
