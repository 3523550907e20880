/*
 * Drives a mission load from the menu. Each test builds a MenuFixture with a saved LevelCompletes,
 * picks a mission by clicks or by calling LevelsFunc directly, and steps frames until the mission
 * scene is active. LoadMission does that stepping and hands back the loading texts it saw on the
 * way. The chosen mission is read from the static MainMenue.LevelNo, which outlives the scene
 * change, so these tests belong to the shared session collection.
 */
using Peregrine.Menu;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

[Collection(SessionCollection.Name)]
public class LevelLoadingTests
{
    /// <summary>Steps until the mission scene is live, noting each percentage the loading panel showed.</summary>
    private static List<string> LoadMission(MenuFixture game)
    {
        var shown = new List<string>();
        // Fetched before the loop because game.Menu looks the controller up in the world, and the
        // menu scene is gone once the mission is active.
        var label = game.Menu.LoadingText;
        // The cap of 120 frames is two seconds of game time, so a load that never ends fails the
        // assertion below instead of hanging.
        for (int frame = 0; frame < 120 && game.World.ActiveScene.BuildIndex != SceneNumbers.Mission; frame++)
        {
            game.Step();
            // Repeats in a row are dropped: "0 %", "0 %", "100 %" is noted as two entries.
            if (game.World.ActiveScene.BuildIndex == SceneNumbers.Menu && (shown.Count == 0 || shown[^1] != label.Value))
            {
                shown.Add(label.Value);
            }
        }
        Assert.Equal(SceneNumbers.Mission, game.World.ActiveScene.BuildIndex);
        return shown;
    }

    [Fact]
    public void Play_on_the_selected_mission_loads_it_behind_the_loading_panel_from_0_to_100_percent()
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.LevelCompletes, 6));
        game.Click("Play");
        game.Click("Mission 3/Button");
        game.Click("Mission 3/Marker/Play");

        Assert.True(game.Menu.LoadingPanel.ActiveSelf);
        Assert.False(game.Menu.LevelManagerPanel.ActiveSelf);
        var shown = LoadMission(game);
        game.Step();

        Assert.Equal("0 %", shown[0]);
        Assert.Equal("100 %", shown[^1]);
        Assert.All(shown, s => Assert.EndsWith(" %", s));
        Assert.Equal(3, MainMenue.LevelNo);
        Assert.Equal("MISSION 3", game.Find("MissionTask/Frame/Card/Mission").GetComponent<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void A_mission_button_starts_its_own_mission_whatever_the_marker_shows()
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.LevelCompletes, 6));

        game.Menu.LevelsFunc(3);

        // The saved 6 put the marker on mission 6 at start-up, so the two values must differ here.
        Assert.Equal(3, MainMenue.LevelNo);
        Assert.True(game.Menu.LevelsAnimationImg[6].ActiveSelf);
        LoadMission(game);
        Assert.Equal(3, MainMenue.LevelNo);
    }

    [Fact]
    public void Attack_starts_the_selected_mission_with_the_music_muted()
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.LevelCompletes, 4));
        game.Click("Play");
        game.Click("Mission 2/Button");

        game.Click("Attack");

        Assert.True(game.Menu.SoundMusicAudioSource[0].Mute);
        Assert.True(game.Menu.LoadingPanel.ActiveSelf);
        LoadMission(game);
        Assert.Equal(2, MainMenue.LevelNo);
    }

    [Fact]
    public void Home_from_the_mission_task_comes_back_to_the_menu_with_the_mission_still_selected()
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.LevelCompletes, 2));
        game.Click("Play");
        // No pin is clicked first: the saved 2 has already selected mission 2.
        game.Click("Attack");
        LoadMission(game);
        game.Step(150);

        game.Click("MissionTask/Frame/Card/Home");
        game.Step(10);

        Assert.Equal(SceneNumbers.Menu, game.World.ActiveScene.BuildIndex);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(2, MainMenue.LevelNo);
        Assert.True(game.Menu.LevelsAnimationImg[2].ActiveSelf);
    }
}
