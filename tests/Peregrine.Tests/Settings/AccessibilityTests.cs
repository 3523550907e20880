/*
 * Plays the first mission with accessibility preferences set and checks what reaches the screen,
 * the camera and the clock. Preferences are either handed to the fixture before the mission starts
 * or changed during play, in which case SettingsApplier.Apply must run before the change shows.
 * The head-shot case uses the weapon kit's fixture instead of a mission. Marker and caption checks
 * follow at least one frame, because both are updated as the world steps.
 */
using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Missions;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Hud;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Scenes.Mission;
using Peregrine.Settings;
using Peregrine.Tests.Kit;
using Peregrine.Tests.Mission;

namespace Peregrine.Tests.Settings;

/// <summary>The accessibility page's switches as a mission shows them.</summary>
[Collection(SessionCollection.Name)]
public class AccessibilityTests
{
    /// <summary>
    /// Loads the levels from the built-in mission catalogue, so the tests depend on the characters
    /// that mission 1 really places. The callback writes preferences before play begins.
    /// </summary>
    private static MissionFixture Street(Action<Engine.Persistence.PreferenceStore>? saved = null) =>
        new MissionFixture(1, saved, levels: new MissionFileLevels(MissionCatalog.BuiltIn)).Playing();

    private static RoleMarkers Markers(MissionFixture game) => game.World.FindObjectOfType<RoleMarkers>()!;

    /// <summary>
    /// Counts enabled images alone, since marker widgets that are not in use stay in the hierarchy
    /// with their image switched off.
    /// </summary>
    private static List<Image> ShownMarkers(MissionFixture game) =>
        [.. Markers(game).GameObject.GetComponentsInChildren<Image>().Where(image => image.Enabled)];

    [Fact]
    public void Markers_show_only_when_switched_on_over_the_living_characters_in_sight_each_in_its_role_s_colour()
    {
        // No preference is written here, so this also pins the default: markers are off until the
        // player asks for them.
        var off = Street();
        Assert.Empty(ShownMarkers(off));

        var game = Street(s => s.SetInt(GameSettings.RoleMarkers.Key, 1));
        game.Step();
        var shown = ShownMarkers(game);
        Assert.NotEmpty(shown);
        var colours = shown.Select(image => image.Color).Distinct().ToList();
        Assert.Contains(HudPalette.Of(HudColour.Gangster, isColourBlind: false), colours);
        Assert.Contains(HudPalette.Of(HudColour.Police, isColourBlind: false), colours);

        game.Prefs.SetInt(GameSettings.ColourBlindPalette.Key, 1);
        // Writing the preference is not enough during play. Apply carries the new palette to the
        // markers and also to the health bar, which is checked below.
        SettingsApplier.Apply(game.World);
        game.Step();
        Assert.Contains(HudPalette.Of(HudColour.Gangster, isColourBlind: true), ShownMarkers(game).Select(image => image.Color));
        Assert.Equal(HudPalette.Of(HudColour.Health, isColourBlind: true), game.Player.PlayerHealthSlider!.FillRect!.GameObject.GetComponent<Image>()!.Color);

        // Behind the player, nobody is marked.
        game.Player.FPSCameraInstance!.GetComponent<Platform.Kit.View.MouseLook>()!.Yaw += 180f;
        game.Step(2);
        // The check asks for fewer markers, not none, because turning round can bring other
        // characters into view.
        Assert.True(ShownMarkers(game).Count < shown.Count);
    }

    [Fact]
    public void A_marker_stands_clear_of_the_health_bar_over_a_hostage_or_civilian()
    {
        var game = Street(s => s.SetInt(GameSettings.RoleMarkers.Key, 1));
        game.Step();
        var camera = game.World.Graphics.MainCamera!;
        float height = game.World.Graphics.ScreenHeight;
        var markers = ShownMarkers(game).Select(image => image.GetComponent<RectLayout>()!.ScreenRect).ToList();
        var bars = new List<Scenes.Characters.HealthBarView>();
        game.World.ActiveScene.FindObjectsOfType(bars);
        int barsInView = 0;
        foreach (var bar in bars.Where(bar => bar.Fill is { Enabled: true }))
        {
            // The bar's top middle on screen, in the widgets' downward coordinates.
            var top = camera.WorldToScreenPoint(bar.Transform.Position + new Vector3(0f, Scenes.Characters.HealthBarView.Thickness / 2f, 0f));
            // Z is the depth in front of the camera. A bar behind it or farther than the marker
            // range has no marker to compare with and is skipped.
            if (top.Z <= 0f || top.Z > Markers(game).Range)
            {
                continue;
            }
            barsInView++;
            // A marker belongs to this bar if its centre lies within half a marker's width of the
            // bar's middle, measured across the screen.
            var over = markers.Where(m => MathF.Abs(m.Center.X - top.X) < m.Width / 2f).ToList();
            Assert.NotEmpty(over);
            // Screen points count upwards and widget rectangles downwards, hence height - top.Y.
            // With a height of 720 and a top at 400 the bar begins at 320, and the marker's bottom
            // may reach 320.5, half a pixel being allowed for rounding.
            Assert.All(over, m => Assert.True(m.Bottom <= height - top.Y + 0.5f, $"a marker at {m} sinks into the bar whose top is at {height - top.Y}"));
        }
        // Without this the test would pass with nothing checked if every bar had been skipped.
        Assert.True(barsInView > 0, "no hostage or civilian in view");
    }

    [Fact]
    public void A_wall_between_the_player_and_a_character_hides_its_marker()
    {
        var game = Street(s => s.SetInt(GameSettings.RoleMarkers.Key, 1));
        game.Step();
        int before = Markers(game).ShownCount;
        var eye = game.Player.FPSCameraInstance!.Transform;
        var wall = game.World.CreateObject("Wall").AddComponent<Engine.Physics.BoxCollider>();
        // The wall stands 1.5 units before the eye and shares its rotation. At 40 by 40 units it
        // reaches over 85 degrees to each side, so no character can be seen past it.
        wall.Transform.Position = eye.Position + eye.Forward * 1.5f;
        wall.Transform.Rotation = eye.Rotation;
        wall.Size = new Vector3(40f, 40f, 0.2f);
        game.Step(2);
        // Markers must have been showing beforehand, or a count of zero behind the wall would
        // prove nothing.
        Assert.True(before > 0);
        Assert.Equal(0, Markers(game).ShownCount);
    }

    [Fact]
    public void Gunfire_from_the_left_is_captioned_with_its_way_and_nothing_is_captioned_when_switched_off()
    {
        var game = Street(s => s.SetInt(GameSettings.SoundCaptions.Key, 1));
        var captions = game.World.FindObjectOfType<SoundCaptions>()!;
        var eye = game.Player.FPSCameraInstance!.Transform;
        var gun = game.World.CreateObject("Shooter").AddComponent<AudioSource>();
        // A fully spatial source has a place relative to the listener. It is set 10 units to the
        // left of the eye, which the caption should name.
        gun.SpatialBlend = 1f;
        gun.Transform.Position = eye.Position - eye.Right * 10f;
        // Both clips hold a tenth of a second of silence and differ in name alone, so the caption
        // has to be chosen by the clip's name.
        var shot = new AudioClip(SoundNames.SoldierShot2, 8000, 1, new float[800]);
        var footstep = new AudioClip(SoundNames.Footstep1, 8000, 1, new float[800]);

        gun.PlayOneShot(footstep);
        gun.PlayOneShot(shot);
        game.Step();
        var line = captions.Lines[0];
        Assert.True(line.GameObject.ActiveSelf);
        Assert.Equal("←  Gunfire, left", line.Value);
        Assert.False(captions.Lines[1].GameObject.ActiveSelf);

        // The caption must expire by itself within 3 s. This also leaves the line hidden, so the
        // last check can tell whether a new shot brings it back.
        game.Run(3f);
        Assert.False(line.GameObject.ActiveSelf);

        game.Prefs.SetInt(GameSettings.SoundCaptions.Key, 0);
        SettingsApplier.Apply(game.World);
        gun.PlayOneShot(shot);
        game.Step();
        Assert.False(line.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_flashes_and_shake_switched_off_a_hit_neither_flashes_nor_kicks_the_view()
    {
        var game = Street(s =>
        {
            s.SetInt(GameSettings.DamageFlashes.Key, 0);
            s.SetInt(GameSettings.ScreenShake.Key, 0);
        });
        // The view is recorded before the hit and compared straight after it, with no frame
        // between in which a kick could settle back.
        var view = game.Player.CameraControl!.Transform.LocalRotation;

        game.Player.ApplyDamage(20f, null, false);

        Assert.DoesNotContain(game.World.ActiveScene.Objects, o => o.GetComponent<PainFade>() is not null && o.ActiveSelf);
        Assert.Equal(view, game.Player.CameraControl.Transform.LocalRotation);
        // The hit itself still counts: 20 points come off and 180 remain, so the switches affect
        // the display and not the damage.
        Assert.Equal(180f, game.Player.hitPoints);
    }

    [Fact]
    public void With_the_head_shot_slow_motion_switched_off_time_runs_on_after_a_head_shot()
    {
        var kit = new KitFixture(scene => RangeTargets.Soldier(scene, new Vector3(0f, 0f, 20f))).Ready();
        kit.World.Preferences.SetInt(GameSettings.HeadShotSlowMotion.Key, 0);
        SettingsApplier.Apply(kit.World);
        kit.Select(WeaponSlots.Sniper1);
        var sniper = kit.Rig.WeaponAt(WeaponSlots.Sniper1);
        // With no spread and a level view the bullet goes straight ahead, so the result does not
        // hang on a random deviation.
        sniper.Spread = sniper.ZoomSpread = 0f;
        kit.Rig.Look.Pitch = 0f;
        kit.Run(0.05f);

        kit.World.Input.SetButton(InputNames.Fire, true);
        kit.Run(0.05f);
        kit.World.Input.SetButton(InputNames.Fire, false);

        // The head shot has to be confirmed first, because after a miss the time scale would be 1
        // anyway.
        Assert.Equal(1, sniper.HeadshotCounter);
        Assert.Equal(1f, kit.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(75, 0.75f)]
    [InlineData(150, 1.5f)]
    public void The_HUD_size_scales_the_HUD_s_layers_and_not_the_panels(int percent, float scale)
    {
        var game = Street(s => s.SetInt(GameSettings.HudScale.Key, percent));

        // The preference is a percentage and the canvas takes a factor, so 75 becomes 0.75. The
        // grenade counter stands for the HUD layers, and the pause panel's own canvas must stay at
        // 1.
        Assert.Equal(scale, game.Player.Inventory!.GrenadeCounterText!.GetComponentInParent<Canvas>()!.ContentScale);
        Assert.Equal(1f, game.Player.PausePanel!.GetComponent<Canvas>()!.ContentScale);
    }
}
