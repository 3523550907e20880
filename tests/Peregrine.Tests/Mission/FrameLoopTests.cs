/*
 * Tests what the player component does frame by frame around its panels: pausing, settings, the
 * kit's own menu and freeze, scene changes and the mouse capture. Tests open panels through keys,
 * button clicks or direct calls, then step the world, because keys and sliders take effect in a
 * frame and not when they are set. The time scale is the common thread: panels set it to 0, and
 * closing them gives either full speed or the scale that was replaced.
 */
using Peregrine.Platform.Kit.Controls;
using Peregrine.Player;
using Peregrine.State;

namespace Peregrine.Tests.Mission;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other. These tests depend on
/// that, because the mission number is static and shared by the fixtures.
/// </summary>
[Collection(SessionCollection.Name)]
public class FrameLoopTests
{
    [Fact]
    public void The_back_key_pauses_with_the_statistics_filled_and_resumes_at_full_speed()
    {
        var game = new MissionFixture(4, p => p.SetInt(PrefKeys.PlayerCoins, 75)).Playing();
        var player = game.Player;
        // Mission 4 counts 5 enemies, so 3 remaining means 2 killed in the statistics.
        player.TotalEnemies = 3;
        // A scale other than 1 shows that resuming gives full speed and not the scale from before
        // the pause.
        game.World.Time.TimeScale = 0.35f;

        game.Controls.PressBack();
        game.Step();

        Assert.True(player.PausePanel!.ActiveSelf);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(player.SoundMusicAudioSource[0]!.Mute);
        Assert.Equal(["2"], player.KilledEnemiesText.Select(t => t!.Value).Take(1));
        Assert.Equal("100 % ", player.PlayerHealthText[0]!.Value);
        Assert.Equal("75", player.CoinsText[0]!.Value);
        Assert.Equal(1, game.Plays(player.SoundMusicAudioClip[0]));

        game.Controls.PressBack();
        game.Step();
        Assert.False(player.PausePanel.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale, 0.05f);
        Assert.False(player.SoundMusicAudioSource[0]!.Mute);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("failure")]
    public void The_back_key_leaves_the_other_panels_alone(string panel)
    {
        var game = new MissionFixture(2).Playing();
        var player = game.Player;
        if (panel == "settings")
        {
            player.SettingFunc();
        }
        else
        {
            player.GameOverFunc();
        }

        // Both panels have already frozen time, so a scale still at 0 afterwards shows that the
        // key did not resume the game either.
        game.Controls.PressBack();
        game.Step();

        Assert.False(player.PausePanel!.ActiveSelf);
        Assert.Equal(0f, game.World.Time.TimeScale);
    }

    [Fact]
    public void The_delay_countdown_is_written_every_frame_and_stands_still_while_paused()
    {
        var game = new MissionFixture(2, p => p.SetFloat(PrefKeys.DelayTime, 10f));
        game.Run(1f);
        float running = game.Prefs.GetFloat(PrefKeys.DelayTime);
        // One second off the saved 10 leaves 9, with a tenth of a second either way.
        Assert.InRange(running, 8.9f, 9.1f);

        game.Player.PauseFunc();
        // Lets one paused frame write its value, which then has to stay the same.
        game.Step();
        float paused = game.Prefs.GetFloat(PrefKeys.DelayTime);
        // A marker that only a later write can replace. Finding the paused value again shows that
        // the key is still written while time stands still.
        game.Prefs.SetFloat(PrefKeys.DelayTime, -1f);
        game.Run(1f);

        Assert.Equal(paused, game.Prefs.GetFloat(PrefKeys.DelayTime));
    }

    [Fact]
    public void The_open_settings_apply_and_save_their_sliders_every_frame_and_defaults_restore_them()
    {
        var game = new MissionFixture(2).Playing();
        var player = game.Player;
        player.SettingFunc();
        player.MusicSlider!.Value = 0.3f;
        player.SoundSlider!.Value = 0.6f;
        player.SensitivitySlider!.Value = 8f;

        // Moving a slider changes nothing by itself: this frame applies the values and saves them.
        game.Step();

        Assert.Equal(0.3f, player.SoundMusicAudioSource[0]!.Volume);
        Assert.Equal(0.6f, player.SoundMusicAudioSource[1]!.Volume);
        Assert.All(player.allAudioSources, s => Assert.Equal(0.6f, s.Volume));
        Assert.Equal(8f, player.MouseLookComponent!.Sensitivity);
        Assert.Equal(0.3f, game.Prefs.GetFloat(PrefKeys.MusicValue));
        Assert.Equal(0.6f, game.Prefs.GetFloat(PrefKeys.SoundValue));
        Assert.Equal(8f, game.Prefs.GetFloat(PrefKeys.GameSensitivityFinal));
        // Only the sliders go back here, and the next frame saves them, which is why a step comes
        // before the checks.
        player.DefaultSliderValues();
        game.Step();
        Assert.Equal(1f, game.Prefs.GetFloat(PrefKeys.MusicValue));
        Assert.Equal(4f, game.Prefs.GetFloat(PrefKeys.GameSensitivityFinal));
        player.BackSettingFunc();
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Without_weapon_sources_the_settings_leave_the_sound_key_and_the_interface_volume_alone()
    {
        // The weapon object is swapped for an empty one before the mission starts, so the player
        // has no weapon sound sources to find.
        var game = new MissionFixture(2, p => p.SetFloat(PrefKeys.SoundValue, 0.5f), p => p.FPSWeaponObj = p.GameObject.Scene.CreateObject("Silent"));
        var player = game.Player;
        player.SettingFunc();
        player.SoundSlider!.Value = 0.9f;

        game.Step();

        Assert.Equal(0.5f, game.Prefs.GetFloat(PrefKeys.SoundValue));
        Assert.Equal(0.5f, player.SoundMusicAudioSource[1]!.Volume);
    }

    [Fact]
    public void The_kit_s_menu_key_shows_its_menu_over_frozen_time_and_gives_the_time_back()
    {
        var game = new MissionFixture(2).Playing();
        var player = game.Player;
        game.World.Time.TimeScale = 0.5f;

        game.Hold(InputNames.MainMenu, 1f / 60f);

        Assert.True(player.menuDisplayed);
        Assert.True(player.PauseMenu!.Enabled);
        Assert.Equal(0f, game.World.Time.TimeScale);
        game.Hold(InputNames.MainMenu, 1f / 60f);
        Assert.False(player.menuDisplayed);
        Assert.False(player.PauseMenu.Enabled);
        // The replaced 0.5 comes back, but the player eases time towards 1 from then on, by about
        // 0.025 in a frame at this scale, so the check is a range.
        Assert.InRange(game.World.Time.TimeScale, 0.5f, 0.6f);
    }

    [Fact]
    public void The_kit_s_pause_key_freezes_time_and_restores_the_scale_it_replaced()
    {
        // The mission binds the key to its own pause panel; a scene that leaves it to the kit gets the bare freeze.
        var game = new MissionFixture(2).Playing();
        // Lets the kit read the key itself, which would otherwise reach only the mission's pause
        // button.
        game.Input.ReadsPauseKey = true;
        // Inactive objects are included because a shortcut can sit on a panel that is closed at
        // the moment.
        foreach (var shortcut in game.World.ActiveScene.Objects.SelectMany(o => o.GetComponentsInChildren<Peregrine.Scenes.Controls.ButtonShortcut>(includeInactive: true)))
        {
            shortcut.Enabled = shortcut.InputName != InputNames.Pause;
        }
        game.World.Time.TimeScale = 0.5f;

        game.Hold(InputNames.Pause, 1f / 60f);
        Assert.True(game.Player.paused);
        Assert.Equal(0f, game.World.Time.TimeScale);
        game.Hold(InputNames.Pause, 1f / 60f);

        Assert.False(game.Player.paused);
        Assert.InRange(game.World.Time.TimeScale, 0.5f, 0.6f);
    }

    [Fact]
    public void Restart_reloads_the_same_mission_and_home_loads_the_menu_at_full_speed()
    {
        var game = new MissionFixture(6).Playing();
        game.Player.GameOverFunc();

        game.Player.RestartFunc();
        // The scene change takes effect over frames, so the new scene can be examined only after
        // stepping until it is loaded.
        game.StepUntilLoaded();

        Assert.Equal(SceneNumbers.Mission, game.World.ActiveScene.BuildIndex);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(6, Peregrine.Menu.MainMenue.LevelNo);
        // The reload makes a new player, so it has to be looked up again: the fixture's own
        // reference is to the one before.
        var again = game.World.Find("FPS Player")!.GetComponent<FPSPlayer>()!;
        game.Step();
        // Mission 6 counts 7 enemies, which shows the same mission was set up anew.
        Assert.Equal(7, again.TotalEnemies);
        again.PauseFunc();
        again.HomeFunc();
        game.StepUntilLoaded();
        Assert.Equal(SceneNumbers.Menu, game.World.ActiveScene.BuildIndex);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void The_mouse_is_the_game_s_only_while_it_is_played_with_no_panel_up()
    {
        var game = new MissionFixture(2);
        // The task panel is still up before the mission is played, so the mouse stays free.
        Assert.False(game.World.Input.IsCursorCaptureWanted);

        game.Playing();
        Assert.True(game.World.Input.IsCursorCaptureWanted);
        game.Player.PauseFunc();
        game.Step();
        Assert.False(game.World.Input.IsCursorCaptureWanted);
        // Settings are opened on top of the pause panel. Resuming closes only the pause, so the
        // mouse stays free until the settings are left as well.
        game.Player.SettingFunc();
        game.Player.ResumeFunc();
        game.Step();
        Assert.False(game.World.Input.IsCursorCaptureWanted);
        game.Player.BackSettingFunc();
        game.Step();
        Assert.True(game.World.Input.IsCursorCaptureWanted);
    }

    [Fact]
    public void The_kit_menu_s_own_resume_and_home_buttons_lift_its_freeze_and_go_home()
    {
        var game = new MissionFixture(2).Playing();
        game.World.Time.TimeScale = 0.5f;
        game.Hold(InputNames.MainMenu, 1f / 60f);
        Assert.Equal(0f, game.World.Time.TimeScale);

        game.Pointer.Click("Kit Pause Menu/Resume");
        Assert.False(game.Player.menuDisplayed);
        Assert.InRange(game.World.Time.TimeScale, 0.5f, 0.6f);

        // The resume button ended the first freeze, so the menu is opened again to try its other
        // button from a frozen state.
        game.Hold(InputNames.MainMenu, 1f / 60f);
        game.Pointer.Click("Kit Pause Menu/Home");
        game.StepUntilLoaded();
        Assert.Equal(SceneNumbers.Menu, game.World.ActiveScene.BuildIndex);
    }
}
