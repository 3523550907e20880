using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.View;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Settings.Controls;

namespace Peregrine.Settings;

/// <summary>
/// Puts the saved settings into effect: the world's sound, window and pad dead zone, then the
/// live scene's look rigs and every <see cref="ISettingsListener"/>. Each scene runs it as it
/// starts, and the settings pages after every change, so a change is seen in the next frame.
/// </summary>
public static class SettingsApplier
{
    private const float WideAspect = 16f / 9f;

    public static void Apply(World world)
    {
        ApplyToWorld(world);
        ApplyToScene(world);
    }

    public static void ApplyToWorld(World world)
    {
        var audio = world.Audio;
        audio.Volume = GameSettings.MasterVolume.Read(world);
        audio.VoiceVolume = GameSettings.VoiceVolume.Read(world);
        audio.MutesInBackground = GameSettings.MuteInBackground.Read(world);

        var display = world.Display;
        display.WindowMode = GameSettings.WindowMode.Read(world);
        (display.WindowWidth, display.WindowHeight) = GameSettings.Resolution.Read(world);
        display.FrameCap = GameSettings.FrameCap.Read(world);
        display.VerticalSync = GameSettings.VerticalSync.Read(world);
        display.RenderScale = GameSettings.RenderScale.Read(world) / 100f;
        display.Brightness = GameSettings.Brightness.Read(world) / 100f;
        display.Antialiasing = GameSettings.Antialiasing.Read(world);

        ControlBindings.ApplyDeadZone(world, GameSettings.PadDeadZone.Read(world));
    }

    public static void ApplyToScene(World world)
    {
        var scene = world.ActiveScene;
        var looks = new List<MouseLook>();
        scene.FindObjectsOfType(looks);
        foreach (var look in looks)
        {
            look.ScopedSensitivity = GameSettings.ScopedSensitivity.Read(world);
            look.StickSensitivity = GameSettings.PadLookSensitivity.Read(world);
            look.InvertY = GameSettings.InvertLook.Read(world);
        }
        float fieldOfView = VerticalFieldOfView(GameSettings.FieldOfView.Read(world));
        var sights = new List<IronSights>();
        scene.FindObjectsOfType(sights);
        foreach (var sight in sights)
        {
            sight.DefaultFieldOfView = fieldOfView;
            if (sight is { IsZoomed: false, ViewCamera: { } camera })
            {
                camera.FieldOfView = fieldOfView;
            }
        }
        var inventories = new List<WeaponInventory>();
        scene.FindObjectsOfType(inventories);
        foreach (var inventory in inventories)
        {
            inventory.SlowsTimeOnHeadShot = GameSettings.HeadShotSlowMotion.Read(world);
        }
        var listeners = new List<ISettingsListener>();
        scene.FindObjectsOfType(listeners);
        foreach (var listener in listeners)
        {
            listener.OnSettingsChanged();
        }
    }

    /// <summary>
    /// The camera's vertical angle for a field of view given across a 16:9 view: the height is
    /// what stays put, so a wider window sees more at the sides, a narrower one less.
    /// </summary>
    public static float VerticalFieldOfView(float horizontalDegrees)
    {
        float half = horizontalDegrees * MathF.PI / 360f;
        return 2f * MathF.Atan(MathF.Tan(half) / WideAspect) * 180f / MathF.PI;
    }
}
