using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>A street lamp whose arm reaches along its facing; lit at dusk and at night.</summary>
public sealed class LampEntry
{
    public Vector3? At { get; set; }

    public float Yaw { get; set; }
}
