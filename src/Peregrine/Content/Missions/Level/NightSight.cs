using Peregrine.Content.Missions.Format;
using Peregrine.Fx;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Player;

namespace Peregrine.Content.Missions.Level;

/// <summary>On a night mission the player's rifle scope sees through night vision, turned up for how dark the streets are.</summary>
public static class NightSight
{
    // A moonlit street is about a tenth of full light: this gain lifts it to a readable green.
    private const float Gain = 5f;
    private const float Contrast = 1.6f;

    public static void Fit(PlayerRig<FPSPlayer> player, MissionFile mission)
    {
        if (mission.TimeOfDay != "night")
        {
            return;
        }
        var camera = player.Camera.GameObject;
        var goggles = CameraEffects.AddNightVision(camera);
        goggles.brightness = Gain;
        goggles.contrast = Contrast;
        goggles.Enabled = false;
        var view = camera.AddComponent<ScopeView>();
        view.UsesNightVision = true;
        player.Sights.ScopeSight = view;
    }
}
