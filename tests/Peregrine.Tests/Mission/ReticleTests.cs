/*
 * Checks when the player's crosshair and hit marker are shown, how strongly they are tinted and
 * how the crosshair is sized. Each test builds a fresh mission 2 with automatic firing off and
 * puts it into play before checking anything. It then reports a hit, changes the weapon, resizes
 * the screen or presses zoom, and advances the game by steps or seconds before reading the overlay
 * images. No state passes from one test to the next except through what the shared collection
 * holds.
 */
using Peregrine.Platform.Kit.Controls;
using Peregrine.State;

namespace Peregrine.Tests.Mission;

/// <summary>
/// xUnit runs the classes of one collection one after another, so classes that carry this same
/// collection name do not overlap.
/// </summary>
[Collection(SessionCollection.Name)]
public class ReticleTests
{
    // Automatic firing's aim test would take over both images while it runs.
    private static MissionFixture Game() => new MissionFixture(2, p => p.SetInt(PrefKeys.AutomaticFiringbool, 0)).Playing();

    [Fact]
    public void Each_hit_shows_the_hitmarker_with_its_sound_for_three_tenths_of_a_second()
    {
        var game = Game();
        var player = game.Player;

        player.UpdateHitTime();
        game.Step();
        Assert.True(player.HitmarkerImage!.Enabled);
        game.Run(0.1f);
        player.UpdateHitTime();
        game.Step();
        Assert.Equal(2, game.Plays(player.hitMarker));
        // This is about 0.35 s after the first hit but 0.25 s after the second, so the marker is
        // still on only if the second hit restarted the 0.3 s.
        game.Run(0.25f);
        Assert.True(player.HitmarkerImage.Enabled);
        game.Run(0.1f);

        // Now the second hit is about 0.35 s old and the marker is off. The count stays at 2, so
        // hiding it plays nothing.
        Assert.False(player.HitmarkerImage.Enabled);
        Assert.Equal(2, game.Plays(player.hitMarker));
        // The hitmarker's tint of 0.2 shows it at 40 %: overlay tints show a texture at full strength at 0.5.
        Assert.Equal(0.2f, player.hitmarkerColor.W, 0.001f);
        Assert.Equal(0.4f, player.HitmarkerImage.Color.W, 0.001f);
    }

    [Fact]
    public void A_melee_weapon_s_hits_show_no_hitmarker()
    {
        var game = Game();
        // The swing delay alone makes the fixture's current weapon count as melee, so no other
        // weapon has to be selected.
        game.Player.CurrentWeapon!.MeleeSwingDelay = 0.3f;

        game.Player.UpdateHitTime();
        game.Step();

        Assert.False(game.Player.HitmarkerImage!.Enabled);
        Assert.Equal(0, game.Plays(game.Player.hitMarker));
    }

    [Fact]
    public void The_crosshair_s_rectangle_follows_the_screen_width_and_is_rebuilt_only_when_it_changes()
    {
        var game = Game();
        var player = game.Player;
        Assert.Equal(0.035f * 1280f, player.crossRect.Width, 0.01f);
        // The rectangle is centred on X = 0: 3.5 % of 1280 is 44.8, which puts the left edge at
        // -22.4.
        Assert.Equal(-player.crossRect.Width / 2f, player.crossRect.X, 0.01f);

        game.World.Graphics.SetScreenSize(1920, 1080);
        game.Step();
        Assert.Equal(0.035f * 1920f, player.crossRect.Width, 0.01f);
        Assert.Equal(1920f, player.oldWidth);
        var rebuilt = player.crossRect;
        game.Step(3);
        Assert.Equal(rebuilt, player.crossRect);
    }

    [Fact]
    public void The_crosshair_hides_while_zoomed_and_comes_back_no_sooner_than_a_fifth_of_a_second_after()
    {
        var game = Game();
        var player = game.Player;
        game.Sights.ZoomMode = 1;
        // As a scoped rifle: no crosshair over the sights.
        player.CurrentWeapon!.ShowZoomedCrosshair = false;
        Assert.True(player.CrosshairImage!.Enabled);

        game.Hold(InputNames.Zoom, 0.1f);
        Assert.False(player.CrosshairImage.Enabled);
        game.Hold(InputNames.Zoom, 0.05f);
        Assert.False(player.zoomed);
        game.Run(0.1f);
        // Zoom is already off here, yet the crosshair stays hidden after 0.1 s. The next 0.15 s
        // brings the wait to 0.25 s, past the fifth of a second.
        Assert.False(player.CrosshairImage.Enabled);
        game.Run(0.15f);

        Assert.True(player.CrosshairImage.Enabled);
        Assert.Equal(0.25f, player.reticleColor.W, 0.001f);
        Assert.Equal(0.5f, player.CrosshairImage.Color.W, 0.001f);
    }

    [Fact]
    public void Without_the_crosshair_enabled_it_is_tinted_clear()
    {
        // Built directly because Game() takes no scene callback, and the flag has to be set before
        // play starts.
        var game = new MissionFixture(2, p => p.SetInt(PrefKeys.AutomaticFiringbool, 0), p => p.crosshairEnabled = false).Playing();

        Assert.Equal(0f, game.Player.CrosshairImage!.Color.W);
        Assert.Equal(0f, game.Player.reticleColor.W);
    }
}
