/*
 * Kills two of three marked soldiers half a second apart and looks at the third once the delayed
 * alert has had time to fire. The soldiers stand about 40 units away, outside the range at which
 * they react to the player by themselves, so a firing pose must come from the alert. Mission 7 is
 * the control, where the survivor keeps the pose it had before the kills.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Menu;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Tests.Npc;

public sealed class SoldierAlertTests : NpcTestBase
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(14, true)]
    [InlineData(7, false)]
    public void In_missions_3_and_14_a_kill_turns_the_living_marked_soldiers_on_the_player_two_seconds_later_and_the_dead_stay_down(int mission, bool alerts)
    {
        MainMenue.LevelNo = mission;
        SoldierController first = null!, second = null!, survivor = null!;
        var f = new NpcFixture(f =>
        {
            first = f.Soldier(new Vector3(-4f, 0f, 40f), name: "First");
            second = f.Soldier(new Vector3(0f, 0f, 40f), name: "Second");
            survivor = f.Soldier(new Vector3(4f, 0f, 40f), name: "Survivor");
            foreach (var soldier in new[] { first, second, survivor })
            {
                soldier.GameObject.Tag = SoldierController.AlertTag;
                soldier.Idle = true;
            }
        });
        f.Run(1f);
        int idle = Pose(survivor);

        first.GetComponent<CharacterDamage>()!.ApplyDamage(1f, f.Player.Transform);
        f.Run(0.5f);
        // The second soldier dies at 1.5 s, before the alert from the first kill is due at about 3
        // s. That alert therefore meets a soldier that was alive when it was raised and must leave
        // it in the death pose. The check at 4 s lies beyond both alerts.
        second.GetComponent<CharacterDamage>()!.ApplyDamage(1f, f.Player.Transform);
        f.Run(2.5f);

        Assert.Equal(alerts ? SoldierPoses.FireStanding : idle, Pose(survivor));
        if (alerts)
        {
            Assert.Same(f.PlayerTarget, survivor.Target);
        }
        Assert.Equal(SoldierPoses.Death, Pose(first));
        Assert.Equal(SoldierPoses.Death, Pose(second));
    }
}
