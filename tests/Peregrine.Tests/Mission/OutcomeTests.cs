/*
 * Checks how a mission ends, by completion or failure, and what it pays, shows and saves. Yard
 * builds a running mission with two or more soldiers, Kill and Soldiers let a test bring about the
 * ending by hand, and RunUntilComplete waits for the delayed completion panel. Other tests call
 * MissionCompleteFunc or GameOverFunc directly, to look at the result without the wait. Results
 * are read from three places that must agree: the player's fields, the panel labels and the
 * preference store.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Menu;
using Peregrine.Mission;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;
using Peregrine.State;
using Peregrine.Tests.Ads;

namespace Peregrine.Tests.Mission;

/// <summary>
/// MainMenue.LevelNo is static and these tests assert on it, so they must not run beside others
/// that start missions; sharing one collection makes xUnit run them one after another.
/// </summary>
[Collection(SessionCollection.Name)]
public class OutcomeTests
{
    /// <summary>Mission 1 of the fixture yard counts its two soldiers; the completion pays 500.</summary>
    private static MissionFixture Yard(int mission = 1, Action<PreferenceStore>? saved = null, RecordingAdClient? ads = null) =>
        new MissionFixture(mission, p =>
        {
            // The kills are the test's own: the weapon does not fire by itself.
            p.SetInt(PrefKeys.AutomaticFiringbool, 0);
            // Runs last, so a test's own preferences win over the one set above.
            saved?.Invoke(p);
        }, levels: new FixtureLevel(), ads: ads).Playing();

    /// <summary>
    /// Dead soldiers are not filtered out. Tests kill entry 0 and then fetch entry 1 from a new
    /// list, which works only while the killed soldier stays in the scene and the order holds.
    /// </summary>
    private static List<CharacterDamage> Soldiers(MissionFixture game)
    {
        var soldiers = new List<SoldierController>();
        game.World.ActiveScene.FindObjectsOfType(soldiers);
        return soldiers.Select(s => s.GetComponent<CharacterDamage>()!).ToList();
    }

    /// <summary>
    /// Naming the player's transform as the source makes this the player's kill; 100 damage is
    /// enough for a fixture soldier.
    /// </summary>
    private static void Kill(MissionFixture game, CharacterDamage soldier) => soldier.ApplyDamage(100f, game.Player.Transform);

    private static TimeScript Clock(MissionFixture game) => game.World.Find(TimeScript.ObjectName)!.GetComponent<TimeScript>()!;

    /// <summary>
    /// Several panels show the same figure, so each label is a list; only the first entry is read
    /// here.
    /// </summary>
    private static string Label(Engine.UI.Text?[] list) => list[0]!.Value;

    private static void RunUntilComplete(MissionFixture game)
    {
        // 1200 frames are 20 s at 60 frames a second, ample for a 5 s delay stretched by slow
        // motion. The limit turns a completion that never comes into a failed assertion instead of
        // an endless loop.
        for (int i = 0; i < 1200 && !game.Player.MissionCompletePanel!.ActiveSelf; i++)
        {
            game.Step();
        }
        Assert.True(game.Player.MissionCompletePanel!.ActiveSelf);
    }

    [Fact]
    public void The_last_kill_stops_the_clock_and_5_s_later_the_completion_pays_awards_stars_unlocks_and_moves_the_mission_on()
    {
        // Starting from 950, the first kill's 50 coins bring a round 1000.
        var game = Yard(saved: p => p.SetInt(PrefKeys.PlayerCoins, 950));
        var (first, last) = (Soldiers(game)[0], Soldiers(game)[1]);
        Kill(game, first);
        Assert.Equal(1000, game.Player.PlayerCoins);
        game.Run(1f);
        float clockAtKill = Clock(game).totalTime;

        Kill(game, last);
        double killedAt = game.World.Time.Time;
        Assert.True(Clock(game).isStop);
        // The last kill pays its own 50 and 500 on top: 1000 + 50 + 500 = 1550, saved at once and
        // not only when the panel opens.
        Assert.Equal(1550, game.Player.PlayerCoins);
        Assert.Equal("1550", game.Player.PlayerCoinsText!.Value);
        Assert.Equal(1550, game.Prefs.GetInt(PrefKeys.PlayerCoins));
        // The last kill plays out in slow motion: the 5 s are game time.
        Assert.True(game.Player.bulletTimeActive);
        RunUntilComplete(game);
        // Measured in game time, because slow motion makes the same wait longer in real frames.
        Assert.Equal(5.0, game.World.Time.Time - killedAt, 0.05);
        Assert.Equal(clockAtKill, Clock(game).totalTime, 0.02f);
        // The panel's opening pays a second 500, giving 2050. The earned figure counts only one of
        // the two, 50 + 50 + 500 = 600, and the coins label keeps the 1550 from before this
        // payment.
        Assert.Equal(2050, game.Player.PlayerCoins);
        Assert.Equal(600, game.Player.EarnedCoinsOfMission);
        Assert.Equal("600", Label(game.Player.EarnedCoinsText));
        Assert.Equal("1550", Label(game.Player.CoinsText));
        Assert.Equal("2", Label(game.Player.KilledEnemiesText));
        Assert.Equal("100 % ", Label(game.Player.PlayerHealthText));
        Assert.Equal("0 % ", Label(game.Player.EnemyGivenDamageToPlayerText));
        Assert.All(game.Player.PlayerStar, star => Assert.True(star!.ActiveSelf));
        Assert.Equal(2, MainMenue.LevelNo);
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.LevelCompletes));
        Assert.True(game.Player.SoundMusicAudioSource[0]!.Mute);
        Assert.Equal(1f, game.World.Time.TimeScale, 0.001f);
    }

    [Fact]
    public void A_head_shot_as_the_last_kill_pays_the_completion_bonus_three_times_in_all()
    {
        var game = Yard(saved: p => p.SetInt(PrefKeys.PlayerCoins, 950));
        Kill(game, Soldiers(game)[0]);
        var last = Soldiers(game)[1];

        // What a weapon's head shot does: the kill, then the head-shot handler with that weapon's count.
        last.ApplyDamage(1000f, game.Player.Transform);
        game.Player.HeadShotFunc(1);
        // The kill brings 1000 + 50 + 500 = 1550, then the head-shot handler adds another 500 and
        // 100 for the head shot, making 2150.
        Assert.Equal(1000 + 500 + 50 + 500 + 100, game.Player.PlayerCoins);
        Assert.Equal("1", Label(game.Player.HeadShotText));
        RunUntilComplete(game);

        // The panel adds the third 500, for 2650 in all. The earned figure again holds a single
        // 500: 50 + 50 + 100 + 500 = 700.
        Assert.Equal(1000 + 3 * 500 + 50 + 100, game.Player.PlayerCoins);
        Assert.Equal(50 + 50 + 100 + 500, game.Player.EarnedCoinsOfMission);
    }

    [Fact]
    public void Coin_sums_stop_at_the_top_of_the_integer_range_instead_of_wrapping()
    {
        // Only 20 below the largest integer, so the first kill's 50 would already wrap to a
        // negative number if it were simply added.
        var game = Yard(saved: p => p.SetInt(PrefKeys.PlayerCoins, int.MaxValue - 20));
        Kill(game, Soldiers(game)[0]);
        Assert.Equal(int.MaxValue, game.Player.PlayerCoins);
        // Further payments arrive with the total at its limit, and it must stay there through the
        // head shot, the last kill and the completion.
        game.Player.HeadShotFunc(1);
        Kill(game, Soldiers(game)[1]);
        RunUntilComplete(game);

        Assert.Equal(int.MaxValue, game.Player.PlayerCoins);
        Assert.Equal(int.MaxValue, game.Prefs.GetInt(PrefKeys.PlayerCoins));
        Assert.True(game.Player.EarnedCoinsOfMission > 0);
    }

    /// <summary>
    /// Full health is 200. Health is rounded to a whole number first and the percentage is then
    /// cut, not rounded: 159.5 becomes 160 and 80 %, 158.5 becomes 158 and 79 %, and 59 gives 29.5,
    /// shown as 29. The rows pin three stars at 80 %, two at 79 % and 60 %, one at 30 % and none at
    /// 29 %.
    /// </summary>
    [Theory]
    [InlineData(160f, 3, "80 % ")]
    [InlineData(159.5f, 3, "80 % ")]
    [InlineData(158.5f, 2, "79 % ")]
    [InlineData(120f, 2, "60 % ")]
    [InlineData(60f, 1, "30 % ")]
    [InlineData(59f, 0, "29 % ")]
    public void Stars_go_by_the_health_left_rounded_halves_to_even(float health, int stars, string reading)
    {
        var game = Yard();
        game.Player.hitPoints = health;

        game.Player.MissionCompleteFunc();

        Assert.Equal(stars, game.Player.PlayerStar.Count(s => s!.ActiveSelf));
        Assert.Equal(reading, Label(game.Player.PlayerHealthText));
    }

    /// <summary>
    /// Replaying mission 5 with 9 already reached leaves 9 saved, so progress never drops, while
    /// the current mission still moves to 6. The last row shows that completing mission 20 is saved
    /// as 21.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6, 6)]
    [InlineData(5, 9, 9, 6)]
    [InlineData(20, 20, 21, 21)]
    public void Completing_the_highest_unlocked_mission_unlocks_the_next_and_any_other_only_moves_the_mission_on(
        int mission, int reached, int savedAfter, int levelNoAfter)
    {
        var folder = Directory.CreateTempSubdirectory("peregrine-outcome-");
        try
        {
            // A store on disk is used because the test must reopen the file to see what was really
            // written.
            var store = PreferenceStore.Open(folder.FullName, new DebugLog());
            store.SetInt(PrefKeys.LevelCompletes, reached);
            var game = new MissionFixture(mission, levels: new FixtureLevel(), store: store).Playing();

            game.Player.MissionCompleteFunc();

            Assert.Equal(levelNoAfter, MainMenue.LevelNo);
            // What a new run would read: the unlock is flushed at once.
            var reopened = PreferenceStore.Open(folder.FullName, new DebugLog());
            Assert.Equal(savedAfter, reopened.GetInt(PrefKeys.LevelCompletes));
            Assert.Equal(savedAfter, store.GetInt(PrefKeys.LevelCompletes));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_second_call_of_either_end_routine_changes_nothing_and_asks_for_no_further_ad()
    {
        var ads = new RecordingAdClient();
        // Both ad networks report ready, so which of them is asked depends on the ending and not
        // on availability.
        ads.SetReady(adMob: true, nimbus: true);
        var game = Yard(ads: ads);
        game.Player.MissionCompleteFunc();
        int coins = game.Player.PlayerCoins;
        int calls = ads.Calls.Count;
        Assert.Contains("AdMob.ShowInterstitial", ads.Calls);
        Assert.Contains("AdMob.ShowBanner Top 480x64", ads.Calls);

        game.Player.MissionCompleteFunc();
        Assert.Equal(coins, game.Player.PlayerCoins);
        // A second run of the routine would have moved the mission on to 3.
        Assert.Equal(2, MainMenue.LevelNo);
        Assert.Equal(calls, ads.Calls.Count);

        // The completion's calls are cleared so that the search below finds the interstitial
        // requested by the failure. GameOverFunc still acts after a completion: each routine
        // guards only against its own repeat.
        ads.Calls.Clear();
        game.Player.GameOverFunc();
        Assert.Equal("Nimbus.ShowInterstitial", ads.Calls.First(c => c.EndsWith("ShowInterstitial", StringComparison.Ordinal)));
        calls = ads.Calls.Count;
        game.Player.GameOverFunc();
        Assert.Equal(calls, ads.Calls.Count);
    }

    [Fact]
    public void A_failure_at_1_of_4_killed_shows_1_killed_3_left_and_25_down_and_saves_nothing()
    {
        var game = Yard(mission: 3, saved: p => p.SetInt(PrefKeys.LevelCompletes, 3));
        Kill(game, Soldiers(game)[0]);
        // Read after the kill, so that kill's pay is part of the baseline and only a change made
        // by the failure would show.
        int coins = game.Prefs.GetInt(PrefKeys.PlayerCoins);

        game.Player.GameOverFunc();

        Assert.True(game.Player.GameOverPanelInstace!.ActiveSelf);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.Equal("1", Label(game.Player.KilledEnemiesText));
        Assert.All(game.Player.RemaingingEnemiesText, label => Assert.Equal("3", label!.Value));
        // One of the four counted soldiers is down: 100 * 1 / 4 = 25.
        Assert.Equal("25", Label(game.Player.DamageGivenToEnemiesText));
        Assert.Equal(3, MainMenue.LevelNo);
        Assert.Equal(3, game.Prefs.GetInt(PrefKeys.LevelCompletes));
        Assert.Equal(coins, game.Prefs.GetInt(PrefKeys.PlayerCoins));
    }

    [Fact]
    public void A_mission_counting_no_enemies_shows_0_as_the_enemies_down()
    {
        // With no enemies counted there is nothing to divide the kills by, and the share must
        // still read 0.
        var game = new MissionFixture(1, scene: p => p.LevelEnemies[1] = 0, levels: new FixtureLevel()).Playing();

        game.Player.GameOverFunc();

        Assert.Equal("0", Label(game.Player.DamageGivenToEnemiesText));
        Assert.Equal("0", Label(game.Player.KilledEnemiesText));
    }

    [Fact]
    public void A_mission_played_for_59_5_s_shows_a_played_time_of_1_00()
    {
        var game = Yard();
        var clock = Clock(game);
        clock.TotalMissionTime = 120f;
        // totalTime is the time left, so 120 - 60.5 = 59.5 s were played. That rounds to 60 and
        // must carry into the minutes, not appear as 0:60.
        clock.totalTime = 60.5f;

        game.Player.PauseFunc();

        Assert.Equal("1:00", Label(game.Player.MissionPlayedTimeText));
    }

    [Theory]
    [InlineData("death", Peregrine.Scenes.Mission.FailureCause.Killed)]
    [InlineData("clock", Peregrine.Scenes.Mission.FailureCause.TimeUp)]
    [InlineData("bystander shot", Peregrine.Scenes.Mission.FailureCause.InnocentLost)]
    public void The_failure_panel_says_why_the_mission_was_lost(string cause, string shown)
    {
        var game = new MissionFixture(4, p => p.SetInt(PrefKeys.AutomaticFiringbool, 0), levels: new BystanderYard()).Playing();
        switch (cause)
        {
            case "death":
                game.Player.ApplyDamage(1000f, null, false);
                break;
            case "clock":
                // Less than one frame is left, so the clock runs out on the next step.
                game.World.Find(TimeScript.ObjectName)!.GetComponent<TimeScript>()!.totalTime = 0.01f;
                break;
            default:
                // Automatic fire is off, so this is the only shot; it needs no aiming because the
                // yard places the bystander in the line of fire.
                game.Hold(Platform.Kit.Controls.InputNames.Fire, 0.1f);
                break;
        }
        // The failure panel does not open at once after each cause, so the game runs 2.5 s before
        // it is looked for.
        game.Run(2.5f);

        Assert.True(game.Player.GameOverPanelInstace!.ActiveSelf);
        Assert.Equal(shown, game.Pointer.Find("GameOverPanel/Frame/Card/Cause").GetComponent<Engine.UI.Text>()!.Value);
    }
}
