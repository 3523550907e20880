/*
 * Follows the ways out of a mission, such as restart, next, home and the store, and the panels
 * that lead to them. Mission builds a fixture that is already past its task panel; a test then
 * opens a panel through the player script, clicks a button by its path and steps until the new
 * scene is in. The results are read from the active scene, the time scale, the saved preferences
 * and MainMenue.LevelNo. That number is static and outlives a scene, so each fixture sets it anew,
 * and the shared collection keeps these tests from running side by side.
 */
using Peregrine.Menu;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;
using Peregrine.State;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class LeavingTests
{
    /// <summary>
    /// The levels argument sets how many missions the campaign has, which decides whether a mission
    /// is the last. The saved callback writes its preferences before the world is built.
    /// </summary>
    private static MissionFixture Mission(int mission, int levels = 20, Action<Engine.Persistence.PreferenceStore>? saved = null) =>
        new MissionFixture(mission, saved, levels: new FixtureLevel { MissionCount = levels }).Playing();

    /// <summary>
    /// The fixture's Player is looked up once, in its constructor, so after a load it still points
    /// at the player of the scene that was left. This finds the one now in the world.
    /// </summary>
    private static FPSPlayer PlayerOf(MissionFixture game) => game.World.Find("FPS Player")!.GetComponent<FPSPlayer>()!;

    [Fact]
    public void After_completing_mission_7_restart_replays_7_and_next_plays_8()
    {
        var restarted = Mission(7);
        // Completing a mission moves LevelNo on at once, here to 8, so restart has to bring it
        // back to 7 while next keeps it.
        restarted.Player.MissionCompleteFunc();
        restarted.Pointer.Click("MissionCompletePanel/Frame/Card/RESTART");
        Assert.True(restarted.Player.LoadingPanel!.ActiveSelf);
        restarted.StepUntilLoaded();
        Assert.Equal(7, MainMenue.LevelNo);
        // Mission n has n + 1 enemies here, so the count of 8 shows that the scene itself was
        // built for mission 7, beyond the number being right.
        Assert.Equal(8, PlayerOf(restarted).TotalEnemies);

        var next = Mission(7);
        next.Player.MissionCompleteFunc();
        next.Pointer.Click("MissionCompletePanel/Frame/Card/NEXT");
        next.StepUntilLoaded();
        Assert.Equal(8, MainMenue.LevelNo);
        Assert.Equal(9, PlayerOf(next).TotalEnemies);
        Assert.Equal(1f, next.World.Time.TimeScale);
    }

    [Fact]
    public void After_a_failure_in_mission_7_restart_replays_7()
    {
        var game = Mission(7);
        game.Player.GameOverFunc();
        game.Pointer.Click("GameOverPanel/Frame/Card/RESTART");
        game.StepUntilLoaded();

        Assert.Equal(7, MainMenue.LevelNo);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.True(PlayerOf(game).MissionTask!.ActiveSelf);
    }

    [Theory]
    [InlineData("MissionTask/Frame/Card/Home")]
    [InlineData("PausePanel/Frame/Card/Home")]
    [InlineData("GameOverPanel/Frame/Card/HOME")]
    [InlineData("MissionCompletePanel/Frame/Card/HOME")]
    public void Home_from_any_panel_loads_the_menu_at_full_speed(string path)
    {
        var game = new MissionFixture(3, levels: new FixtureLevel());
        // The task panel is up only until Playing clicks Continue, so its case must skip that step
        // and needs no branch in the switch below.
        if (!path.StartsWith("MissionTask", StringComparison.Ordinal))
        {
            game.Playing();
        }
        switch (path.Split('/')[0])
        {
            case "PausePanel":
                game.Player.PauseFunc();
                break;
            case "GameOverPanel":
                game.Player.GameOverFunc();
                break;
            case "MissionCompletePanel":
                game.Player.MissionCompleteFunc();
                break;
        }

        game.Pointer.Click(path);
        game.StepUntilLoaded();

        Assert.Equal(SceneNumbers.Menu, game.World.ActiveScene.BuildIndex);
        // Time scale belongs to the world, not the scene, so a panel's freeze would carry into the
        // menu if leaving did not undo it.
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void The_loading_panel_follows_the_load_from_0_to_100_percent()
    {
        var game = Mission(2);
        game.Player.RestartFunc();
        var shown = new List<string>();
        var label = game.Player.LoadingText!;
        // The label belongs to the player being replaced, so sampling stops once that object has
        // left the active scene, or after 60 frames if it never does.
        for (int i = 0; i < 60 && game.World.ActiveScene.Objects.Contains(game.Player.GameObject); i++)
        {
            // A value is recorded only when it differs from the last one, and before the frame is
            // stepped, so the first entry is the text as RestartFunc left it.
            if (shown.Count == 0 || shown[^1] != label.Value)
            {
                shown.Add(label.Value);
            }
            game.Step();
        }

        Assert.Equal("0 %", shown[0]);
        Assert.Contains("100 %", shown);
        // With 0 and 100 percent both present, a third entry means the label showed something more
        // than its two ends.
        Assert.True(shown.Count >= 3);
    }

    [Fact]
    public void After_the_last_mission_next_shows_the_campaign_s_end_which_leads_home()
    {
        // With three missions in the campaign, mission 3 is the last, and completing it pushes
        // both the level number and the saved progress to 4, which has no mission.
        var game = Mission(3, levels: 3, saved: p => p.SetInt(PrefKeys.LevelCompletes, 3));
        game.Player.MissionCompleteFunc();
        Assert.Equal(4, MainMenue.LevelNo);
        Assert.Equal(4, game.Prefs.GetInt(PrefKeys.LevelCompletes));

        game.Pointer.Click("MissionCompletePanel/Frame/Card/NEXT");
        // No load is expected, so a few plain frames are stepped to give a mistaken one the chance
        // to show itself.
        game.Step(3);
        Assert.Equal(SceneNumbers.Mission, game.World.ActiveScene.BuildIndex);
        Assert.True(game.Player.CampaignCompletePanel!.ActiveSelf);
        Assert.False(game.World.Scenes.IsLoading);

        game.Pointer.Click("CampaignCompletePanel/Frame/Card/TO THE MENU");
        game.StepUntilLoaded();
        Assert.Equal(SceneNumbers.Menu, game.World.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Restarting_after_the_last_mission_replays_it()
    {
        // The default campaign has 20 missions, so completion leaves LevelNo at 21, past the end,
        // and restart must step back to 20 before it loads.
        var game = Mission(20, saved: p => p.SetInt(PrefKeys.LevelCompletes, 20));
        game.Player.MissionCompleteFunc();
        Assert.Equal(21, MainMenue.LevelNo);

        game.Player.RestartMissionCompleteFunc();
        game.StepUntilLoaded();

        Assert.Equal(20, MainMenue.LevelNo);
        Assert.Equal(21, PlayerOf(game).TotalEnemies);
    }

    [Fact]
    public void The_store_offer_s_play_button_opens_the_menu_on_its_store_once()
    {
        var game = Mission(2);
        game.Player.AmmoCounter = 0;
        game.Player.AmmoFunc();
        Assert.True(game.Player.UnEquipedPanel!.ActiveSelf);

        game.Pointer.Click("UnEquipedPanel/Frame/Card/TO THE STORE");
        // The fixture's menu holds one bare object and no store, so the hand-over is checked
        // through the saved flag.
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.PlaymodeStore));
        Assert.False(game.Player.UnEquipedPanel.ActiveSelf);
        game.StepUntilLoaded();
        Assert.Equal(SceneNumbers.Menu, game.World.ActiveScene.BuildIndex);
    }

    [Fact]
    public void The_store_offer_s_back_button_only_closes_it()
    {
        var game = Mission(2);
        game.Player.UnEquipedWeaponsFunc(1);
        game.Pointer.Click("UnEquipedPanel/Frame/Card/BACK");

        Assert.False(game.Player.UnEquipedPanel!.ActiveSelf);
        Assert.Equal(SceneNumbers.Mission, game.World.ActiveScene.BuildIndex);
    }

    [Fact]
    public void The_weapon_panel_freezes_the_game_equips_a_slot_and_play_draws_it()
    {
        // Sniper3 is saved as 1 while Sniper1 is in hand, so equipping slot 3 is a real change;
        // nothing is saved for the rifle behind the button at index 1, which still shows.
        var game = Mission(2, saved: p =>
        {
            p.SetInt(PrefKeys.Sniper3, 1);
            p.SetString(PrefKeys.CurrentWeapon, PrefKeys.Sniper1);
        });
        game.Player.PauseFunc();
        game.Pointer.Click("PausePanel/Frame/Card/Weapons");
        Assert.True(game.Player.VaultPanel!.ActiveSelf);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(game.Player.SoundMusicAudioSource[0]!.Mute);
        Assert.False(game.Player.UnEquipeButtons[2]!.ActiveSelf);
        Assert.True(game.Player.UnEquipeButtons[1]!.ActiveSelf);

        game.Pointer.Click("VaultPanel/Frame/Card/Sniper_3/Equip");
        Assert.Equal(PrefKeys.Sniper3, game.Prefs.GetString(PrefKeys.CurrentWeapon));
        Assert.True(game.Player.WeaponsSelectors[WeaponSlots.Sniper3]!.ActiveSelf);
        Assert.False(game.Player.WeaponsSelectors[WeaponSlots.Sniper1]!.ActiveSelf);
        Assert.True(game.Player.WeaponsInfo[WeaponSlots.Sniper3]!.ActiveSelf);

        game.Pointer.Click("VaultPanel/Frame/Card/PLAY");
        Assert.False(game.Player.VaultPanel.ActiveSelf);
        Assert.False(game.Player.PausePanel!.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(game.Player.SoundMusicAudioSource[0]!.Mute);
        // The choice is saved while time stands still, but the weapon in hand is read only after
        // 90 frames of running time, which let the switch finish.
        game.Run(1.5f);
        Assert.Equal(WeaponSlots.Sniper3, game.Inventory.CurrentSlot);
    }

    [Fact]
    public void A_rifle_not_bought_offers_the_store_from_its_cover()
    {
        var game = Mission(2);
        game.Player.VaultFunc();
        game.Pointer.Click("VaultPanel/Frame/Card/Sniper_2/Locked");

        Assert.True(game.Player.UnEquipedPanel!.ActiveSelf);
    }

    [Fact]
    public void Settings_opened_from_the_pause_panel_go_back_to_it_with_the_game_still_paused()
    {
        var game = Mission(2);
        game.Player.PauseFunc();
        game.Pointer.Click("PausePanel/Frame/Card/Settings");
        Assert.True(game.Player.SettingPanel!.ActiveSelf);

        game.Pointer.Click("SettingPanel/Frame/Card/Back");
        Assert.False(game.Player.SettingPanel.ActiveSelf);
        Assert.True(game.Player.PausePanel!.ActiveSelf);
        Assert.Equal(0f, game.World.Time.TimeScale);
    }

    [Fact]
    public void The_kit_menu_s_restart_fades_to_black_holds_the_player_and_then_plays_the_mission_again()
    {
        var game = Mission(4);
        // Forward input is set first so that the zero checked after RestartMap proves that the
        // restart cleared it.
        game.Motor.InputY = 1f;

        game.Player.RestartMap();
        Assert.True(game.Player.restarting);
        Assert.Equal(0f, game.Motor.InputY);
        Assert.False(game.Input.CanReadInput);
        Assert.False(game.Input.AutomaticFiring);
        game.Run(1f);
        // After one second the fade is about half done. The next 1.05 seconds bring the total to
        // 2.05, enough for it to end and for the load to be asked for.
        Assert.InRange(game.World.FindObjectOfType<LevelFade>()!.Opacity, 0.3f, 0.7f);
        game.Run(1.05f);
        game.StepUntilLoaded();

        Assert.Equal(4, MainMenue.LevelNo);
        Assert.False(PlayerOf(game).restarting);
        Assert.True(PlayerOf(game).MissionTask!.ActiveSelf);
    }

    [Fact]
    public void A_second_way_out_pressed_while_the_first_loads_changes_nothing()
    {
        var game = Mission(5);
        game.Player.GameOverFunc();

        // Both calls come in the same frame with no step between them. If the second took over,
        // the menu would be the active scene.
        game.Player.RestartFunc();
        game.Player.HomeFunc();
        game.StepUntilLoaded();

        Assert.Equal(SceneNumbers.Mission, game.World.ActiveScene.BuildIndex);
        Assert.Equal(5, MainMenue.LevelNo);
    }
}
