/*
 * Plays campaign missions through MissionFixture, which is given its levels by a catalog of
 * mission files. Most tests take the expected values from the same file the scene is built from,
 * so they compare the running game with its data. Playing brings a mission to the point of play,
 * and Run and Step then move the game on. Names of people, paths and missions are written into the
 * tests, so renaming them in a file means changing them here.
 */
using Peregrine.Content.Lighting;
using Peregrine.Content.Missions;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Scenes.Mission;
using Peregrine.Tests.Mission;

namespace Peregrine.Tests.Content.Missions;

/// <summary>The campaign's files played in the real mission scene, headless.</summary>
[Collection(SessionCollection.Name)]
public sealed class PlayedMissionTests
{
    private static readonly MissionFileLevels Campaign = new(MissionCatalog.BuiltIn);

    public static TheoryData<int> Missions => new(Enumerable.Range(1, MissionCatalog.Count));

    /// <summary>
    /// The player stands where the mission starts him, in the open, and kills one counted soldier
    /// through the kit's damage every few seconds while the rest shoot back: a player who aims no
    /// faster than that and never takes cover still wins every mission.
    /// </summary>
    [Theory]
    [MemberData(nameof(Missions))]
    public void Killing_every_counted_soldier_one_by_one_under_fire_completes_the_mission(int mission)
    {
        // The wait comes before each kill, the first included, so the whole group has three
        // seconds to shoot before anyone falls. A mission with ten soldiers keeps the player under
        // fire for 30 seconds.
        const float SecondsPerKill = 3f;
        var file = MissionCatalog.BuiltIn.Get(mission).ValidMission!;
        // Automatic fire is switched off in the saved preferences, or the player's own shots could
        // kill soldiers out of turn and upset the count.
        var game = new MissionFixture(mission, NoAutomaticFire, levels: Campaign).Playing();
        var clock = Clock(game);
        Assert.Equal(file.EnemyCount, game.Player.TotalEnemies);
        Assert.Equal(file.TimeLimit, clock.TotalMissionTime);
        Assert.Equal(file.CoinsOnComplete, game.Player.CoinOnMissionComplete);
        // A mission that opens on the arrival is stepped through to its end before the first wait.
        // The others skip the loop.
        while (game.Player.isWatchingArrival)
        {
            game.Step();
        }

        // Takes just the soldiers that are counted and alive at the start. Killing these must
        // bring TotalEnemies from EnemyCount down to 0, which is checked after the loop.
        foreach (var soldier in file.Soldiers.Where(s => s.Counted && !s.Dead))
        {
            game.Run(SecondsPerKill);
            // Checked after each wait, so a failure names the soldier the player didn't live to
            // kill and shows how far he got.
            Assert.True(game.Player.hitPoints > 0f, $"the player fell before {soldier.Name} did");
            // The search includes inactive objects, so a soldier who is switched off at this
            // moment is still found by his name in the file.
            var body = game.World.ActiveScene.FindIncludingInactive(soldier.Name!)!.GetComponent<CharacterDamage>()!;
            body.ApplyDamage(100f, game.Player.Transform);
        }

        Assert.Equal(0, game.Player.TotalEnemies);
        // One step lets the game react to the last kill. The clock must have stopped by then,
        // while the completion panel is still to come.
        game.Step();
        Assert.True(clock.isStop, "the clock stops at the last kill");
        Assert.False(game.Player.MissionCompletePanel!.ActiveSelf);
        // 5 s of game time, the first of them in the last kill's slow motion.
        game.Run(10f);
        Assert.True(game.Player.MissionCompletePanel.ActiveSelf, "the completion panel is up");
        Assert.False(game.Player.GameOverPanelInstace!.ActiveSelf);
        // Winning moves the menu's level on by one, so after mission 1 it stands at 2.
        Assert.Equal(mission + 1, Peregrine.Menu.MainMenue.LevelNo);
    }

    [Fact]
    public void A_mission_whose_clock_runs_out_is_lost()
    {
        var file = MissionCatalog.BuiltIn.Get(12).ValidMission!;
        var game = new MissionFixture(12, levels: Campaign).Playing();
        var clock = Clock(game);
        // The soldiers hold their fire, so that only the clock can end it.
        var soldiers = new List<Peregrine.Npc.SoldierController>();
        // Fills the list handed in, which the loop below then goes through.
        game.World.ActiveScene.FindObjectsOfType(soldiers);
        foreach (var soldier in soldiers)
        {
            // Both delays are pushed out of reach, the one between shots and the one between
            // losses of health, so the player can't die before the time is up.
            soldier.DelayInFire = float.MaxValue;
            soldier.DelayPlayerHealthDecrease = float.MaxValue;
        }

        // totalTime counts down. Stopping half a second early and then running one second crosses
        // zero with half a second to spare on each side, so the panel is seen both closed and
        // open.
        game.Run(clock.totalTime - 0.5f);
        Assert.False(game.Player.GameOverPanelInstace!.ActiveSelf);
        game.Run(1f);

        Assert.True(game.Player.GameOverPanelInstace.ActiveSelf, "the failure panel is up");
        Assert.False(game.Player.MissionCompletePanel!.ActiveSelf);
        // Nobody was killed, so the full count shows that the clock alone ended the mission.
        Assert.Equal(file.EnemyCount, game.Player.TotalEnemies);
        Assert.True(clock.totalTime <= 0f);
    }

    [Fact]
    public void Mission_twenty_opens_on_the_arrival_and_its_skip_puts_the_player_at_the_start_in_control()
    {
        var file = MissionCatalog.BuiltIn.Get(20).ValidMission!;
        var game = new MissionFixture(20, levels: Campaign).Playing();
        Assert.True(game.Player.isWatchingArrival);
        Assert.False(game.Input.CanReadInput);

        game.Pointer.Click(Peregrine.Scenes.Aircraft.ArrivalBuilder.SkipPath);
        // The click takes effect in the next step, so the state is read after it.
        game.Step();

        Assert.False(game.Player.isWatchingArrival);
        Assert.True(game.Input.CanReadInput);
        // A distance under 0.5 is accepted in place of an exact match, which leaves room for the
        // player to settle at the start.
        Assert.True(System.Numerics.Vector3.Distance(file.Player!.Start!.Value, game.Player.Transform.Position) < 0.5f, $"the player is at {game.Player.Transform.Position}");
    }

    /// <summary>
    /// One mission for each look tested. The pairs must agree with the timeOfDay in those missions'
    /// files, so changing it there means changing it here.
    /// </summary>
    public static TheoryData<int, TimeOfDay> LitMissions => new() { { 1, TimeOfDay.Day }, { 5, TimeOfDay.Dusk }, { 7, TimeOfDay.Night } };

    /// <summary>The sky, the sun and the lit windows follow the file's time of day, from the one table of looks.</summary>
    [Theory]
    [MemberData(nameof(LitMissions))]
    public void The_level_lights_the_world_in_the_look_of_its_time_of_day(int mission, TimeOfDay time)
    {
        var look = TimeOfDayLooks.For(time);
        var game = new MissionFixture(mission, levels: Campaign).Playing();
        var environment = game.World.Graphics.Environment;
        var sun = game.World.ActiveScene.FindIncludingInactive("Sun")!.GetComponent<Peregrine.Engine.Rendering.Light>()!;

        Assert.Equal(look.Zenith, environment.SkyZenithColor);
        Assert.Equal(look.FogDensity, environment.FogDensity);
        Assert.Equal(look.WindowShare, environment.WindowLightShare);
        Assert.Equal(look.SunColor, sun.Color);
    }

    /// <summary>Only the test's kills count.</summary>
    private static void NoAutomaticFire(Peregrine.Engine.Persistence.PreferenceStore saved) => saved.SetInt(Peregrine.State.PrefKeys.AutomaticFiringbool, 0);

    /// <summary>
    /// Finds the clock by the object name that TimeScript itself declares, so a new name needs no
    /// change here.
    /// </summary>
    private static Peregrine.Mission.TimeScript Clock(MissionFixture game) =>
        game.World.Find(Peregrine.Mission.TimeScript.ObjectName)!.GetComponent<Peregrine.Mission.TimeScript>()!;

    [Fact]
    public void A_bad_mission_file_shows_its_fault_on_the_task_panel_and_offers_only_home()
    {
        // The damage is done in a temporary copy, so the campaign files that the other tests read
        // stay as they are.
        string folder = Directory.CreateTempSubdirectory("peregrine-missions-").FullName;
        try
        {
            // Copies the whole campaign under its usual file names, so mission 2 is the only
            // difference from the built-in catalog.
            for (int n = 1; n <= MissionCatalog.Count; n++)
            {
                File.Copy(MissionCatalog.BuiltIn.PathOf(n), Path.Combine(folder, MissionCatalog.FileName(n)));
            }
            string damaged = Path.Combine(folder, MissionCatalog.FileName(2));
            // The text must match exactly, space included. If mission 2 gets another time limit,
            // nothing is replaced, the mission stays valid and the check of the panel's text
            // fails.
            File.WriteAllText(damaged, File.ReadAllText(damaged).Replace("\"timeLimit\": 150", "\"timeLimit\": -150", StringComparison.Ordinal));

            // Playing isn't called here, because the mission must stay on its task panel.
            var game = new MissionFixture(2, levels: new MissionFileLevels(new MissionCatalog(folder)));
            game.Run(1f);

            var task = game.Pointer.Find("MissionTask/Frame/Card/Objective").GetComponent<Text>()!.Value;
            Assert.StartsWith("mission-02.json: $.timeLimit: must be more than 0", task, StringComparison.Ordinal);
            Assert.False(game.Pointer.Find("MissionTask/Frame/Card/Continue").ActiveSelf);
            Assert.True(game.Pointer.Find("MissionTask/Frame/Card/Home").ActiveSelf);
        }
        finally
        {
            // Runs after a failed assertion too, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void In_mission_six_the_lady_walks_to_the_bench_and_hands_her_briefcase_over()
    {
        var file = MissionCatalog.BuiltIn.Get(6).ValidMission!;
        var game = new MissionFixture(6, levels: Campaign).Playing();
        var lady = game.World.Find("Mrs. Lane")!;
        var kane = game.World.ActiveScene.FindIncludingInactive("Mr. Kane")!;
        Assert.True(lady.FindChild("Briefcase")!.ActiveSelf);
        Assert.False(kane.FindChild("Briefcase")!.ActiveSelf);

        // Stops two seconds before the time limit, so the walk and the handover must both fit
        // inside the mission's time.
        game.Run(file.TimeLimit!.Value - 2f);

        var end = file.Paths.Single(p => p.Name == "to-the-bench").Points[^1];
        Assert.True(System.Numerics.Vector3.Distance(lady.Transform.Position, end) < 0.5f, $"she stands at {lady.Transform.Position}");
        // There are two briefcases, one on each person. The handover hides hers and shows his, so
        // both are checked before and after.
        Assert.False(lady.FindChild("Briefcase")!.ActiveSelf);
        Assert.True(kane.FindChild("Briefcase")!.ActiveSelf);
    }

    [Fact]
    public void In_mission_nine_the_boss_walks_the_quay_boards_his_helicopter_and_it_takes_off()
    {
        var file = MissionCatalog.BuiltIn.Get(9).ValidMission!;
        var game = new MissionFixture(9, levels: Campaign).Playing();
        var boss = game.World.Find("Don Salvatore")!;
        var chopper = game.World.Find("Getaway Chopper")!;
        var pad = chopper.Transform.Position;

        game.Run(20f);
        Assert.True(boss.ActiveSelf, "he is still walking");
        // The position must be exactly the one at the start, so the helicopter can't have moved at
        // all while he is walking.
        Assert.Equal(pad, chopper.Transform.Position);

        // This makes 45 seconds in all, enough for him to arrive, board and be well under way.
        game.Run(25f);
        Assert.False(boss.ActiveSelf, "he has boarded");
        var flyTo = file.Helicopters.Single().FlyTo!.Value;
        // Measures progress towards the target, not just movement. If the pad were 100 from flyTo,
        // the helicopter would have to be nearer than 80 by now.
        Assert.True(System.Numerics.Vector3.Distance(chopper.Transform.Position, flyTo) < System.Numerics.Vector3.Distance(pad, flyTo) - 20f,
            $"the helicopter is at {chopper.Transform.Position}");
    }

    [Fact]
    public void In_mission_eight_the_robbers_run_off_up_the_avenue()
    {
        var game = new MissionFixture(8, levels: Campaign).Playing();
        var robber = game.World.Find("Robber One")!;
        float start = robber.Transform.Position.Z;

        game.Run(8f);

        // Up the avenue is towards larger Z. More than 20 in 8 seconds means an average above 2.5
        // a second, so a robber who stands or dawdles fails.
        Assert.True(robber.Transform.Position.Z > start + 20f, $"he is at {robber.Transform.Position}");
    }
}
