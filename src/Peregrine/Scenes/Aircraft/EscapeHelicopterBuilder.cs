using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Mission;
using Peregrine.Platform.Kit.Rig;

namespace Peregrine.Scenes.Aircraft;

/// <summary>
/// Lays out an enemy helicopter: the helicopter, its boarding volume (the first box on its own
/// object, which a soldier tagged "Target" walks into to board it), the point it flies to, and the
/// script that flies it there. In missions 11, 13 and 20 it is a gunship, in the air from the start;
/// soldiers put aboard with <see cref="Board"/> fly with it.
/// </summary>
public static class EscapeHelicopterBuilder
{
    public static readonly Vector3 BoardingCentre = new(0f, 1.5f, 0f);
    public static readonly Vector3 BoardingSize = new(6f, 3f, 9f);

    /// <summary>Seats at the open doors, in the helicopter's space, facing out.</summary>
    public static readonly (Vector3 Seat, float Yaw)[] DoorSeats = [(new(1.25f, 0.6f, 0.8f), 90f), (new(-1.25f, 0.6f, 0.8f), -90f)];

    /// <param name="speed">Metres per frame, not scaled by the frame's length.</param>
    public static heliEscape Build(SceneObject parent, string name, Vector3 at, float yaw, Vector3 flyTo, float speed, KitAssets? assets)
    {
        var heli = HelicopterBody.Build(parent, name, at, yaw, assets);
        var boarding = heli.AddComponent<BoxCollider>();
        boarding.IsTrigger = true;
        boarding.Center = BoardingCentre;
        boarding.Size = BoardingSize;
        var target = parent.CreateChild(name + " Fly Target");
        target.Transform.Position = flyTo;
        var escape = heli.AddComponent<heliEscape>();
        escape.flyTarget = target;
        escape.speed = speed;
        return escape;
    }

    /// <summary>Puts <paramref name="rider"/> aboard at <paramref name="seat"/> (the helicopter's space), turned <paramref name="yaw"/> degrees from its nose.</summary>
    public static void Board(heliEscape helicopter, SceneObject rider, Vector3 seat, float yaw)
    {
        rider.Transform.SetParent(helicopter.Transform, keepWorldPose: false);
        rider.Transform.LocalPosition = seat;
        rider.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f));
    }
}
