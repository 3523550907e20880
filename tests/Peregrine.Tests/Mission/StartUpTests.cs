/*
 * Checks the state a mission is in once it has been built: overlays, enemy count, start position,
 * health, saved settings, physics layers, sound sources and the opening fade. The fixture's first
 * callback fills the preference store and its scene callback alters the player, both before
 * start-up reads them, so tests put their inputs there and then inspect the player. Most checks
 * need no further steps; the fade test lets time run, and the last test continues into play to see
 * the level appear.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Player;
using Peregrine.State;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class StartUpTests
{
    /// <summary>
    /// Mission 1 is the exception, 2 is the first mission after it and 20 is the last one.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(20, true)]
    public void The_crosshair_shows_from_the_start_except_in_the_first_mission(int mission, bool isShown)
    {
        var game = new MissionFixture(mission);

        Assert.Equal(isShown, game.Player.CrosshairGuiObjInstance!.ActiveSelf);
        // What is shown is a separate instance, so switching it on or off leaves the assigned
        // template as it was.
        Assert.NotSame(game.Player.CrosshairGuiObj, game.Player.CrosshairGuiObjInstance);
        Assert.False(game.Player.HitmarkerImage!.Enabled);
        Assert.Same(game.Player.aimingReticle, game.Player.CrosshairImage!.Texture);
    }

    [Fact]
    public void The_mission_takes_its_enemies_start_point_and_settings_and_an_empty_store_gives_the_defaults()
    {
        var game = new MissionFixture(7);
        var player = game.Player;

        // The fixture gives a mission one enemy more than its number, so 7 gives 8. Both counts
        // start equal; TotalEnemies is the one that falls to 0 as enemies are killed.
        Assert.Equal(8, player.TotalEnemies);
        Assert.Equal(8, player.TotalMissionEnemies);
        // The player's height is set to 0 before measuring, so this compares the place on the
        // ground, to within a centimetre.
        Assert.True(Vector3.Distance(FixtureLevel.StartOf(7), player.Transform.Position with { Y = 0f }) < 0.01f);
        Assert.All(player.RemaingingEnemiesText, label => Assert.Equal("8", label!.Value));
        Assert.Equal("0", player.PlayerCoinsText!.Value);
        // Assert.All passes on an empty list, so without this check the volume check below could
        // succeed with no sources at all.
        Assert.NotEmpty(player.allAudioSources);
        Assert.All(player.allAudioSources, source => Assert.Equal(1f, source.Volume));
        Assert.Equal(1f, player.SoundMusicAudioSource[0]!.Volume);
        Assert.Equal(1f, player.SoundMusicAudioSource[1]!.Volume);
        Assert.Equal(4f, player.MouseLookComponent!.Sensitivity);
        Assert.Equal(4f, player.SensitivitySlider!.Value);
        Assert.Equal(200f, player.PlayerHealthSlider!.Value);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Saved_settings_and_coins_reach_the_sources_sliders_and_labels()
    {
        var game = new MissionFixture(3, p =>
        {
            // The values all differ from the defaults and from one another, so a setting sent to
            // the wrong slider or source would show.
            p.SetInt(PrefKeys.PlayerCoins, 1234);
            p.SetFloat(PrefKeys.SoundValue, 0.25f);
            p.SetFloat(PrefKeys.MusicValue, 0.5f);
            p.SetFloat(PrefKeys.GameSensitivityFinal, 7f);
        });
        var player = game.Player;

        Assert.Equal("1234", player.PlayerCoinsText!.Value);
        Assert.All(player.allAudioSources, source => Assert.Equal(0.25f, source.Volume));
        Assert.Equal(0.25f, player.SoundSlider!.Value);
        Assert.Equal(0.5f, player.MusicSlider!.Value);
        Assert.Equal(7f, player.MouseLookComponent!.Sensitivity);
    }

    [Fact]
    public void Only_the_buttons_of_owned_snipers_are_hidden()
    {
        // Declared outside the callback because the buttons have to be created in the player's own
        // scene, which exists only once the fixture is being built.
        SceneObject[] buttons = [];
        var game = new MissionFixture(2, p => p.SetInt(PrefKeys.Sniper2, 1), player =>
        {
            buttons = [player.GameObject.Scene.CreateObject("A"), player.GameObject.Scene.CreateObject("B"), player.GameObject.Scene.CreateObject("C")];
            player.UnEquipeButtons = buttons;
        });

        // The stored Sniper2 hides the second button, B; A and C belong to snipers that are not
        // owned and stay visible.
        Assert.Equal([true, false, true], buttons.Select(b => b.ActiveSelf));
    }

    [Fact]
    public void The_prefab_root_is_dissolved_unless_the_scene_keeps_it()
    {
        var dissolved = new MissionFixture(2);
        Assert.Null(dissolved.Player.Transform.Parent);
        // This test assigned no health label here, and the one the player uses carries the known
        // tag. In the second case an assigned label must be kept instead.
        Assert.Equal(FPSPlayer.PlayerHealthTag, dissolved.Player.PlayerHealth!.Tag);

        SceneObject? assigned = null;
        var kept = new MissionFixture(2, scene: player =>
        {
            // Without the dissolving step the player keeps its parent, which is checked by name
            // below.
            player.removePrefabRoot = false;
            assigned = player.GameObject.Scene.CreateObject("Assigned label");
            player.PlayerHealth = assigned;
        });
        Assert.Equal("FPS Player Prefab", kept.Player.Transform.Parent!.Owner.Name);
        Assert.Same(assigned, kept.Player.PlayerHealth);
    }

    [Fact]
    public void The_start_point_places_the_player_but_does_not_turn_it_and_the_total_health_is_the_scene_s()
    {
        var game = new MissionFixture(4, scene: player =>
        {
            // The point is turned by 120 degrees, so a player that copied its rotation would fail
            // the check for a yaw of 0.
            player.AllPlayerStartPosition[4]!.Transform.EulerAngles = new Vector3(0f, 120f, 0f);
            player.hitPoints = 150f;
        });

        Assert.Equal(0f, game.Player.Transform.EulerAngles.Y, 0.01f);
        // The maximum comes from the hit points set in the scene: 150 here, where the unchanged
        // fixture has 200.
        Assert.Equal(150f, game.Player.PlayerTotalHealth);
        Assert.Null(game.Player.AllPlayerStartPosition[4]!.Transform.Parent);
    }

    [Fact]
    public void The_scene_fades_in_from_black_over_two_seconds()
    {
        var game = new MissionFixture(2);
        var fade = game.World.FindObjectOfType<LevelFade>()!;

        Assert.True(fade.Opacity > 0.95f);
        game.Run(1f);
        // One second is half of the fade, so about 0.5 is expected, with 0.1 either way.
        Assert.InRange(fade.Opacity, 0.4f, 0.6f);
        game.Run(1.1f);
        // After 2.1 s the fade component must be gone from the world, not merely transparent.
        Assert.Null(game.World.FindObjectOfType<LevelFade>());
    }

    [Fact]
    public void Physics_layer_pairs_of_the_player_and_the_ragdolls_stop_colliding()
    {
        var game = new MissionFixture(2);

        foreach (var (a, b) in new[] { (11, 12), (12, 12), (8, 2), (8, 13), (8, 12), (8, 11), (8, 10) })
        {
            Assert.True(game.World.Physics.GetIgnoreLayerCollision(a, b), $"{a} and {b}");
        }
        // A control: layer 8 still collides with layer 0, so ignoring layer 8 against everything
        // would fail here.
        Assert.False(game.World.Physics.GetIgnoreLayerCollision(8, 0));
    }

    [Fact]
    public void The_player_s_two_sources_are_flat_and_the_continue_button_lets_the_level_in()
    {
        var game = new MissionFixture(5);
        // Levels are stored from index 0, so mission 5 is entry 4.
        var level = game.Player.AllLevels[4]!;

        Assert.Equal(0f, game.Player.otherfx!.SpatialBlend);
        Assert.Equal(0f, game.Player.hitmarkfx!.SpatialBlend);
        Assert.False(level.ActiveSelf);
        // Playing takes the mission past its task panel; the level is inactive before this call
        // and active after it.
        game.Playing();
        Assert.True(level.ActiveSelf);
        Assert.False(game.Player.MissionTask!.ActiveSelf);
    }
}
