using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>Where the player starts and the other spots from which the soldiers can be seen.</summary>
public sealed class PlayerEntry
{
    /// <summary>Feet of the player at the start.</summary>
    public Vector3? Start { get; set; }

    /// <summary>Degrees; 0 looks along +z, 90 along +x.</summary>
    public float Yaw { get; set; }

    /// <summary>Further spots the player can stand on; the start counts as one too.</summary>
    public Vector3[] Vantage { get; set; } = [];
}
