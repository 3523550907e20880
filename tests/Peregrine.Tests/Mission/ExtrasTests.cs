/*
 * Covers the ExtraWork component that sits beside the TimeScript, and the trigger that enables
 * another trigger. Most tests get a mission already in play from Playing, call one method of
 * ExtraWork directly and read the effect on the player, the clock or the soldiers. The continue
 * test builds its own fixture instead, because it needs the task panel still open. Levels are
 * swapped to suit: BystanderYard has no soldiers, while GuardYard has one idle and one patrolling.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Physics;
using Peregrine.Mission;
using Peregrine.Npc;
using Peregrine.Player;
using Peregrine.State;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class ExtrasTests
{
    /// <summary>
    /// Automatic firing is switched off so that the player does not shoot by himself during a test.
    /// Both components are taken from the same object, once the mission is in play.
    /// </summary>
    private static (MissionFixture Game, ExtraWork Extras, TimeScript Clock) Playing(Scenes.Mission.IMissionLevels? levels = null)
    {
        var game = new MissionFixture(2, p => p.SetInt(PrefKeys.AutomaticFiringbool, 0), levels: levels ?? new FixtureLevel()).Playing();
        var manager = game.World.Find(TimeScript.ObjectName)!;
        return (game, manager.GetComponent<ExtraWork>()!, manager.GetComponent<TimeScript>()!);
    }

    [Fact]
    public void The_second_briefing_label_shows_the_played_mission_s_briefing_whole()
    {
        var (game, extras, _) = Playing();

        // The briefing texts count from 0, so mission 2 is at index 1, whereas the player's
        // MissionInfo holds the same text at index 2.
        Assert.Equal(MissionBriefings.Texts[1], extras.missionText!.Value);
        Assert.Equal(MissionBriefings.Texts[1], game.Player.MissionInfo[2]);
    }

    [Fact]
    public void The_scripted_time_out_does_nothing_while_time_is_left_and_at_0_kills_the_player_who_fails_2_s_later()
    {
        var (game, extras, clock) = Playing(new BystanderYard());
        extras.Level0Func();
        Assert.Equal(200f, game.Player.hitPoints);
        Assert.True(extras.Enabled);

        // Set by hand, with no frame stepped before the call, so the clock has no chance to react
        // to the zero first.
        clock.totalTime = 0f;
        extras.Level0Func();
        Assert.True(game.Player.hitPoints < 1f);
        // The call switches off both the clock and the component itself, so the failure 2 s later
        // comes from the player's death and not from the clock.
        Assert.False(clock.Enabled);
        Assert.False(extras.Enabled);
        game.Run(1.9f);
        Assert.False(game.Player.GameOverPanelInstace!.ActiveSelf);
        game.Run(0.2f);
        Assert.True(game.Player.GameOverPanelInstace.ActiveSelf);
    }

    [Fact]
    public void With_armour_left_the_time_out_s_blow_goes_to_the_armour_and_the_mission_can_no_longer_time_out()
    {
        var (game, extras, clock) = Playing(new BystanderYard());
        game.Player.PlayerArmourShieldHealthSlider!.Value = 100f;
        clock.totalTime = 0f;

        extras.Level0Func();
        // The blow only emptied the armour, so no death follows, and the clock that could have
        // failed the mission was switched off by the same call. Five seconds is well past the 2 s
        // delay of a failure.
        game.Run(5f);

        Assert.Equal(200f, game.Player.hitPoints);
        Assert.Equal(0f, game.Player.PlayerArmourShieldHealthSlider.Value);
        Assert.False(game.Player.GameOverPanelInstace!.ActiveSelf);
    }

    [Fact]
    public void Attack_sends_every_soldier_into_a_running_attack_in_the_same_frame_and_anything_else_does_nothing()
    {
        var (game, extras, _) = Playing(new GuardYard());
        var soldiers = new List<SoldierController>();
        game.World.ActiveScene.FindObjectsOfType(soldiers);
        // Taken before any command, as the two soldiers are set up differently and each has to
        // keep its own pose after the unknown word.
        int[] before = [.. soldiers.Select(s => s.SoldierAnim!.GetInteger(SoldierPoses.Parameter))];

        // This literal is not the command constant, so a frame later the poses must be unchanged.
        extras.SoldierActionsPerLevel("attack");
        game.Step();
        Assert.Equal(before, soldiers.Select(s => s.SoldierAnim!.GetInteger(SoldierPoses.Parameter)));

        extras.SoldierActionsPerLevel(ExtraWork.AttackCommand);
        game.Step();
        Assert.All(soldiers, s => Assert.Equal(SoldierPoses.FireRunning, s.SoldierAnim!.GetInteger(SoldierPoses.Parameter)));
    }

    /// <summary>Two soldiers laid out as a level does: one idle, one on patrol.</summary>
    private sealed class GuardYard : Scenes.Mission.IMissionLevels
    {
        public int MissionCount => 20;

        public Scenes.Mission.MissionFacts? Facts(int mission) => new(2, 60f, Vector3.Zero, 0f, "Clear the yard.");

        public Scenes.Mission.MissionLevel BuildLevel(Scenes.Mission.MissionLevelSite site, int mission)
        {
            var root = site.Scene.CreateObject("Yard");
            var idle = Scenes.Characters.SoldierBuilder.Build(site.Scene, "Idle", new Vector3(-3f, 0f, 40f), 180f);
            var patrol = Scenes.Characters.SoldierBuilder.Build(site.Scene, "Patrol", new Vector3(3f, 0f, 40f), 180f);
            patrol.Idle = false;
            patrol.PetrolingWalk = true;
            foreach (var soldier in new[] { idle, patrol })
            {
                soldier.Target = site.PlayerTarget;
                soldier.FpsPlayerObj = site.Player.Body;
                // Keeping the world pose leaves each soldier where it was built once it hangs
                // under the level's root.
                soldier.Transform.SetParent(root.Transform, keepWorldPose: true);
            }
            return Scenes.Mission.MissionLevel.Built(root);
        }
    }

    [Fact]
    public void Its_own_continue_closes_the_task_panel_without_letting_the_level_in()
    {
        // Playing is left out on purpose: the panel has to be up for its continue to close it.
        var game = new MissionFixture(2, levels: new FixtureLevel());
        var extras = game.World.Find(TimeScript.ObjectName)!.GetComponent<ExtraWork>()!;

        extras.MissionTaskContinouFunc();

        Assert.False(game.Player.MissionTask!.ActiveSelf);
        // Levels are indexed from 0, so this is the level of mission 2.
        Assert.False(game.Player.AllLevels[1]!.ActiveSelf);
    }

    [Fact]
    public void Anything_entering_the_edge_trigger_switches_the_other_trigger_on_for_good()
    {
        var (game, _, _) = Playing(new BystanderYard());
        var edge = game.World.CreateObject("Edge");
        edge.Transform.Position = new Vector3(0f, 1f, -3f);
        var volume = edge.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Centred on z = -3, the volume spans z from -4 to -2. The player starts at the origin,
        // outside it, and enters only when moved below.
        volume.Size = new Vector3(4f, 2f, 2f);
        var climb = game.World.CreateObject("Climb").AddComponent<BoxCollider>();
        climb.IsTrigger = true;
        climb.Enabled = false;
        edge.AddComponent<EdgeClimbTriggerActivate>().triggerToActivate = climb;
        game.Step();

        game.Player.Transform.Position = new Vector3(0f, 0f, -3f);
        // A few frames give the physics time to notice the overlap and report it to the trigger.
        game.Step(3);

        Assert.True(climb.Enabled);
    }
}
