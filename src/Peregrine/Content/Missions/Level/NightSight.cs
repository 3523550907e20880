/*
 * Fits night vision to the player's scope when the mission's time of day is "night", and leaves
 * the rig untouched otherwise.
 */
using Peregrine.Content.Missions.Format;
using Peregrine.Fx;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Player;

namespace Peregrine.Content.Missions.Level;

/// <summary>On a night mission the player's rifle scope sees through night vision.</summary>
public static class NightSight
{
    public static void Fit(PlayerRig<FPSPlayer> player, MissionFile mission)
    {
        if (mission.TimeOfDay != "night")
        {
            return;
        }
        var camera = player.Camera.GameObject;
        var goggles = CameraEffects.AddNightVision(camera);
        // Added switched off, so the view starts normal; the scope component holds the effect to
        // work it.
        goggles.Enabled = false;
        var scope = camera.AddComponent<NightScope>();
        scope.Goggles = goggles;
        player.Sights.ScopeSight = scope;
    }
}
