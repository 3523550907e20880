/*
 * Checks that a mission with an incomplete scene reports what is missing in the log and keeps
 * running. Apart from the complete scene used as a control, the tests remove references, shorten a
 * table or ask for a mission past the last. The fixture applies such changes through its scene
 * callback while the mission is being built. MissionLines then picks the reports out of the log
 * for comparison, and the player is driven on to show that nothing throws.
 */
using Peregrine.Platform.Kit.Controls;
using Peregrine.Player;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class SceneFaultTests
{
    /// <summary>
    /// Keeps the recent log entries that begin with "Mission ", matched by exact characters, so
    /// other log output cannot upset the comparisons with whole lists.
    /// </summary>
    private static string[] MissionLines(MissionFixture game) => game.World.Log.Recent.Where(l => l.StartsWith("Mission ", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_complete_scene_logs_nothing()
    {
        var game = new MissionFixture(2);

        Assert.Empty(MissionLines(game));
    }

    [Fact]
    public void A_missing_reference_is_named_once_with_the_mission_and_the_mission_goes_on_without_it()
    {
        var game = new MissionFixture(6, scene: p =>
        {
            p.MusicSlider = null;
            p.SettingPanel!.SetActive(true);
        });
        // A second is many steps with the settings panel open, yet one line is expected, so a
        // missing reference must not be reported again on each step.
        game.Run(1f);

        Assert.Equal(["Mission 6: the scene has no MusicSlider; the mission goes on without it."], MissionLines(game));
        Assert.Equal(7, game.Player.TotalEnemies);
    }

    [Fact]
    public void A_short_per_mission_table_is_named_with_the_entry_and_the_mission_and_leaves_the_default()
    {
        // Three entries cover indexes 0 to 2, so mission 5 reads past the end. The entries are all
        // zero, so the 3 enemies expected below cannot have been read from the table.
        var game = new MissionFixture(5, scene: p => p.LevelEnemies = new int[3]);

        Assert.Equal(["Mission 5: LevelEnemies has no entry 5; the mission goes on without it."], MissionLines(game));
        Assert.Equal(3, game.Player.TotalEnemies);
    }

    [Fact]
    public void A_mission_past_the_last_starts_with_its_problem_on_the_task_panel_and_never_throws()
    {
        var game = new MissionFixture(21);
        game.Run(3f);

        var lines = MissionLines(game);
        Assert.Contains(lines, l => l.StartsWith("Mission 21: LevelEnemies has no entry 21", StringComparison.Ordinal));
        // AllLevels is indexed by the mission number less one, while LevelEnemies and MissionInfo
        // use the number itself: mission 21 looks for entry 20 here and entry 21 there.
        Assert.Contains(lines, l => l.StartsWith("Mission 21: AllLevels has no entry 20", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("Mission 21: MissionInfo has no entry 21", StringComparison.Ordinal));
        Assert.False(game.Pointer.Find("MissionTask/Frame/Card/Continue").ActiveSelf);
        Assert.Equal("Mission 21 has no yard.", game.Pointer.Find("MissionTask/Frame/Card/Objective").GetComponent<Engine.UI.Text>()!.Value);
        // The button is hidden, but its handler is called anyway; the test passes if neither it
        // nor the next step throws.
        game.Player.MissionTaskContinouFunc();
        game.Step();
    }

    [Fact]
    public void A_scene_without_panels_sounds_sliders_or_overlays_still_plays_every_step()
    {
        var game = new MissionFixture(3, scene: p =>
        {
            p.PausePanel = p.SettingPanel = p.GameOverPanelInstace = p.MissionTask = null;
            p.MusicSlider = p.SoundSlider = p.SensitivitySlider = p.PlayerHealthSlider = p.PlayerArmourShieldHealthSlider = null;
            p.SoundMusicAudioSource = [];
            p.SoundMusicAudioClip = [];
            p.MissionInfoText = null;
            p.PlayerCoinsText = null;
            p.healthGuiObj = p.CrosshairGuiObj = p.hitmarkerGuiObj = p.painFadeObj = p.levelLoadFadeObj = null;
            p.AutomaticFiringToggle = null;
            p.usePlayerHunger = p.usePlayerThirst = true;
        });
        var player = game.Player;

        // From here the test goes through pausing, resuming, zooming, a hit, a refill and a deadly
        // hit, each of which would normally use something removed above.
        game.Controls.PressBack();
        game.Step();
        player.ResumeFunc();
        game.Hold(InputNames.Zoom, 0.2f);
        player.UpdateHitTime();
        player.HealthRefill = true;
        game.Run(0.5f);
        player.ApplyDamage(500f, null, false);
        // Longer than the two seconds between death and the failed mission, so time must have
        // stopped even with no game over panel to show.
        game.Run(2.5f);

        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.Contains(MissionLines(game), l => l.Contains("PausePanel", StringComparison.Ordinal));
        Assert.True(MissionLines(game).Length >= 15);
    }
}
