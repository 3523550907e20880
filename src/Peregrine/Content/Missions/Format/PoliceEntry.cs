using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>A police officer holding one pose: "standBy", "standingFire", "crouchFire" or "crouchPointing".</summary>
public sealed class PoliceEntry
{
    public string? Name { get; set; }

    public Vector3? At { get; set; }

    public float Yaw { get; set; }

    public string Pose { get; set; } = "standBy";
}
