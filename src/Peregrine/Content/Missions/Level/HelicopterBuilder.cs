using Peregrine.Content.Missions.Checks;
using Peregrine.Scenes.Aircraft;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// The mission's enemy helicopters, laid out by the helicopter builder: each waits on its pad for an
/// alertable soldier to board it or, in missions 11, 13 and 20, flies from the start with its
/// riders. The player's arrival is the scene's to lay out, as it needs the player's cameras.
/// </summary>
internal static class HelicopterBuilder
{
    public static void Build(LevelContext level)
    {
        var m = level.Mission;
        if (m.Helicopters.Length == 0)
        {
            return;
        }
        var parent = level.MissionGroup("Helicopters");
        for (int i = 0; i < m.Helicopters.Length; i++)
        {
            var entry = m.Helicopters[i];
            var heli = EscapeHelicopterBuilder.Build(parent, entry.Name!, entry.At!.Value, entry.Yaw, entry.FlyTo!.Value, entry.Speed, level.Assets);
            level.Built.AddHelicopter(entry.Name!, heli.GameObject);
            if (entry.Role == "escape")
            {
                level.Built.AddGrounded(new GroundedThing(ProblemList.Item("$.helicopters", i), heli.GameObject, entry.At!.Value, IsCharacter: false));
            }
        }
    }
}
