using System.Numerics;
using Peregrine.Content.Models;
using Peregrine.Content.Models.Vehicles;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Platform.Kit;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// Enemy helicopters with their turning rotors, a hull bullets stop at, the boarding volume and
/// the point they fly to; and the stage of the player's arrival: its helicopter, the volume that
/// sets off the attack and the rocket's launch point.
/// </summary>
internal static class HelicopterBuilder
{
    public const string AttackTriggerTag = "MissileActivate";
    private const float AttackTriggerRadius = 8f;

    // The cabin without the tail boom, so riders at the open doors stay in sight.
    private static readonly Vector3 HullCentre = new(0f, 1.6f, 0.6f);
    private static readonly Vector3 HullSize = new(1.7f, 1.9f, 4.2f);
    private static readonly Vector3 BoardingCentre = new(0f, 1.5f, 0f);
    private static readonly Vector3 BoardingSize = new(6f, 3f, 9f);

    public static void Build(LevelContext level)
    {
        var m = level.Mission;
        if (m.Helicopters.Length == 0 && m.Arrival is null)
        {
            return;
        }
        var parent = level.MissionGroup("Helicopters");
        for (int i = 0; i < m.Helicopters.Length; i++)
        {
            var entry = m.Helicopters[i];
            string jsonPath = Checks.ProblemList.Item("$.helicopters", i);
            var heli = Helicopter(level, parent, entry.Name!, entry.At!.Value, entry.Yaw);
            var boarding = LevelContext.AddBox(heli, BoardingCentre, BoardingSize);
            boarding.IsTrigger = true;
            var target = parent.CreateChild(entry.Name + " Fly Target");
            target.Transform.Position = entry.FlyTo!.Value;
            level.Built.AddHelicopter(entry.Name!, heli);
            if (entry.Role == "escape")
            {
                level.Built.AddGrounded(new GroundedThing(jsonPath, heli, entry.At!.Value, IsCharacter: false));
            }
        }
        if (m.Arrival is { } arrival)
        {
            var heli = Helicopter(level, parent, "Arrival Helicopter", arrival.At!.Value, 0f);
            heli.SetActive(false);
            var trigger = parent.CreateChild("Attack Trigger");
            trigger.Tag = AttackTriggerTag;
            trigger.Transform.Position = arrival.AttackAt!.Value;
            var volume = trigger.AddComponent<SphereCollider>();
            volume.IsTrigger = true;
            volume.Radius = AttackTriggerRadius;
            parent.CreateChild("Rocket Launch").Transform.Position = arrival.RocketFrom!.Value;
        }
    }

    private static SceneObject Helicopter(LevelContext level, SceneObject parent, string name, Vector3 at, float yaw)
    {
        var heli = parent.CreateChild(name);
        heli.Transform.SetPositionAndRotation(at, LevelContext.Yaw(yaw));
        var model = level.Models.Get(ModelNames.Helicopter);
        var parts = level.Place(heli, model);
        foreach (var part in model.Parts)
        {
            if (part.Spins && parts?.FindChild(part.Name) is { } rotor)
            {
                var spin = rotor.AddComponent<RotorSpin>();
                spin.Axis = part.SpinAxis;
                spin.TurnsPerSecond = part.Name == HelicopterModel.TailRotorPart ? 9f : 5f;
            }
        }
        var hull = heli.CreateChild("Hull");
        LevelContext.AddBox(hull, HullCentre, HullSize);
        return heli;
    }
}
