/*
 * Checks that the aim settings reach the view of a running mission. Each test starts a
 * MissionFixture, with values written through its saved callback or changed later on the settings
 * page, and reads the outcome from the sights' camera or from the MouseLook that Look finds. Saved
 * values go in before Playing, so the mission starts with them. Input set on game.Controls is felt
 * only once Step or Run moves the game on.
 */
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.View;
using Peregrine.Settings;
using Peregrine.Tests.Mission;

namespace Peregrine.Tests.Settings;

/// <summary>The aim page's settings as a mission feels them: the view's angle, the sights' own sensitivity, inverted look, the pad's speed.</summary>
[Collection(SessionCollection.Name)]
public class AimSettingsTests
{
    private static MouseLook Look(MissionFixture game) => game.Player.FPSCameraInstance!.GetComponent<MouseLook>()!;

    /// <summary>
    /// The setting is the angle across a 16:9 view, while the camera holds the angle from top to
    /// bottom: 2 × atan(tan(across / 2) × 9 / 16). For 90 that is 2 × atan(0.5625), about 58.7.
    /// </summary>
    [Theory]
    [InlineData(60f, 36.0f)]
    [InlineData(90f, 58.7f)]
    [InlineData(110f, 77.55f)]
    public void The_field_of_view_across_a_wide_view_sets_the_camera_s_height_angle(float across, float high)
    {
        var game = new MissionFixture(2, saved: s => s.SetFloat(GameSettings.FieldOfView.Key, across)).Playing();

        Assert.Equal(high, game.Sights.ViewCamera!.FieldOfView, 0.1f);
        Assert.Equal(high, game.Sights.DefaultFieldOfView, 0.1f);
    }

    [Fact]
    public void Changing_the_field_of_view_in_a_mission_shows_at_once_and_the_zoom_still_narrows_it()
    {
        var game = new MissionFixture(2).Playing();
        game.Player.PauseFunc();
        game.Player.SettingFunc();
        game.Step();
        game.Pointer.Click("SettingPanel/Frame/Card/Controls");
        game.Pointer.Click("SettingsPages/Frame/Card/AIM Tab");
        var slider = game.Pointer.Find("Aim Page/FieldOfView/Slider").GetComponent<Engine.UI.Slider>()!;
        // No step follows before the asserts, so the slider's own change must save the value and
        // move the camera while the mission is still paused.
        slider.Value = 110f;

        Assert.Equal(110f, game.Prefs.GetFloat(GameSettings.FieldOfView.Key));
        Assert.Equal(77.55f, game.Sights.ViewCamera!.FieldOfView, 0.1f);

        game.Player.ResumeFunc();
        game.Controls.SetButton(InputNames.Zoom, true);
        game.Run(1f);
        // Compared exactly: after a second the zoom must have arrived at the weapon's own angle,
        // whatever wide angle was chosen.
        Assert.Equal(game.Inventory.CurrentWeapon!.ZoomFieldOfView, game.Sights.ViewCamera.FieldOfView);
    }

    [Fact]
    public void The_sights_turn_the_view_by_their_own_sensitivity_and_inverted_look_turns_it_the_other_way()
    {
        var game = new MissionFixture(2, saved: s =>
        {
            s.SetFloat(GameSettings.ScopedSensitivity.Key, 1f);
            s.SetInt(GameSettings.InvertLook.Key, 1);
        }).Playing();
        var look = Look(game);
        Assert.Equal(4f, look.Sensitivity);

        // Holds an axis at 1 for one step, then lets it go for another, so the next call starts
        // from rest. The result is the change over both steps, in yaw for MouseX and in pitch for
        // any other axis.
        float Turn(string axis)
        {
            float yaw = look.Yaw;
            float pitch = look.Pitch;
            game.Controls.SetAxis(axis, 1f);
            game.Step();
            game.Controls.SetAxis(axis, 0f);
            game.Step();
            return axis == InputNames.MouseX ? look.Yaw - yaw : look.Pitch - pitch;
        }

        Assert.Equal(4f, Turn(InputNames.MouseX), 0.01f);
        Assert.Equal(4f, Turn(InputNames.MouseY), 0.01f);

        game.Controls.SetButton(InputNames.Zoom, true);
        game.Run(0.5f);
        Assert.True(game.Sights.IsZoomed);
        // The same push that turned the view by 4 turns it by 1 when zoomed: the saved scoped
        // value replaces the ordinary sensitivity.
        Assert.Equal(1f, Turn(InputNames.MouseX), 0.01f);
    }

    [Fact]
    public void The_pad_turns_by_its_own_sensitivity()
    {
        var game = new MissionFixture(2, saved: s => s.SetFloat(GameSettings.PadLookSensitivity.Key, 8f)).Playing();
        var look = Look(game);
        float yaw = look.Yaw;

        game.Controls.SetAxis(InputNames.JoystickLookX, 1f);
        game.Step();

        // A stick turns at a rate, so the expected angle includes the length of the single frame
        // stepped; the mouse angles above do not.
        Assert.Equal(look.StickDegreesPerSecond * 8f * MissionFixture.Frame, look.Yaw - yaw, 0.01f);
    }
}
