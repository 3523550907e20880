/*
 * Checks the screen overlays: pain flash, level fade, number readout and pause menu. The first
 * three are built by hand in the fixture's scene callback with just the Image or Text they draw
 * on, while the pause menu comes with the player's rig. Some effects are asserted with no step
 * after the call, which requires them to happen at once; fades are sampled midway and after their
 * end.
 */
using System.Numerics;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Overlays;

namespace Peregrine.Tests.Kit;

public sealed class OverlayTests
{
    [Fact]
    public void A_pain_flash_fades_out_over_its_length_in_real_time_and_removes_itself()
    {
        PainFade fade = null!;
        var kit = new KitFixture(scene =>
        {
            var flash = scene.CreateObject("Pain");
            fade = flash.AddComponent<PainFade>();
            fade.Image = flash.AddComponent<Image>();
        });
        kit.Run(0.02f);
        // Stops scaled time, so the flash can fade only if it counts real time.
        kit.World.Time.TimeScale = 0f;

        fade.FadeIn(new Vector4(0.221f, 0f, 0f, 0.8f), null, 0.75f);
        kit.Run(0.375f);
        // Halfway through 0.75 s, the starting alpha of 0.8 should be down to about 0.4. The next
        // 0.4 s bring the total to 0.775 s, past the end.
        Assert.InRange(fade.Image!.Color.W, 0.35f, 0.45f);
        kit.Run(0.4f);

        Assert.True(fade.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(true, 1f, 0.5f, 0f)]
    [InlineData(false, 0f, 0.5f, 1f)]
    public void A_level_fade_runs_from_its_colour_to_clear_or_back_and_only_a_fade_in_removes_itself(bool fadeIn, float start, float middle, float end)
    {
        LevelFade fade = null!;
        var kit = new KitFixture(scene =>
        {
            var cover = scene.CreateObject("Fade");
            fade = cover.AddComponent<LevelFade>();
            fade.Image = cover.AddComponent<Image>();
        });
        kit.Run(0.02f);

        fade.FadeIntoColor(LevelFade.Black, 2f, fadeIn);
        // The starting opacity must be set by the call itself, before a frame runs, or the screen
        // would show one wrong frame.
        Assert.Equal(start, fade.Opacity);
        kit.Run(1f);
        Assert.Equal(middle, fade.Opacity, 0.02f);
        kit.Run(1.05f);

        Assert.Equal(end, fade.Opacity);
        // A fade to black keeps its object, since removing it would uncover the scene again.
        Assert.Equal(fadeIn, fade.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(199.6f, "200")]
    public void A_readout_shows_its_value_rounded_half_to_even(float value, string shown)
    {
        VitalsReadout readout = null!;
        var kit = new KitFixture(scene =>
        {
            var health = scene.CreateObject("Health");
            readout = health.AddComponent<VitalsReadout>();
            readout.Label = health.AddComponent<Text>();
            // The child has a readout but no label. It must be listed after its parent, and
            // setting the parent's value must cope with it.
            health.CreateChild("Shadow").AddComponent<VitalsReadout>();
        });
        kit.Run(0.02f);

        readout.Value = value;

        Assert.Equal(shown, readout.Label!.Value);
        Assert.Equal(2, readout.Readouts.Length);
        Assert.Same(readout, readout.Readouts[0]);
    }

    [Fact]
    public void The_kit_pause_menu_shows_its_panel_while_enabled_and_its_buttons_write_the_game_type()
    {
        var kit = new KitFixture().Ready();
        var menu = kit.Rig.PauseMenu;
        Assert.False(kit.Rig.Hud.PauseMenuPanel.ActiveSelf);

        // No frame runs between the switch and the check, so the panel has to follow Enabled
        // immediately, both on and off.
        menu.Enabled = true;
        Assert.True(kit.Rig.Hud.PauseMenuPanel.ActiveSelf);
        kit.Rig.Hud.SecondGameTypeButton.OnClick.Invoke();
        menu.Enabled = false;

        Assert.False(kit.Rig.Hud.PauseMenuPanel.ActiveSelf);
        Assert.Equal(2, kit.World.Preferences.GetInt(Peregrine.State.PrefKeys.GameType));
    }
}
